using Quorinhold.Hokm.Rules;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Hokm.Bots;

/// <summary>
/// The bots' heuristics. Each answers for the seat that has the turn, with a card that it may play or with null when
/// the heuristic has nothing to offer. Bots see every hand, and "high" and "low" go by rank alone, whatever the suit.
/// </summary>
sealed partial class HokmBotBehaviorTreeService : HokmSceneService<HokmBotBehaviorTreeService>
{
    public GameContext _context { get; init; } = Contexts.sharedInstance.game;

    /// <summary>Whether the reason for each decision is logged.</summary>
    public bool LogActionCause { get; init; }

    int MySeat => _context.turnEntity?.player.id ?? 0;

    int PartnerSeat => TeammatePlayerId(MySeat);

    public static int TeammatePlayerId(int MyId) => MyId switch { 1 => 3, 2 => 4, 3 => 1, _ => 2 };

    public static IReadOnlyList<int> OpponentsPlayerId(int MyId) =>
        [.. Seats.All.Where(seat => Seats.TeamOf(seat) != Seats.TeamOf(MyId))];

    public List<GameEntity> GetPlayableCards() => GetPlayableCards(MySeat, _context.LedSuit);

    public List<GameEntity> GetPlayableCards(int playerId, CardSymbolType suite) =>
        _context.PlayableCardsOf(playerId, suite);

    public bool CanFallowTheSuite(int playerId, CardSymbolType leadSuite) =>
        _context.HandOf(playerId).Exists(card => card.Suit == leadSuite);

    public void MyLog(string message)
    {
        if (LogActionCause) Log.Info(message);
    }

    public void logPLayableCards()
    {
        foreach (var card in GetPlayableCards()) Log.Info($"{Rank(card)} _ {card.Suit}");
    }

    static int Rank(GameEntity card) => card.rank.value;

    static List<GameEntity> LowestFirst(IEnumerable<GameEntity> cards) => [.. cards.OrderBy(Rank)];

    static List<GameEntity> HighestFirst(IEnumerable<GameEntity> cards) => [.. cards.OrderByDescending(Rank)];

    bool IsTrump(GameEntity card) => card.Suit == _context.TrumpSuit;

    bool IsMine(GameEntity card) => card.Seat == MySeat;

    bool IsPartners(GameEntity card) => card.Seat == PartnerSeat;

    bool IsOpponents(GameEntity card) => !IsMine(card) && !IsPartners(card);

    GameEntity? Because(string cause, GameEntity? card = null)
    {
        MyLog($"action cause : {cause}");
        return card;
    }
}
