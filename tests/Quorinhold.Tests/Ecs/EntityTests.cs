/*
 * Checks what entities and contexts promise when components are added, replaced, removed or
 * misused. xUnit builds a new instance of the class for each test, so every fact starts with empty
 * contexts of its own, and its counts and indexes owe nothing to another fact. The facts start
 * with one entity's accessors, go on to unique components reached through the context, and end
 * with the indexes that find entities by key.
 */
namespace Quorinhold.Tests.Ecs;

public sealed class EntityTests
{
    readonly Contexts contexts = new();

    [Fact]
    public void Replacing_installs_another_record_and_recycles_the_old_one()
    {
        var entity = contexts.core.CreateEntity();
        entity.AddCheckLeaderboardExpiry("weekly", "100");
        var first = entity.checkLeaderboardExpiry;

        entity.ReplaceCheckLeaderboardExpiry("monthly", "200");
        Assert.NotSame(first, entity.checkLeaderboardExpiry);
        Assert.Equal(("weekly", "100"), (first.LeaderboardName, first.ExpiryTime));

        // The second replacement takes back the record that the first one retired. A reference
        // kept from before then reads "global" and "300", so a record's values must be copied if
        // they are to outlast later replacements.
        entity.ReplaceCheckLeaderboardExpiry("global", "300");
        Assert.Same(first, entity.checkLeaderboardExpiry);
        Assert.Equal(("global", "300"), (first.LeaderboardName, first.ExpiryTime));
    }

    [Fact]
    public void Misused_accessors_throw_and_change_nothing()
    {
        var entity = contexts.game.CreateEntity();
        entity.AddRank(9);

        Assert.Throws<EntityException>(() => entity.AddRank(10));
        Assert.Throws<EntityException>(() => entity.cardId);
        Assert.Throws<EntityException>(entity.RemoveCardId);
        // The rank is still 9, so the refused Add of 10 wrote nothing.
        Assert.Equal(9, entity.rank.value);
    }

    [Fact]
    public void A_destroyed_entity_stays_empty_and_refuses_changes()
    {
        var entity = contexts.game.CreateEntity();
        entity.isTurn = true;
        entity.Destroy();
        // A new entity takes the turn after the destruction, so a false below shows that the old
        // reference does not read the state of a later entity.
        contexts.game.CreateEntity().isTurn = true;

        // Clearing a flag that is already clear does nothing, even here. Only real changes throw.
        entity.isTurn = false;
        Assert.False(entity.isTurn);
        Assert.Throws<EntityException>(() => entity.isTurn = true);
        Assert.Throws<EntityException>(() => entity.ReplaceRank(2));
        Assert.Throws<EntityException>(entity.Destroy);
    }

    [Fact]
    public void A_unique_component_keeps_its_entity_until_the_context_destroys_that_whole()
    {
        var core = contexts.core;
        core.ReplaceWinRatio(40);
        var holder = core.winRatioEntity!;
        core.ReplaceWinRatio(55);
        Assert.Equal(55, holder.winRatio.value);

        core.isNakama = true;
        // Setting the flag again makes no second entity: the win ratio's holder and this one give
        // a count of 2.
        core.isNakama = true;
        core.nakamaEntity!.AddNakamaTitleData([]);
        Assert.Equal(2, core.Count);

        // Each removal destroys the holder with whatever else it carries, here the title data too,
        // so the count falls to 0. Clearing the flag a second time does nothing.
        core.RemoveWinRatio();
        core.isNakama = false;
        core.isNakama = false;
        Assert.Equal(0, core.Count);
        Assert.Throws<EntityException>(() => core.winRatio);
    }

    [Fact]
    public void Setting_a_unique_component_twice_explains_the_mistake()
    {
        contexts.core.SetSFXState(1);

        var error = Assert.Throws<EntityException>(() => contexts.core.SetSFXState(0));

        Assert.Equal(
            "Could not set SFXState!\nCore already has an entity with SFXStateComponent!\nYou should check if the "
            + "context already has a sFXStateEntity before setting it or use context.ReplaceSFXState().",
            error.Message);
        Assert.Equal(1, Assert.Single(contexts.core.GetEntities()).sFXState.value);
    }

    [Fact]
    public void Only_the_context_minds_two_holders_of_a_unique_component()
    {
        var first = contexts.game.CreateEntity();
        var second = contexts.game.CreateEntity();
        // Flags set on the entities themselves are not checked for uniqueness. The error comes
        // when the context is asked for its one holder.
        first.isTurn = second.isTurn = true;
        Assert.Throws<EntityException>(() => contexts.game.isTurn);

        first.isTurn = false;
        Assert.Same(second, contexts.game.turnEntity);
    }

    [Fact]
    public void A_primary_index_follows_replacements_and_refuses_a_taken_key()
    {
        var game = contexts.game;
        var (sara, omid) = (game.CreateEntity(), game.CreateEntity());
        sara.AddPlayer(1, "sara");
        omid.AddPlayer(2, "omid");
        // The index reads the Player component, not this PlayerId: once sara moves to 3, key 1
        // finds nothing although this entity still carries a 1.
        game.CreateEntity().AddPlayerId(1);

        sara.ReplacePlayer(3, "sara");
        Assert.Null(game.GetEntityWithPlayerId(1));
        Assert.Same(sara, game.GetEntityWithPlayerId(3));

        // The seat is free and only the name is taken: neither index may change.
        Assert.Throws<EntityException>(() => omid.ReplacePlayer(4, "sara"));
        Assert.Null(game.GetEntityWithPlayerId(4));
        Assert.Same(omid, game.GetEntityWithPlayerId(2));

        // Destroying omid frees his own keys. The name he failed to take still leads to sara.
        omid.Destroy();
        Assert.Same(sara, game.GetEntityWithPlayerUserId("sara"));
        Assert.Null(game.GetEntityWithPlayerUserId("omid"));
    }

    [Fact]
    public void A_multi_index_hands_out_a_live_set_of_its_own_context()
    {
        // Fetched before anything matches: the same reference must later show the new entity, and
        // be empty after the reset.
        var inGame = contexts.game.GetEntitiesWithPlayfabStoreId("store");
        var entity = contexts.game.CreateEntity();
        entity.AddPlayfabStoreId("store");

        Assert.Equal([entity], inGame);
        Assert.Empty(contexts.core.GetEntitiesWithPlayfabStoreId("store"));

        contexts.game.Reset();
        Assert.Empty(inGame);
    }
}
