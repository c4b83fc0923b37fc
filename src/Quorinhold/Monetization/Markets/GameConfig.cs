using Quorinhold.App.Registry;

namespace Quorinhold.Monetization.Markets;

/// <summary>The settings of the makers' dice game, which shares the market code. Times are in seconds.</summary>
sealed record GameConfigSO(
    int MinDice,
    int MaxDice,
    float MatchMakingWait,
    float TurnTime,
    float RushModeTurnTime,
    float PlayerTimeToLive,
    float EmptyRoomTimeToLive,
    float PingWait,
    string? RoomPassword,
    bool IsTestMode);

/// <summary>Holds the dice game's settings for a scene that wants them. None of this game's does.</summary>
sealed class GameConfig : SceneSingleton<GameConfig>
{
    public Dictionary<string, string> fakeRoomproperties { get; } = [];

    public GameConfigSO? gameconfig { get; } = ConfigAssets.Find<GameConfigSO>("GameConfigSO");
}
