/*
 * Restores the saved values that need more than a plain number with a fallback. Each system waits
 * for its own trigger, reads through Saved and decides what an absent or unusable value means:
 * keep what Core has, or set a default.
 */
using Key = Quorinhold.Hokm.Online.PlayerPrefsKey;

namespace Quorinhold.Hokm.Online.Store;

sealed class SetPlayerChangesProfileForFirstTimeSystem(Contexts contexts)
    : CoreRoomSystem(contexts, CoreMatcher.HokmGameLunched)
{
    static readonly string[] Counters =
    [
        Key.Nickname_Change_Counter, Key.Avatar_Change_Counter, Key.Avatar_Border_Change_Counter,
        Key.Back_Card_Change_Counter,
    ];

    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        // Tests the text and not the number, so a counter that is already stored, such as 3, is
        // kept on later launches.
        foreach (var key in Counters.Where(key => Saved.Text(key) is null)) Saved.SetNumber(key, 0);
    }
}

sealed class GetNickNamePlayerPrefsSystem(Contexts contexts) : CoreRoomSystem(contexts, CoreMatcher.AppStart)
{
    protected override void Execute(IReadOnlyList<CoreEntity> entities) => Core.ReplaceNickName(Saved.Nickname);
}

sealed class GetSelectedMapPlayerPrefsSystem(Contexts contexts) : CoreRoomSystem(contexts, CoreMatcher.HokmGameLunched)
{
    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        // Without a stored number the map already in Core stays.
        if (Saved.Number(Key.SelectedMap) is { } map) Core.ReplaceSelectedMap(map);
    }
}

/// <summary>Brings back the bot level of an offline match that the player returns to.</summary>
sealed class GetBotLevelPlayerPrefsSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.Start)
{
    protected override bool Applies(GameEntity entity) => Game.isReconnectGame && Core.isOfflineGame;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        // Level 2 gives false, true, false, so one flag is set and the others are cleared. An
        // absent level, 0 or 4 fails the pattern and leaves the three flags untouched.
        if (Saved.Number(Key.BotLevel) is int level and >= 1 and <= 3)
            (Core.isBotLevel1, Core.isBotLevel2, Core.isBotLevel3) = (level == 1, level == 2, level == 3);
    }
}

sealed class GetFakeOnlinePrefsSystem(Contexts contexts) : CoreRoomSystem(contexts, CoreMatcher.HokmGameLunched)
{
    /// <summary>
    /// An absent or unreadable text fails TryParse and gives false.
    /// </summary>
    protected override void Execute(IReadOnlyList<CoreEntity> entities) =>
        Core.isFakeOnline = bool.TryParse(Saved.Text(Key.FakeOnline), out var fake) && fake;
}
