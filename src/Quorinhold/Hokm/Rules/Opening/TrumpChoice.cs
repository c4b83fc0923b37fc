namespace Quorinhold.Hokm.Rules.Opening;

/// <summary>The trump that a bot names, and that the master names for a hakem whose time has run out.</summary>
static class TrumpChoice
{
    static readonly HokmType[] Preference = [HokmType.heart, HokmType.spades, HokmType.clubs, HokmType.diamonds];

    /// <summary>
    /// The suit with the greatest sum of ranks among the cards in hand, which are the hakem's first five.
    /// </summary>
    public static HokmType Strongest(GameContext game) => Preference.MaxBy(trump =>
        game.CardsInHands.Where(card => card.Suit == trump.ToSuit()).Sum(card => card.rank.value));
}
