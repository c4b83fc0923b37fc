using Quorinhold.Monetization.Markets;

namespace Quorinhold.App.Updates;

/// <summary>Shows or hides the update view a second after the update decision has changed.</summary>
sealed class ForceOptionaUpdateService : PersistentSingleton<ForceOptionaUpdateService>, IAnyUpdateTypeListener
{
    const float Delay = 1;

    public required SignalId showSignal { get; init; }
    public required SignalId hideSignal { get; init; }

    /// <summary>The decision last acted on.</summary>
    public UpdateTypeEnum type { get; private set; }

    public void ShowSignal() => Signals.Send(showSignal);

    public void HideSignal() => Signals.Send(hideSignal);

    public void OnAnyUpdateType(CoreEntity entity, UpdateTypeEnum value)
    {
        if (value != type)
            Announce(type = value).Forget();
    }

    protected override void OnClaimed()
    {
        var core = Contexts.sharedInstance.core;
        core.getAnyUniqueEntity().AddAnyUpdateTypeListener(this);
        if (core.currentGameVersionEntity is { hasUpdateType: true } build)
            OnAnyUpdateType(build, build.updateType.value);
    }

    async Task Announce(UpdateTypeEnum decision)
    {
        await Wait.Seconds(Delay, Lifetime);
        if (decision == UpdateTypeEnum.None)
        {
            HideSignal();
            return;
        }

        ShowSignal();
        await Wait.Until(() => ForceOptionaUpdateHolderRefrence.Instance is not null, Lifetime);
        if (decision == UpdateTypeEnum.ForceUpdate)
            ForceOptionaUpdateHolderRefrence.Required.ShowForceUpdate();
        else
            ForceOptionaUpdateHolderRefrence.Required.ShowOptionalUpdate();
    }
}

/// <summary>The two panels of the update view, and its buttons.</summary>
sealed class ForceOptionaUpdateHolderRefrence : SceneSingleton<ForceOptionaUpdateHolderRefrence>
{
    public required SceneObject optionalUpdate { get; init; }
    public required SceneObject forceUpdate { get; init; }

    public void ShowOptionalUpdate() => (optionalUpdate.Active, forceUpdate.Active) = (true, false);

    public void ShowForceUpdate() => (optionalUpdate.Active, forceUpdate.Active) = (false, true);

    public void UpdateButton() => MarketIntentFactory.GetMarketIntent().ViewAppPage();

    public void LaterButton() => ForceOptionaUpdateService.Required.HideSignal();
}

/// <summary>Writes the build's version into the label on its object.</summary>
sealed class CurrentGameVersionView : Component, IAnyCurrentGameVersionListener
{
    public void OnAnyCurrentGameVersion(CoreEntity entity, string version, int buildId) =>
        Owner.Require<Label>().Localize("Shell/version", version);

    protected override void OnCreate()
    {
        var core = Contexts.sharedInstance.core;
        core.getAnyUniqueEntity().AddAnyCurrentGameVersionListener(this);
        if (core.currentGameVersionEntity is { } build)
            OnAnyCurrentGameVersion(build, build.currentGameVersion.version, build.currentGameVersion.buildId);
    }
}
