using Quorinhold.Economy;
using Key = Quorinhold.Hokm.Online.PlayerPrefsKey;

namespace Quorinhold.Hokm.Online.Store;

/// <summary>
/// Stores something when it changes, except in the frame in which the card game loads what it stored.
/// </summary>
abstract class Saver<TEntity>(Contexts contexts, Context<TEntity> context, Matcher<TEntity> trigger)
    : RoomSystem<TEntity>(contexts, context, trigger) where TEntity : Entity
{
    protected abstract void Save();

    protected override bool Applies(TEntity entity) => !Core.isSetGameLoadingData;

    protected sealed override void Execute(IReadOnlyList<TEntity> entities) => Save();
}

abstract class MatchSaver(Contexts contexts, Matcher<GameEntity> trigger)
    : Saver<GameEntity>(contexts, contexts.game, trigger);

/// <summary>
/// Stores the nickname, and counts how often the player has really changed it. A new name is on the disk within its
/// frame, as the server may have it by the next.
/// </summary>
sealed class SetNickNamePlayerPrefsSystem(Contexts contexts)
    : Saver<CoreEntity>(contexts, contexts.core, CoreMatcher.NickName)
{
    protected override void Save()
    {
        var isNew = Core.nickName.value != Saved.Nickname;
        if (isNew)
            Saved.SetNumber(Key.Nickname_Change_Counter, (Saved.Number(Key.Nickname_Change_Counter) ?? 0) + 1);
        Saved.SetText(Key.Nickname, Core.nickName.value);
        if (isNew)
            ZYVService.PlayerPrefs.PerformSave();
    }
}

sealed class SetUserIdPlayerPrefsSystem(Contexts contexts) : MatchSaver(contexts, GameMatcher.JoinedRoom)
{
    protected override void Save() => Saved.SetText(Key.UserId, Client.LocalPlayer.UserId);
}

/// <summary>Remembers a new match from the moment its seat is taken, before anything is paid for it.</summary>
sealed class RememberJoinedRoomPlayerPrefsSystem(Contexts contexts) : MatchSaver(contexts, GameMatcher.JoinedRoom)
{
    protected override bool Applies(GameEntity entity) => base.Applies(entity) && IsSteady;

    protected override void Save()
    {
        if (Room is { } room) InterruptedMatch.Remember(room, Core.isOnlineGame);
    }
}

sealed class SetLastJoinRoomPlayerPrefsSystem(Contexts contexts) : MatchSaver(contexts, GameMatcher.Start)
{
    protected override void Save()
    {
        if (Room is { } room) Preferences.SetString(Key.LastRoomName, room.Name);
    }
}

sealed class SetLastGameMoodPlayerPrefsSystem(Contexts contexts) : MatchSaver(contexts, GameMatcher.Start)
{
    protected override void Save() => Preferences.SetString(Key.LastGameModeIsOnline, Core.isOnlineGame.ToString());
}

sealed class SetSelectedBotPlayerPrefsSystem(Contexts contexts)
    : MatchSaver(contexts, GameMatcher.RequestConnectToFhoton)
{
    int? Level => Core.isBotLevel1 ? 1 : Core.isBotLevel2 ? 2 : Core.isBotLevel3 ? 3 : null;

    protected override void Save()
    {
        if (Core.isOfflineGame && Level is { } level) Saved.SetNumber(Key.BotLevel, level);
    }
}

sealed class SetInGamePauseAfterGameLunchedPlayerPrefsSystem(Contexts contexts)
    : CoreRoomSystem(contexts, CoreMatcher.HokmGameLunched)
{
    protected override void Execute(IReadOnlyList<CoreEntity> entities) =>
        Preferences.SetString(Key.inGamePause, RoomText.False);
}

/// <summary>Any screen outside the match means that the player is no longer paused in one.</summary>
sealed class SetInGamePauseAfterGoToMainMenuPlayerPrefsSystem(Contexts contexts)
    : RoomSystem<UiEntity>(contexts, contexts.ui, UiMatcher.UiVisibleView)
{
    protected override bool Applies(UiEntity entity) =>
        entity.uiVisibleView.viewName is not ("Gameborder" or "Resume" or "LeaveGame");

    protected override void Execute(IReadOnlyList<UiEntity> entities) =>
        Preferences.SetString(Key.inGamePause, RoomText.False);
}

sealed class SetFakeOnlinePrefsSystem(Contexts contexts)
    : ReactiveSystem<CoreEntity>(contexts.core, CoreMatcher.FakeOnline.Added(), CoreMatcher.FakeOnline.Removed())
{
    protected override void Execute(IReadOnlyList<CoreEntity> entities) =>
        Saved.SetText(Key.FakeOnline, contexts.core.isFakeOnline.ToString());
}

/// <summary>Stores one feature of the bot that poses as the opponent, while the search lasts.</summary>
abstract class FakeOpponentSaver(
    Contexts contexts, Matcher<GameEntity> trigger, string key, Func<GameContext, string> read)
    : MatchSaver(contexts, trigger)
{
    protected sealed override bool Applies(GameEntity entity) => Core.isFakeOnline && Game.isMatchMaking;

    protected sealed override void Save() => Saved.SetText(key, read(Game));
}

sealed class SetFakeOnlineBotNamePrefsSystem(Contexts contexts) : FakeOpponentSaver(
    contexts, GameMatcher.Player2NamePP, Key.FakeOnlineName, game => game.player2NamePP.value);

sealed class SetFakeOnlineBotAvatarPrefsSystem(Contexts contexts) : FakeOpponentSaver(
    contexts, GameMatcher.Player2AvatarKeyPP, Key.FakeOnlineAvatar, game => game.player2AvatarKeyPP.value);

sealed class SetFakeOnlineBotFramePrefsSystem(Contexts contexts) : FakeOpponentSaver(
    contexts, GameMatcher.Player2FrameKeyPP, Key.FakeOnlineFrame, game => game.player2FrameKeyPP.value);

sealed class SetFakeOnlineBotBackCardPrefsSystem(Contexts contexts) : FakeOpponentSaver(
    contexts, GameMatcher.Player2BackCardKeyPP, Key.FakeOnlineBackCard, game => game.player2BackCardKeyPP.value);
