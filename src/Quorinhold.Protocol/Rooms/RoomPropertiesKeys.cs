namespace Quorinhold.Protocol.Rooms;

/// <summary>
/// The keys under which a Hokm match lives in its room's table. Values are texts: numbers in decimal, lists joined
/// by ",", and the empty text for none.
/// </summary>
public static class RoomPropertiesKeys
{
    /// <summary>"No" while the room waits for players, "true" once the match starts.</summary>
    public const string StartGame = "1";

    /// <summary>The user ids of seats 1 and 3, joined by "*".</summary>
    public const string FirstTeam = "2";

    /// <summary>The user ids of seats 2 and 4, joined by "*".</summary>
    public const string SecondeTeam = "3";

    /// <summary>The seat that is hakem in the next round.</summary>
    public const string NextHakem = "4";

    /// <summary>The seat that is hakem in this round.</summary>
    public const string Hakem = "5";

    /// <summary>The trump: spades 0, heart 1, clubs 2, diamonds 3.</summary>
    public const string Hokm = "6";

    /// <summary>"true" while the hakem must name the trump, then "false".</summary>
    public const string MustSetHokm = "7";

    /// <summary>The server time at which the hakem was asked.</summary>
    public const string StartTimeOfSetHokm = "8";

    /// <summary>The cards in the deck.</summary>
    public const string deckCard = "10";

    public const string Hand1Card = "11";
    public const string Hand2Card = "12";
    public const string Hand3Card = "13";
    public const string Hand4Card = "14";

    /// <summary>"true" asks the master to deal the rest of the deck.</summary>
    public const string dealOrder = "15";

    public const string ground1Card = "16";
    public const string ground2Card = "17";
    public const string ground3Card = "18";
    public const string ground4Card = "19";
    public const string Player1Out = "20";
    public const string Player2Out = "21";
    public const string Player3Out = "22";
    public const string Player4Out = "23";

    /// <summary>The seat whose turn it is.</summary>
    public const string turn = "25";

    /// <summary>The server time from which the turn is timed.</summary>
    public const string StartTurnTime = "26";

    /// <summary>The turn's place in the trick, 1 (the lead) to 4.</summary>
    public const string turnCounter = "27";

    /// <summary>Taken, but written and read by nobody, like the keys from 110 to 123.</summary>
    public const string ClientReqForTurn = "28";

    /// <summary>The suit led: heart 0, spades 1, diamonds 2, clubs 3, none 6. Not numbered like the trump.</summary>
    public const string Zamine = "29";

    /// <summary>Tricks taken by team 1 in this round.</summary>
    public const string FirstTeamSetScore = "30";

    /// <summary>Tricks taken by team 2 in this round.</summary>
    public const string SecondTeamSetScore = "31";

    /// <summary>Points of team 1 in the match.</summary>
    public const string FirstTeamRoundScore = "32";

    /// <summary>Points of team 2 in the match.</summary>
    public const string SecondTeamRoundScore = "33";

    /// <summary>Rounds completed in the match.</summary>
    public const string Round = "34";

    /// <summary>Tricks completed in this round.</summary>
    public const string Set = "35";

    /// <summary>The user id of a player who pressed leave.</summary>
    public const string QuitedPlayer = "36";

    /// <summary>The user id of the master that started the match.</summary>
    public const string LastMasterClinetUserId = "37";

    /// <summary>Four flags in seat order: 1 when a bot plays the seat.</summary>
    public const string DicPlayers = "38";

    // Taken, but written and read by nobody. A new key must not reuse these numbers.
    public const string dealCard = "110";
    public const string SelectedCard = "118";
    public const string lastCollector = "111";
    public const string Player1SoorCount = "112";
    public const string Player2SoorCount = "113";
    public const string Player1MatchScore = "114";
    public const string Player2MatchScore = "115";
    public const string Player1RoundScore = "116";
    public const string Player2RoundScore = "117";
    public const string Player1winRound = "122";
    public const string Player2winRound = "123";
    public const string GameState = "121";

    /// <summary>The winning team.</summary>
    public const string EndMatch = "124";

    public const string SpotPrefix = "spot_";
    public const string PlayerDataPrefix = "PlayerData_";

    /// <summary>The cards in a seat's hand.</summary>
    public static string Hand(int seat) => Pick(seat, Hand1Card, Hand2Card, Hand3Card, Hand4Card);

    /// <summary>The card that a seat has put on the table in this trick.</summary>
    public static string Ground(int seat) => Pick(seat, ground1Card, ground2Card, ground3Card, ground4Card);

    /// <summary>The cards of the tricks that a seat has taken, the latest trick first.</summary>
    public static string Out(int seat) => Pick(seat, Player1Out, Player2Out, Player3Out, Player4Out);

    /// <summary>Who holds a seat: a user id, "bot" and the seat number, or "player" in an offline match.</summary>
    public static string Spot(int seat) => $"{SpotPrefix}{seat}";

    /// <summary>The name and looks of a seat's holder, as JSON.</summary>
    public static string PlayerData(int seat) => $"{PlayerDataPrefix}{seat}";

    static string Pick(int seat, params ReadOnlySpan<string> keys) => keys[seat - 1];
}
