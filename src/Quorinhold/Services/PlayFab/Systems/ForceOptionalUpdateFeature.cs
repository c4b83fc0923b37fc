/*
 * Reacts to two changes on the PlayFab entity: new title data is handed to UpdateDecision, and a
 * login may lead to the build's number being sent as a statistic. The sending system reads
 * currentGameVersion from the Core context, so that must be set before a login is handled.
 */
using Quorinhold.App.Updates;

namespace Quorinhold.Services.PlayFab.Systems;

/// <summary>The update check, fed by the player service's title data, and the report of the build's number.</summary>
sealed class ForceOptionalUpdateFeature : Feature
{
    static readonly RunLocal<bool> IsReported = new();

    public ForceOptionalUpdateFeature(Contexts contexts) : base("ForceOptionalUpdate")
    {
        Add(new CreateCurrentGameVersionSystem(contexts));
        Add(new LoadLastRemoteGameVersionPrefsSystem(contexts));
        Add(new LoadRemoteGameVersionWithPlayfabSystem(contexts));
        Add(new SendAppVersionStatisticsSystem(contexts));
    }

    /// <summary>Whether the build's number has been sent in this run.</summary>
    public static bool isAppVersionStatisticUpdate
    {
        get => IsReported.Value;
        set => IsReported.Value = value;
    }
}

sealed class LoadRemoteGameVersionWithPlayfabSystem(Contexts contexts)
    : PerEntitySystem<CoreEntity>(contexts.core, CoreMatcher.PlayfabTitleData.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.hasPlayfabTitleData;

    protected override void Execute(CoreEntity entity) =>
        UpdateDecision.Receive(contexts.core, entity.playfabTitleData.value);
}

/// <summary>After the login, sends the build's number unless the service holds it already.</summary>
sealed class SendAppVersionStatisticsSystem(Contexts contexts)
    : PerEntitySystem<CoreEntity>(contexts.core, CoreMatcher.PlayfabAuthenticate.Added())
{
    /// <summary>
    /// The login flag alone is the trigger, but the number can only be compared once the statistics
    /// are there, so a login that brought none sends nothing.
    /// </summary>
    protected override bool Filter(CoreEntity entity) =>
        entity is { isPlayfabAuthenticate: true, hasPlayerStatistics: true }
        && !ForceOptionalUpdateFeature.isAppVersionStatisticUpdate;

    protected override void Execute(CoreEntity entity)
    {
        var buildId = contexts.core.currentGameVersion.buildId;
        // If the service holds 41 and the build is 42, 42 is sent; if it holds 42, nothing is. A
        // statistic that was never set is found as null, which differs from any number and so is
        // sent.
        var held = entity.playerStatistics.value.Find(known => known.StatisticName == PlayfabStatisticsKey.AppVersion);
        if (held?.Value == buildId)
            return;

        InstantUpdatePlayerStatisticsSystem.Request(contexts.core, [new(PlayfabStatisticsKey.AppVersion, buildId)]);
        ForceOptionalUpdateFeature.isAppVersionStatisticUpdate = true;
    }
}

static class PlayfabStatisticsKey
{
    /// <summary>
    /// The constant's own name is the statistic's name on the server, so renaming it would make the
    /// game look up and write a different statistic.
    /// </summary>
    public const string AppVersion = nameof(AppVersion);
}
