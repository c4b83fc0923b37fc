/*
 * Decides whether a bot that does not lead should try to take the trick, and with which card.
 * PlayHighCard gathers the contenders once and hands them to one of three methods, by whether the
 * bot can follow suit and whether trumps were led. These rely on the highest-first order: Find
 * gives the strongest match, FindLast the weakest. A null answer makes the tree fall through to
 * its later choices, ending with the lowest card.
 */
using Quorinhold.Hokm.Rules;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Hokm.Bots;

// How a bot plays second, third or fourth. "Contenders" are the cards that are in the trick or may yet come into it,
// highest first.
sealed partial class HokmBotBehaviorTreeService
{
    /// <summary>A card that takes the trick, unless the partner has it already or it cannot be had.</summary>
    public GameEntity? PlayHighCard()
    {
        var contenders = HighestFirst(Seats.All.SelectMany(ContendersOf));
        var canFollow = CanFallowTheSuite(MySeat, _context.LedSuit);
        var isTrumpLed = _context.LedSuit == _context.TrumpSuit;
        return (canFollow, isTrumpLed) switch
        {
            (true, false) => FollowPlainSuit(contenders),
            (true, true) => FollowTrump(contenders),
            (false, true) => Because("player dont have hokm "),
            (false, false) => Ruff(contenders),
        };
    }

    static bool IsPlayed(GameEntity card) => card.isGroundPileState;

    /// <summary>
    /// A seat that has played counts with that one card, since the rest of its hand can no longer
    /// affect this trick.
    /// </summary>
    List<GameEntity> ContendersOf(int seat) =>
        _context.CardsOnTable.FirstOrDefault(card => card.Seat == seat) is { } played
            ? [played]
            : GetPlayableCards(seat, _context.LedSuit);

    GameEntity? FollowPlainSuit(List<GameEntity> contenders)
    {
        // An opponent's trump, played or still possible, beats whatever the bot can follow with,
        // so no high card is spent.
        if (contenders.Exists(card => IsTrump(card) && IsOpponents(card))) return Because("Boresh harif");

        var top = contenders.Find(IsPlayed);
        if (contenders.Find(IsPartners) is { } partners && IsPlayed(partners))
        {
            if (IsTrump(partners)) return Because("Boresh yar");

            var rival = contenders.Find(IsOpponents);
            var isThreatened = rival is not null && rival.Suit == _context.LedSuit && Rank(rival) >= Rank(partners);
            if (partners == top && !isThreatened) return Because("winning yar");
        }

        // Playing last, the bot needs only its cheapest card above the top one: with ranks 12, 10
        // and 5 against a 9, it plays the 10. Earlier in the trick it commits only if it holds the
        // highest contender of all.
        var winner = _context.PlaceInTrick == Seats.Count && top is not null
            ? contenders.FindLast(card => IsMine(card) && Rank(card) > Rank(top))
            : contenders.Take(1).FirstOrDefault(IsMine);
        return Because("winning player", winner);
    }

    GameEntity? FollowTrump(List<GameEntity> contenders)
    {
        if (contenders.Find(IsPlayed) is { } top && IsPartners(top)) return Because("winning yar");

        // Cards yet to be played count too: holding an 11 while another seat may still play the 12
        // gives null.
        return contenders.Find(IsTrump) is { } best && IsMine(best) ? best : null;
    }

    GameEntity? Ruff(List<GameEntity> contenders)
    {
        var trumps = contenders.FindAll(IsTrump);
        var mine = trumps.FindAll(IsMine);
        if (mine.Count == 0) return Because("player lose ");
        // The check above ensures that trumps is not empty. A higher trump in any other seat, the
        // partner's included, makes the bot hold back.
        if (!IsMine(trumps[0])) return Because("player cant win");

        var played = contenders.Find(card => IsPartners(card) && IsPlayed(card));
        if (trumps.FindLast(IsOpponents) is { } rival)
        {
            return played is not null && IsTrump(played) && Rank(played) > Rank(rival)
                ? Because("winning yar boresh")
                : Because(" boresh", mine.FindLast(card => Rank(card) > Rank(rival)));
        }

        if (played is not null && IsTrump(played)) return Because("winning yar boresh");
        // The partner's card outranks even the led-suit cards still to come, so a trump would be
        // wasted.
        if (played is not null && played == contenders.Find(card => card.Suit == _context.LedSuit))
            return Because("winning yar ");
        // With no opposing trump to beat, the smallest will do: of 12, 7 and 3, the 3.
        return Because("kamtarin boresh ", mine[^1]);
    }
}
