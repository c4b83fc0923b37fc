/*
 * Listens for the update type on the core context, and each change starts a delayed announcement.
 * None sends the hide signal, while the other decisions send the show signal and then choose a
 * panel in ForceOptionaUpdateHolderRefrence.
 */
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
        // The type starts as None, so a first decision of None sends nothing. It is stored before
        // the wait, so a repeated notice of the same decision starts no second announcement.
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
        // The holder may not exist yet when the signal is sent, and the panels can be switched
        // only through its instance.
        await Wait.Until(() => ForceOptionaUpdateHolderRefrence.Instance is not null, Lifetime);
        if (decision == UpdateTypeEnum.ForceUpdate)
            ForceOptionaUpdateHolderRefrence.Required.ShowForceUpdate();
        else
            ForceOptionaUpdateHolderRefrence.Required.ShowOptionalUpdate();
    }
}
