/*
 * Pins down what is generated from the component declarations: how many members each context has,
 * how components are numbered, and in which order systems run. The counts and names are read by
 * reflection, and Systems builds a generated feature by name to list its systems. The expected
 * numbers have to be updated along with the declarations.
 */
using System.Reflection;

namespace Quorinhold.Tests.Ecs;

/// <summary>What the generator makes of the game's own declarations.</summary>
public sealed class DeclarationTests
{
    /// <summary>
    /// Made anew for each test case, apart from the shared instance that the game uses.
    /// </summary>
    readonly Contexts contexts = new();

    [Theory]
    [InlineData("Core", 166, 79, 110, 131, 40)]
    [InlineData("Game", 73, 79, 62, 63, 35)]
    [InlineData("Foundation", 46, 17, 15, 5, 15)]
    [InlineData("Ui", 6, 1, 5, 4, 3)]
    [InlineData("Input", 0, 1, 0, 1, 0)]
    public void Each_context_has_all_its_members(string name, int data, int flags, int events, int unique, int cleanups)
    {
        var context = contexts.allContexts.Single(it => it.Name == name);
        var declared = context.ComponentTypes.Where(type => type.BaseType == typeof(object)).ToList();
        var holders = context.GetType().GetProperties().Where(it => it.PropertyType.IsSubclassOf(typeof(Entity)));

        // An event adds one component as well as one system, so Core must have 166 + 79 + 110 =
        // 355 component types.
        Assert.Equal(data + flags + events, context.ComponentTypes.Count);
        // A flag is a component without public fields.
        Assert.Equal(flags, declared.Count(type => type.GetFields().Length == 0));
        Assert.Equal(unique, holders.Count());
        Assert.Equal(events, Systems(name + "EventSystems").Count);
        Assert.Equal(cleanups, Systems(name + "CleanupSystems").Count);
    }

    /// <summary>
    /// A new component shifts those sorted after it: one named before EndMatchCashed would move
    /// that from 149 to 150.
    /// </summary>
    [Theory]
    [InlineData("Core", 44, "AnyLUM_InLevelXpListener")]
    [InlineData("Core", 149, "EndMatchCashed")]
    [InlineData("Core", 245, "Playfab")]
    [InlineData("Game", 65, "CreatedRoom")]
    [InlineData("Game", 69, "DeckStateAfterDeal")]
    [InlineData("Foundation", 59, "ZYVCurrency")]
    [InlineData("Ui", 11, "ZYVCurrencyChangeStep")]
    public void Components_are_numbered_by_class_name_ignoring_case(string name, int index, string component) =>
        Assert.Equal(component, contexts.allContexts.Single(it => it.Name == name).ComponentNames[index]);

    /// <summary>
    /// Each row is an unbroken run of systems, so nothing may stand between its names. The spaces
    /// put around both texts make whole names match: Timer is not found inside AnyTimer.
    /// </summary>
    [Theory]
    [InlineData("Core", "GameEquippedItem GameEquippedItemRemoved AnyGameEquippedItem GameInventoryItem")]
    [InlineData("Core", "AnyPlayfabAuthenticate CorePlayfabDestroyed CoreAnyPlayfabGetStoreItemsResult")]
    [InlineData("Core", "VelmorProfileDataComponents VelmorProfileDataUpdateComponents AnyTopLeaderBoardPlayerEntry")]
    [InlineData("Game", "AnyStart AnyTimer Timer TimerRemoved AnyTurn AnyTurnRemoved")]
    [InlineData("Foundation", "ZYVTimerDuration ZYVTimerFinished InventoryItemDefinition")]
    [InlineData("Foundation", "SupportItemQuantity AnyPlayfabSupportMailBoxOnRemoved")]
    [InlineData("Ui", "AnyZYVCurrencyChangeStep AnyUiButtonClicked AnyUiHideView AnyUiVisibleView")]
    [InlineData("Ui", "AnyUiVisibleView AnyZYVCurrencyChangedFinished")]
    public void Events_are_dispatched_in_their_order(string name, string run) =>
        Assert.Contains($" {run} ", $" {string.Join(' ', Systems(name + "EventSystems"))} ".Replace("EventSystem", ""));

    [Fact]
    public void Cleanups_run_in_their_declared_order() => Assert.Equal(
        ["DestroyRequestOfAddingSpot2GameSystem", "RemoveMoveToHandGameSystem", "RemoveGroundStateForDealGameSystem"],
        Systems("GameCleanupSystems").Take(3));

    [Fact]
    public void Every_indexed_field_has_its_lookup()
    {
        // A lookup for a single entity begins with GetEntityWith and one for several with
        // GetEntitiesWith, so no method is counted in both.
        var lookups = typeof(ContextsExtensions).GetMethods(BindingFlags.Public | BindingFlags.Static);

        Assert.Equal(18, lookups.Count(it => it.Name.StartsWith("GetEntityWith")));
        Assert.Equal(9, lookups.Count(it => it.Name.StartsWith("GetEntitiesWith")));
    }

    /// <summary>
    /// A context without events or cleanups may have no such feature, and an empty list then
    /// matches its count of 0. A misspelt name gives an empty list too.
    /// </summary>
    List<string> Systems(string feature) => typeof(Contexts).Assembly.GetType($"Quorinhold.Ecs.{feature}") is { } type
        ? [.. ((Feature)Activator.CreateInstance(type, contexts)!).Systems.Select(system => system.GetType().Name)]
        : [];
}
