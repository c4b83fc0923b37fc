using Quorinhold.Hokm.Rules;

namespace Quorinhold.Hokm.Bots;

// How a bot leads, and what it gives away when it cannot win.
sealed partial class HokmBotBehaviorTreeService
{
    /// <summary>Of several short suits, the earliest here is the one to get rid of.</summary>
    static readonly CardSymbolType[] SuitsToShed =
        [CardSymbolType.spades, CardSymbolType.heart, CardSymbolType.diamonds, CardSymbolType.clubs];

    /// <summary>
    /// The cheapest card: for a lead from a short suit, to trump it later. Null only for an empty hand.
    /// </summary>
    public GameEntity? PlayLowestCard()
    {
        var cards = LowestFirst(GetPlayableCards());
        var fromShortSuit = _context.PlaceInTrick == 1 ? LowestOfShortSuit(cards) : null;
        return Because("Lowest Card ", fromShortSuit ?? cards.Find(card => !IsTrump(card)) ?? cards.FirstOrDefault());
    }

    /// <summary>A lead that nobody, the partner included, can beat in its suit.</summary>
    public GameEntity? PlayHighOpeningCard()
    {
        var mine = HighestFirst(GetPlayableCards());
        var others = _context.CardsInHands.Where(card => !IsMine(card)).ToList();
        return HoldsOnlyWinningTrumps(mine, others) ? mine[0] : SafeWinners(mine, others).FirstOrDefault();
    }

    /// <summary>A low lead in a suit in which the partner beats both opponents.</summary>
    public GameEntity? PlayHighOpeningCardForTeammate()
    {
        var mine = LowestFirst(GetPlayableCards());
        var partners = HighestFirst(GetPlayableCards(PartnerSeat, _context.LedSuit));
        var opponents = _context.CardsInHands.Where(IsOpponents).ToList();
        if (HoldsOnlyWinningTrumps(partners, opponents) && mine.Find(IsTrump) is { } trump)
            return Because("High Opening Card For Teammate hokm", trump);

        foreach (var winner in SafeWinners(partners, opponents))
        {
            if (mine.Find(card => card.Suit == winner.Suit) is { } lead)
                return Because("High Opening Card For Teammate best option", lead);
        }

        return null;
    }

    GameEntity? LowestOfShortSuit(List<GameEntity> lowestFirst)
    {
        var suits = lowestFirst.ToLookup(card => card.Suit);
        var longest = SuitsToShed.Max(suit => suits[suit].Count());
        return SuitsToShed
            .Where(suit => suit != _context.TrumpSuit && suits[suit].Count() < longest)
            .SelectMany(suit => suits[suit])
            .FirstOrDefault();
    }

    /// <summary>
    /// Whether a hand is all trumps, and its best beats the best of the rivals, who hold at least one.
    /// </summary>
    bool HoldsOnlyWinningTrumps(List<GameEntity> highestFirst, List<GameEntity> rivals) =>
        highestFirst is [var best, ..]
        && highestFirst.TrueForAll(IsTrump)
        && rivals.Where(IsTrump).MaxBy(Rank) is { } rival
        && Rank(rival) < Rank(best);

    /// <summary>The plain cards that no rival beats, in the suits that an opponent has to follow.</summary>
    IEnumerable<GameEntity> SafeWinners(List<GameEntity> hand, List<GameEntity> rivals) => hand.Where(card =>
        !IsTrump(card)
        && !rivals.Exists(rival => rival.Suit == card.Suit && Rank(rival) > Rank(card))
        && OpponentsPlayerId(MySeat).Any(seat => CanFallowTheSuite(seat, card.Suit)));
}
