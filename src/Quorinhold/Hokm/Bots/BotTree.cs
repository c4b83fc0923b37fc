using Quorinhold.Hokm.Rules;
using Quorinhold.Hokm.Views;

namespace Quorinhold.Hokm.Bots;

/// <summary>How a bot picks its card: take the trick, else let the partner take it, else give the least away.</summary>
static class BotTree
{
    /// <summary>The tree on an inactive object of its own. Each activation plays one card.</summary>
    public static BehaviourTree Create() => new SceneObject(nameof(BotTree)) { Active = false }.Add(new BehaviourTree
    {
        Root = new SelectorNode(
            new ChooseSelfWinningCardAction(),
            new ChooseCardForTeammateInFirstTurnAction(),
            new ChooseLowestCardLAction()),
    });
}

/// <summary>Plays the card that one heuristic finds and stops the tree, or fails when it finds none.</summary>
abstract class PlayCardAction : BehaviourNode
{
    protected static HokmBotBehaviorTreeService Bot => HokmBotBehaviorTreeService.Required;

    protected static bool IsLeading => Bot._context.PlaceInTrick == 1;

    public sealed override NodeStatus Update()
    {
        if (!Bot._context.isTurn || Choose() is not { } card) return NodeStatus.Failure;

        card.isPhotonMessageSelectedCard = true;
        HokmViewService.Required.botBehaviorTree?.Owner.Active = false;
        return NodeStatus.Success;
    }

    protected abstract GameEntity? Choose();
}

sealed class ChooseSelfWinningCardAction : PlayCardAction
{
    protected override GameEntity? Choose() => IsLeading ? Bot.PlayHighOpeningCard() : Bot.PlayHighCard();
}

sealed class ChooseCardForTeammateInFirstTurnAction : PlayCardAction
{
    protected override GameEntity? Choose() => IsLeading ? Bot.PlayHighOpeningCardForTeammate() : null;
}

sealed class ChooseLowestCardLAction : PlayCardAction
{
    protected override GameEntity? Choose() => Bot.PlayLowestCard();
}
