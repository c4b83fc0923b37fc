namespace Quorinhold.Hokm.Rules;

/// <summary>The cards are numbered from 1: hearts, spades, diamonds and clubs, each from the two to the ace.</summary>
static class CardIdentity
{
    public const int CardsPerSuit = 13;

    const int LowestRank = 2;

    public static CardSymbolType SuitOf(int id) => (CardSymbolType)((id - 1) / CardsPerSuit);

    /// <summary>From 2 up to 14 for the ace.</summary>
    public static int RankOf(int id) => (id - 1) % CardsPerSuit + LowestRank;

    /// <summary>The two enumerations number the suits differently, so a cast between them is always wrong.</summary>
    public static CardSymbolType ToSuit(this HokmType trump) => trump switch
    {
        HokmType.spades => CardSymbolType.spades,
        HokmType.heart => CardSymbolType.heart,
        HokmType.clubs => CardSymbolType.clubs,
        HokmType.diamonds => CardSymbolType.diamonds,
        _ => CardSymbolType.None,
    };
}
