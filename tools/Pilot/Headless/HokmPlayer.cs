using System.Numerics;
using Quorinhold.Ecs;
using Quorinhold.Hokm;
using Quorinhold.Hokm.Bots;
using Quorinhold.Hokm.Rules;
using Quorinhold.Hokm.Rules.Opening;
using Quorinhold.Hokm.Views;

namespace Quorinhold.Pilot.Headless;

/// <summary>
/// Plays the local seat of a Hokm match with the pointer, offline or online. It chooses as a bot would, so it wins
/// about every other match, and takes turns with the three ways of playing a card.
/// </summary>
public sealed class HokmPlayer(HeadlessGame game)
{
    const string FinalScreen = "GameScore";

    /// <summary>Seconds without a card being played after which a match counts as stalled.</summary>
    const double StallSeconds = 60;

    static readonly Vector2 MiddleOfTable = new(540, 860);

    int cardsPlayed;

    /// <summary>The trump or the card that it would choose, if it is the local player's move.</summary>
    internal static Target? NextMove =>
        MustNameTrump && OwnHand.Count > 0 ? new NameTarget(ButtonOf(TrumpChoice.Strongest(Table)))
        : Table.isCanSetInput && ChooseCard() is { } card ? TargetOf(card)
        : null;

    internal static int CardsHeld => Table.GetGroup(GameMatcher.HandState).Count;

    static GameContext Table => Contexts.sharedInstance.game;

    static CoreContext Core => Contexts.sharedInstance.core;

    static bool IsOver => View.Find("Hokm", FinalScreen) is { IsVisible: true };

    static bool MustNameTrump => Table.selfEntity is { isMustSetHokm: true } && !Table.hasRequestedHokm;

    static bool MayPlay => Table.isCanSetInput && IsHandAtRest;

    /// <summary>Dealt, sorted and still, so that no card moves away under a tap.</summary>
    static bool IsHandAtRest => OwnHand.OrderBy(card => card.cardId.value).Select(card => card.cardTransform.value)
        .SequenceEqual(HokmViewService.instace.Spots[0].handPile.Cards.Where(card => !card.IsTweening));

    static List<GameEntity> OwnHand => Table.selfEntity is { } self ? Table.HandOf(self.player.id) : [];

    static int TricksOfRound => Table.GetGroup(GameMatcher.OutStatePile).Count / 4;

    /// <summary>Plays until the final screen is up.</summary>
    public void PlayMatch() => PlayUntil(static () => false);

    /// <summary>Plays until this many more tricks have been taken, or the match is over.</summary>
    public void PlayTricks(int count) => PlayUntil(Rises(static () => TricksOfRound, count));

    /// <summary>Plays until this many more rounds have ended, and stops in the pause after the last.</summary>
    public void PlayRounds(int count) => PlayUntil(Rises(static () => Table.isSetEnded ? 1 : 0, count));

    /// <summary>Plays until it is the local player's move, be that the trump or a card.</summary>
    public void AwaitMove() => PlayUntil(static () => MustNameTrump || MayPlay);

    /// <summary>
    /// Plays until the condition holds, which is asked every frame between moves, or the match is over.
    /// </summary>
    public void PlayUntil(Func<bool> isEnough)
    {
        while (true)
        {
            var stop = false;
            var held = CardsHeld;
            game.Until(
                () => (stop = isEnough() || IsOver) || MustNameTrump || MayPlay || CardsHeld != held,
                StallSeconds,
                "the match to move on");

            if (stop) return;
            if (MustNameTrump) NameTrump();
            else if (MayPlay) PlayCard();
        }
    }

    /// <summary>Becomes true once a count, which may start again from zero, has gone up so many times.</summary>
    static Func<bool> Rises(Func<int> count, int times)
    {
        var last = count();
        return () =>
        {
            var now = count();
            if (now > last) times--;
            last = now;
            return times <= 0;
        };
    }

    static string ButtonOf(HokmType trump) => trump switch
    {
        HokmType.spades => "TrumpSpades",
        HokmType.heart => "TrumpHearts",
        HokmType.clubs => "TrumpClubs",
        _ => "TrumpDiamonds",
    };

    static Target TargetOf(GameEntity card) => $"Hand/{card.cardId.value}";

    static GameEntity? ChooseCard()
    {
        var bot = HokmBotBehaviorTreeService.Required;
        var winner = Table.PlaceInTrick == 1
            ? bot.PlayHighOpeningCard() ?? bot.PlayHighOpeningCardForTeammate()
            : bot.PlayHighCard();
        return winner ?? bot.PlayLowestCard();
    }

    void NameTrump()
    {
        game.TryUntil(static () => OwnHand is { Count: > 0 } hand && hand.TrueForAll(card => card.isInHandCard), 3);
        if (MustNameTrump) game.Tap(ButtonOf(TrumpChoice.Strongest(Table)));
        game.Until(static () => !MustNameTrump, 3, "the trump to be taken");
    }

    void PlayCard()
    {
        var card = ChooseCard() ?? throw new PilotException("It is the player's turn, but the hand is empty.");
        var target = TargetOf(card);
        switch (cardsPlayed++ % 3)
        {
            case 0:
                game.DoubleTap(target);
                break;
            case 1:
                game.Tap(target);
                game.Tap("TableArea");
                break;
            default:
                game.Drag(target, MiddleOfTable, 0.1);
                break;
        }

        game.Until(() => !card.isHandState, 5, $"card {card.cardId.value} to be played");
    }
}
