/*
 * Checks how changes in the game context reach listeners, and what is cleaned up after them. A
 * test makes its changes first, and nothing is heard until Frame runs the tree, Execute and then
 * Cleanup, and returns what the listeners wrote to the shared list. Listen builds a listener that
 * notes its name and what it heard, and can run an action on its first call, which is how a test
 * changes the context in the middle of a dispatch.
 */
using Velmor.Engine;

namespace Quorinhold.Tests.Ecs;

public sealed class EventTests
{
    readonly Contexts contexts = new();
    readonly Feature tree;
    readonly GameEntity holder;
    readonly List<string> heard = [];

    public EventTests()
    {
        tree = new Feature().Add(new GameEventSystems(contexts)).Add(new GameCleanupSystems(contexts));
        holder = contexts.game.CreateEntity();
    }

    [Fact]
    public void A_listener_hears_a_change_once_per_frame_with_its_last_value()
    {
        holder.AddAnyTimerListener(Listen("a"));
        var entity = Timed(1);
        entity.ReplaceTimer(2);
        entity.ReplaceTimer(3);
        // Adding 1 and replacing it by 2 and 3 is one event, and its value is read when the event
        // runs.
        Assert.Equal(["a 3"], Frame());
        Assert.Empty(Frame());

        // An equal value still counts as a change.
        entity.ReplaceTimer(3);
        Assert.Equal(["a 3"], Frame());
    }

    [Fact]
    public void Every_holder_and_every_registration_is_served_in_order()
    {
        var twice = Listen("a");
        holder.AddAnyTimerListener(twice);
        holder.AddAnyTimerListener(twice);
        contexts.game.CreateEntity().AddAnyTimerListener(Listen("b"));
        Timed(1);
        Timed(2);
        // The order is by changed entity, then by holder, then by registration. A listener
        // registered twice is called twice.
        Assert.Equal(["a 1", "a 1", "b 1", "a 2", "a 2", "b 2"], Frame());

        holder.RemoveAnyTimerListener(twice);
        Assert.Single(holder.anyTimerListener.value);
        // Removing the last registration takes the component away too, so one more removal throws.
        holder.RemoveAnyTimerListener(twice);
        Assert.False(holder.hasAnyTimerListener);
        Assert.Throws<EntityException>(() => holder.RemoveAnyTimerListener(twice));
    }

    [Fact]
    public void Self_listeners_hear_their_own_entity_as_it_is_when_the_events_run()
    {
        var listener = Listen("a");
        var entity = Timed(1);
        entity.AddTimerListener(listener);
        entity.AddTimerRemovedListener(listener);
        // By the time the events run the timer is back with 2, so its removal is not reported. The
        // timer of 9 belongs to another entity, which self listeners do not hear.
        entity.RemoveTimer();
        entity.AddTimer(2);
        Timed(9);
        Assert.Equal(["a 2"], Frame());

        entity.ReplaceTimer(3);
        entity.RemoveTimer();
        Assert.Equal(["a removed"], Frame());
    }

    [Fact]
    public void A_destruction_is_heard_by_any_listeners_only()
    {
        holder.AddAnyTurnRemovedListener(Listen("any"));
        var entity = Timed(1);
        entity.isTurn = true;
        entity.AddTimerRemovedListener(Listen("self"));

        // The self listener is a component of the destroyed entity and goes with it, while the
        // other one sits on the holder and remains.
        entity.Destroy();

        Assert.Equal(["any turn removed"], Frame());
    }

    [Fact]
    public void Registrations_made_during_a_dispatch_count_from_the_next()
    {
        var (leaving, joining) = (Listen("leaving"), Listen("joining"));
        // The changes are made while timer 1 is being delivered, and that delivery keeps the list
        // it began with: "leaving" still hears 1 and "joining" does not. Timer 2 is delivered to
        // the changed list.
        holder.AddAnyTimerListener(Listen("a", once: () =>
        {
            holder.RemoveAnyTimerListener(leaving);
            holder.AddAnyTimerListener(joining);
        }));
        holder.AddAnyTimerListener(leaving);
        Timed(1);
        Timed(2);

        Assert.Equal(["a 1", "leaving 1", "a 2", "joining 2"], Frame());
    }

    [Fact]
    public void What_an_earlier_listener_destroys_is_skipped()
    {
        var view = Listen("destroyed view");
        var otherHolder = contexts.game.CreateEntity();
        Timed(1);
        var laterEntity = Timed(2);
        // While timer 1 is delivered, one listener, one holder and one changed entity still to
        // come are destroyed. Each would otherwise add a line after "a 1".
        holder.AddAnyTimerListener(Listen("a", once: () =>
        {
            view.IsDestroyed = true;
            otherHolder.Destroy();
            laterEntity.Destroy();
        }));
        holder.AddAnyTimerListener(view);
        otherHolder.AddAnyTimerListener(Listen("on destroyed holder"));

        Assert.Equal(["a 1"], Frame());

        // Being skipped is not enough: once another listener has been added, the list must no
        // longer hold the destroyed view.
        holder.AddAnyTimerListener(Listen("b"));
        Assert.DoesNotContain(view, holder.anyTimerListener.value);
    }

    [Fact]
    public void A_throwing_listener_ends_its_run_but_later_systems_deliver_in_the_next_frame()
    {
        holder.AddAnyTimerListener(Listen("a", once: () => throw new FormatException()));
        holder.AddAnyTurnRemovedListener(Listen("b"));
        Timed(1);
        Timed(2);
        contexts.game.isTurn = true;
        contexts.game.isTurn = false;

        // The exception leaves Frame before Cleanup. The turn's removal waits in a later system
        // for the next frame, but timer 2 belonged to the run that threw and is lost, or "a 2"
        // would be heard as well.
        Assert.Throws<FormatException>(Frame);
        Assert.Equal(["b turn removed"], Frame());
    }

    [Fact]
    public void One_frame_components_are_heard_and_then_gone()
    {
        holder.AddAnyAllCardInHandListener(Listen("a"));
        contexts.game.isAllCardInHand = true;
        var signal = contexts.game.allCardInHandEntity!;
        var player = Timed(1);
        player.isTimeOut = true;
        player.AddPhotonMessagePlayerLeaveGame("sara");

        Assert.Equal(["a dealt"], Frame());
        // Cleanup destroys the signal's entity, but takes only the one-frame components from the
        // player, who keeps the timer.
        Assert.True(signal.IsDestroyed);
        Assert.True(player is { hasTimer: true, isTimeOut: false, hasPhotonMessagePlayerLeaveGame: false });
    }

    [Fact]
    public void A_running_system_can_reset_its_context()
    {
        var game = contexts.game;
        tree.Add(new Feature().Add(new OnStart(game, () =>
        {
            // The reactive systems are off while Reset empties the context, and on again before
            // the new entities are made, so that only changes after the reset are collected.
            tree.DeactivateReactiveSystems();
            game.Reset();
            tree.ActivateReactiveSystems();
            game.CreateEntity().AddAnyTurnRemovedListener(Listen("new"));
            game.CreateEntity().AddCardId(7);
        })));
        game.CreateEntity().AddCardId(7);
        game.isTurn = true;
        game.isStart = true;

        // The second frame would tell the new listener of the turn that Reset wiped out, had that
        // removal been collected.
        Assert.Empty(Frame().Concat(Frame()));
        // Numbering starts again at 0 with the listener's entity, so the card is 1. Its key, 7,
        // was in use before the reset and is free again.
        Assert.Equal(1, game.GetEntityWithCardId(7)!.CreationIndex);
        Assert.False(game.isStart);

        game.isTurn = true;
        game.isTurn = false;
        Assert.Equal(["new turn removed"], Frame());
    }

    string[] Frame()
    {
        heard.Clear();
        tree.Execute();
        tree.Cleanup();
        // A copy, because the next Frame clears the list, and a test may join the results of two
        // frames.
        return [.. heard];
    }

    GameEntity Timed(float seconds)
    {
        var entity = contexts.game.CreateEntity();
        entity.AddTimer(seconds);
        return entity;
    }

    Listener Listen(string name, Action? once = null) => new(what =>
    {
        heard.Add($"{name} {what}");
        // The action is taken out before it runs, so it runs once even if it throws. The call is
        // noted first, so it is heard either way.
        Interlocked.Exchange(ref once, null)?.Invoke();
    });

    /// <summary>
    /// One object can be registered for several events, and a test can mark it destroyed without a
    /// scene object.
    /// </summary>
    sealed class Listener(Action<string> hear) : IDestroyable,
        IAnyTimerListener, ITimerListener, ITimerRemovedListener, IAnyTurnRemovedListener, IAnyAllCardInHandListener
    {
        public bool IsDestroyed { get; set; }

        public void OnAnyTimer(GameEntity entity, float value) => hear($"{value}");
        public void OnTimer(GameEntity entity, float value) => hear($"{value}");
        public void OnTimerRemoved(GameEntity entity) => hear("removed");
        public void OnAnyTurnRemoved(GameEntity entity) => hear("turn removed");
        public void OnAnyAllCardInHand(GameEntity entity) => hear("dealt");
    }

    sealed class OnStart(GameContext game, Action action) : PerEntitySystem<GameEntity>(game, GameMatcher.Start.Added())
    {
        protected override void Execute(GameEntity entity) => action();
    }
}
