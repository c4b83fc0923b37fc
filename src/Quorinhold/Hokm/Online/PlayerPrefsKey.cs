namespace Quorinhold.Hokm.Online;

/// <summary>
/// The keys of the card game's statistics and settings; every value is a text. The five that describe an interrupted
/// match (<see cref="LastRoomName"/>, <see cref="LastGameModeIsOnline"/>, <see cref="OfflineRoomProperties"/>,
/// <see cref="PauseGameTime"/>, <see cref="inGamePause"/>) stay in this device's preferences. The others live in the
/// save service and travel with the cloud save.
/// </summary>
static class PlayerPrefsKey
{
    public const string Coin = "1";
    public const string Avatar = "2";
    public const string Nickname = "3";
    public const string CardBackIndex = "4";
    public const string AvatarBorder = "5";
    public const string UserId = "6";
    public const string LastRoomName = "7";
    public const string LastGameModeIsOnline = "8";
    public const string SelectedMap = "9";
    public const string OfflineRoomProperties = "10";
    public const string BotLevel = "11";
    public const string GameState = "12";
    public const string Music = "13";
    public const string SFX = "14";
    public const string Gem = "15";
    public const string TotalGames = "16";
    public const string GameWon = "17";
    public const string LongestStreak = "18";
    public const string CurrentStreak = "19";
    public const string WinRatio = "20";
    public const string Nickname_Change_Counter = "21";
    public const string Avatar_Change_Counter = "22";
    public const string Avatar_Border_Change_Counter = "23";
    public const string Back_Card_Change_Counter = "24";
    public const string Total_Game_Online = "25";
    public const string Total_Game_Offline = "26";
    public const string GameLoss = "27";
    public const string Best_Win_Streak_Online = "28";
    public const string Current_Win_Streak_Online = "29";
    public const string Worst_Loss_Streak_Online = "30";
    public const string Current_Loss_Streak_Online = "31";
    public const string Best_Win_Streak_Offline = "32";
    public const string Current_Win_Streak_Offline = "33";
    public const string Worst_Loss_Streak_Offline = "34";
    public const string Current_Loss_Streak_Offline = "35";
    public const string Total_Purchase_Count = "36";
    public const string Total_Purchase_Amount = "37";
    public const string PauseGameTime = "38";
    public const string inGamePause = "39";
    public const string XpBooster = "40";
    public const string TrophyBooster = "41";
    public const string Haptics = "42";
    public const string FakeOnline = "43";
    public const string FakeOnlineName = "44";
    public const string FakeOnlineAvatar = "45";
    public const string FakeOnlineFrame = "46";
    public const string FakeOnlineBackCard = "47";
    public const string Total_Game_FakeOnline = "48";
}
