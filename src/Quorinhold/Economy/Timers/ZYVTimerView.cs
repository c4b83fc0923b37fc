/*
 * Ties a display to one timer entity at a time. InitListiners lets go of the previous timer, links
 * the owner to the new one, subscribes to its events and replays the state it already has;
 * ClearListeners undoes this when the timer or the view is destroyed. The link on the owner is
 * what records which timer is shown. ZYVTextTimerView builds on this and rewrites its label only
 * when the whole second or the format changes.
 */
using Quorinhold.App.Utilities;

namespace Quorinhold.Economy;

/// <summary>Shows one timer at a time. Bind it with <see cref="ZyvTimerBuilder.AddView"/>.</summary>
abstract class ZYVTimerView
    : Component, IZYVTimerListener, IZYVTimerDurationListener, IZYVTimerFinishedListener, IZYVDestroyedListener
{
    FoundationEntity? Timer => Owner.GetLinkedEntity<FoundationEntity>();

    /// <summary>Follows this timer in place of any other, and shows its state at once.</summary>
    public virtual void InitListiners(FoundationEntity entity)
    {
        // Must come before Link, because Timer is read from the link: afterwards the old entity
        // could not be found to unsubscribe from. It also keeps a timer that is bound again from
        // holding this view twice.
        ClearListeners(Timer);
        Owner.Link(entity);
        entity.AddZYVTimerDurationListener(this);
        entity.AddZYVTimerListener(this);
        entity.AddZYVTimerFinishedListener(this);
        entity.AddZYVDestroyedListener(this);

        // Listeners hear only of later changes, so what the entity already holds is replayed by
        // hand. The finish comes last, so that its display is not overwritten by the value.
        if (entity.hasZYVTimer)
            OnZYVTimer(entity, entity.zYVTimer.timerId, entity.zYVTimer.value);
        if (entity.hasZYVTimerDuration)
            OnZYVTimerDuration(entity, entity.zYVTimerDuration.value);
        if (entity.hasZYVTimerFinished)
            OnZYVTimerFinished(entity, entity.zYVTimerFinished.timerId);
    }

    /// <summary>Stops following the timer, if it is the one that is shown.</summary>
    public void ClearListeners(FoundationEntity? entity)
    {
        // Once a destroyed timer has been unlinked, Timer is null, so the later call from
        // OnDestroy stops here and removes nothing twice.
        if (entity is null || entity != Timer)
            return;

        entity.RemoveZYVTimerDurationListener(this);
        entity.RemoveZYVTimerListener(this);
        entity.RemoveZYVTimerFinishedListener(this);
        entity.RemoveZYVDestroyedListener(this);
        Owner.Unlink();
    }

    public abstract void OnZYVTimerDuration(FoundationEntity entity, float value);

    public abstract void OnZYVTimer(FoundationEntity entity, string timerId, float value);

    public abstract void OnZYVTimerFinished(FoundationEntity entity, string timerId);

    public virtual void OnZYVDestroyed(FoundationEntity entity) => ClearListeners(entity);

    protected override void OnDestroy() => ClearListeners(Timer);
}

/// <summary>Writes a timer's whole seconds into a label, by default the one on its own object.</summary>
class ZYVTextTimerView : ZYVTimerView
{
    (int Seconds, VelmorUtility.TypeWrite Format)? shown;

    public Label? timerText { get => field ??= Owner.Get<Label>(); init; }

    public VelmorUtility.TypeWrite typeWrite { get; set; }

    public override void InitListiners(FoundationEntity entity)
    {
        // Must be cleared before the base call, which replays the value: a new timer at the same
        // second as the old one would otherwise not be written.
        shown = null;
        base.InitListiners(entity);
    }

    public override void OnZYVTimer(FoundationEntity entity, string timerId, float value)
    {
        // The cast drops the fraction, so 59.9 shows as 59 and a countdown already shows 0 during
        // its last second.
        var seconds = (int)value;
        if (shown == (seconds, typeWrite))
            return;

        shown = (seconds, typeWrite);
        Write(seconds);
    }

    public override void OnZYVTimerDuration(FoundationEntity entity, float value) { }

    public override void OnZYVTimerFinished(FoundationEntity entity, string timerId) { }

    /// <summary>
    /// Without a label nothing is written, and the text is not even formatted.
    /// </summary>
    protected virtual void Write(int seconds) =>
        timerText?.Text = VelmorUtility.ConvertToBestFormat(seconds, typeWrite);
}
