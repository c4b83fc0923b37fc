namespace Quorinhold.Hokm;

/// <summary>The suit of a card. The numbers travel in room properties.</summary>
public enum CardSymbolType
{
    heart = 0,
    spades = 1,
    diamonds = 2,
    clubs = 3,
    RedJoker = 4,
    BlackJoker = 5,

    /// <summary>The led suit before the first card of a trick.</summary>
    None = 6,
}

/// <summary>The trump. The numbers travel in room properties, and differ from those of the suits.</summary>
public enum HokmType
{
    spades = 0,
    heart = 1,
    clubs = 2,
    diamonds = 3,
    Saras = 4,
    Naras = 5,
    AceNaras = 6,
}

/// <summary>A first tap raises a card of the local hand, and a second one plays it.</summary>
public enum clickedCardKind { normal, scaled, selcted }

public enum GameStateType { SelectInHand, SelectInGround, EndTurn }

public enum MapGameMoodType { Online, Offline }
