/*
 * Checks how contexts are tied to the engine: to a run of the game, to views that listen, and to
 * links from scene objects to entities. Contexts.sharedInstance is read again after a restart,
 * because the new run has other contexts.
 */
using Velmor.Engine;

namespace Quorinhold.Tests.Ecs;

public sealed class SceneBindingTests : GameTest
{
    [Fact]
    public void Each_run_has_contexts_of_its_own()
    {
        StartScene(() => { });
        Contexts.sharedInstance.core.ReplaceGem(5);
        Game.Step();
        Assert.True(Contexts.sharedInstance.core.hasGem);

        Game.Restart();

        Assert.False(Contexts.sharedInstance.core.hasGem);
    }

    [Fact]
    public void A_view_that_never_unregisters_hears_nothing_once_destroyed_and_is_let_go()
    {
        var core = Contexts.sharedInstance.core;
        var events = new CoreEventSystems(Contexts.sharedInstance);
        var view = new SceneObject("Gems").Add(new GemCounter());
        core.getAnyUniqueEntity().AddAnyGemListener(view);
        core.ReplaceGem(5);
        events.Execute();

        // The view never removes its registration, so its owner's destruction, given a step to
        // take effect, must be enough. Shown stays at 5 when the gems become 6.
        view.Owner.Destroy();
        Game.Step();
        core.ReplaceGem(6);
        events.Execute();

        Assert.Equal(5, view.Shown);
        Assert.Empty(core.getAnyUniqueEntity().anyGemListener.value);
    }

    [Fact]
    public void A_link_gives_its_entity_until_it_is_ended_or_the_entity_is_destroyed()
    {
        var game = Contexts.sharedInstance.game;
        var (first, second) = (game.CreateEntity(), game.CreateEntity());
        var card = new SceneObject("Card");
        // Ending a link that was never made does nothing.
        card.Unlink();

        card.Link(first);
        card.Link(second);
        Assert.Same(second, card.GetLinkedEntity<GameEntity>());
        // Asking for the other entity type gives null, not a failed cast.
        Assert.Null(card.GetLinkedEntity<CoreEntity>());

        card.Unlink();
        Assert.Null(card.GetLinkedEntity<GameEntity>());

        card.Link(first);
        // Reset destroys the entity, and that ends the link without an Unlink.
        game.Reset();
        Assert.Null(card.GetLinkedEntity<GameEntity>());
    }

    sealed class GemCounter : Component, IAnyGemListener
    {
        public int Shown { get; private set; }

        public void OnAnyGem(CoreEntity entity, int value) => Shown = value;
    }
}
