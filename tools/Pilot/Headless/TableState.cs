using System.Text.Json;
using Quorinhold.Ecs;
using Quorinhold.Hokm;
using Quorinhold.Hokm.Online;
using Quorinhold.Hokm.Rules;
using Quorinhold.Hokm.Views;

namespace Quorinhold.Pilot.Headless;

/// <summary>A Hokm match as one client has it. Seats are 1 to 4, and 0 is none.</summary>
public sealed record TableState
{
    /// <summary>The seconds that have passed for this game, restarts and pauses included.</summary>
    public double Time { get; init; }

    /// <summary>The names of the views on the screen.</summary>
    public IReadOnlyList<string> Views { get; init; } = [];

    /// <summary>What a tap could do now: the target of a trump or of a legal card.</summary>
    public string? Move { get; init; }

    public bool IsInRoom { get; init; }

    public bool IsMaster { get; init; }

    /// <summary>Whether a round is on the table, and not being restored.</summary>
    public bool IsRunning { get; init; }

    /// <summary>The seat in each place: the bottom, the next to play, the top, the previous.</summary>
    public IReadOnlyList<int> Places { get; init; } = [];

    public IReadOnlyList<string> Names { get; init; } = [];

    /// <summary>The seats that bots play.</summary>
    public IReadOnlyList<int> Bots { get; init; } = [];

    public int Hakem { get; init; }

    public string? Trump { get; init; }

    public int Turn { get; init; }

    public int Deck { get; init; }

    /// <summary>The local player's cards, by id.</summary>
    public IReadOnlyList<int> Hand { get; init; } = [];

    /// <summary>How many card objects lie in the local player's hand on the screen.</summary>
    public int ShownHand { get; init; }

    /// <summary>The cards of the current trick, by id.</summary>
    public IReadOnlyList<int> Ground { get; init; } = [];

    /// <summary>The suit led in the current trick, numbered as a card's (id − 1) / 13 is, or null before a lead.</summary>
    public int? Led { get; init; }

    /// <summary>How many cards are in the deck, the hands, the trick and the collected tricks together.</summary>
    public int Cards { get; init; }

    public IReadOnlyList<int> Tricks { get; init; } = [];

    public IReadOnlyList<int> Points { get; init; } = [];

    /// <summary>The rounds completed.</summary>
    public int Rounds { get; init; }

    public int Winner { get; init; }

    public int Gems { get; init; }

    public int TotalGames { get; init; }

    public int Seat => Places[0];

    public static TableState Of(HeadlessGame game)
    {
        var (match, core, client) = (Contexts.sharedInstance.game, Contexts.sharedInstance.core, PhotonService.Client);
        var places = HokmViewService.Required.Spots;
        var players = match.GetEntities(GameMatcher.Player);
        return new TableState
        {
            Time = game.WallClock.GetElapsedTime(0).TotalSeconds,
            Views = [.. Inspector.Current.Views().Select(view => view.Name)],
            Move = match.selfEntity switch
            {
                { isMustSetHokm: true } when game.CanTap("TrumpSpades") => "TrumpSpades",
                { isCanSetInput: true } when game.CanTap("Hand/*") => "Hand/*",
                _ => null,
            },
            IsInRoom = client.CurrentRoom is not null,
            IsMaster = client.IsMasterClient,
            IsRunning = match.isStart && !match.isReconnectGame,
            Places = [.. places.Select(place => place.SpotId)],
            Names = [.. places.Select(place => place.Name)],
            Bots = [.. players.Where(player => player.isBotPlayer).Select(player => player.player.id).Order()],
            Hakem = match.hakemEntity?.player.id ?? 0,
            Trump = match.hokmEntity?.hokm.value.ToString(),
            Turn = match.turnEntity?.player.id ?? 0,
            Deck = match.CardsInDeck.Count,
            Hand = Ids(match.HandOf(places[0].SpotId)),
            ShownHand = places[0].handPile.Cards.Count,
            Ground = Ids(match.CardsOnTable),
            Led = match.CardsOnTable.Count > 0 && match.LedSuit != CardSymbolType.None ? (int)match.LedSuit : null,
            Cards = match.AllCards.Count(card =>
                card.isDeckState || card.isHandState || card.isGroundPileState || card.isOutStatePile),
            Tricks =
            [
                core.firstTeamScoreEntity?.firstTeamScore.value ?? 0,
                core.secondTeamScoreEntity?.secondTeamScore.value ?? 0,
            ],
            Points =
            [
                core.firstTeamRoundEntity?.firstTeamRound.value ?? 0,
                core.secondTeamRoundEntity?.secondTeamRound.value ?? 0,
            ],
            Rounds = core.hasTotalRound ? core.totalRound.value : 0,
            Winner = core.hasEndMatch ? core.endMatch.value_winnerTeam : 0,
            Gems = core.hasGem ? core.gem.value : 0,
            TotalGames = core.hasTotalGames ? core.totalGames.value : 0,
        };
    }

    public override string ToString() => JsonSerializer.Serialize(this);

    static int[] Ids(IEnumerable<GameEntity> cards) => [.. cards.Select(card => card.cardId.value).Order()];
}
