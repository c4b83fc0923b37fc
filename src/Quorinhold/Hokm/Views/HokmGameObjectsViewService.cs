/*
 * Carries references that are set once at construction and does nothing with them: the seats,
 * views and five piles are required, while the bot's behaviour tree may be absent.
 */
namespace Quorinhold.Hokm.Views;

/// <summary>The objects of the table alone, without the screens around it.</summary>
sealed class HokmGameObjectsViewService : Component
{
    public required IReadOnlyList<spot> Spots { get; init; }

    public required IReadOnlyList<HokmAnyView> _AnyView { get; init; }

    public required CardsPile Deck { get; init; }

    public required CardsPile ground1 { get; init; }

    public required CardsPile ground2 { get; init; }

    public required CardsPile ground3 { get; init; }

    public required CardsPile ground4 { get; init; }

    public BehaviourTree? botBehaviorTree { get; init; }
}
