using System.Globalization;
using Quorinhold.Monetization.Markets;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.App.Updates;

static class PrefsKeys
{
    /// <summary>The last rule text received, so that a forced update holds at an offline start too.</summary>
    public const string ForceOptionalUpdate = "ForceOptionalUpdate";
}

/// <summary>Decides from the game server's remote configuration whether this build must or may be updated.</summary>
sealed class ForceOptionalUpdateFeature : Feature
{
    public ForceOptionalUpdateFeature(Contexts contexts) : base("ForceOptionalUpdateFeature")
    {
        Add(new CreateCurrentGameVersionSystem(contexts));
        Add(new LoadLastRemoteGameVersionPrefsSystem(contexts));
        Add(new LoadRemoteGameVersionWithPlayfabSystem(contexts));
    }
}

sealed class CreateCurrentGameVersionSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        if (!contexts.core.hasCurrentGameVersion && BuildInfoUtility.Instance is { } build)
            contexts.core.SetCurrentGameVersion(build.Version, int.Parse(build.BuildId, CultureInfo.InvariantCulture));
    }
}

/// <summary>Decides from the rules of the last run, until the server answers.</summary>
sealed class LoadLastRemoteGameVersionPrefsSystem(Contexts contexts)
    : PerEntitySystem<CoreEntity>(contexts.core, CoreMatcher.CurrentGameVersion.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.hasCurrentGameVersion;

    protected override void Execute(CoreEntity entity) =>
        UpdateDecision.Apply(contexts.core, Preferences.GetString(PrefsKeys.ForceOptionalUpdate));
}

sealed class LoadRemoteGameVersionWithPlayfabSystem(Contexts contexts)
    : PerEntitySystem<CoreEntity>(contexts.core, CoreMatcher.NakamaTitleData.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.hasNakamaTitleData;

    protected override void Execute(CoreEntity entity) =>
        UpdateDecision.Receive(contexts.core, entity.nakamaTitleData.values);
}

static class UpdateDecision
{
    /// <summary>Stores and applies the rules of a remote configuration, when it has any.</summary>
    public static void Receive(CoreContext core, IReadOnlyDictionary<string, string> configuration)
    {
        if (!configuration.TryGetValue(PrefsKeys.ForceOptionalUpdate, out var rules))
            return;

        Preferences.SetString(PrefsKeys.ForceOptionalUpdate, rules);
        Apply(core, rules);
    }

    /// <summary>Malformed rules leave the decision as it was.</summary>
    public static void Apply(CoreContext core, string rules)
    {
        if (core.currentGameVersionEntity is not { } build)
            return;

        try
        {
            build.ReplaceUpdateType(PlayfabExtension.GetSelectedRuleType(
                ForceOptionaUpdateRuleGenerator.GenerateRule(rules), build.currentGameVersion.buildId));
        }
        catch (FormatException exception)
        {
            Log.Info("Exception Happening inRemote Config Force Update" + exception.Message);
        }
    }
}
