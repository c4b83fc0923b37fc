/*
 * Starts the menu music when the app starts, stops it when a match view appears, and swaps the
 * search sound for a fanfare. SearchEndSoundSystem holds that last reaction. Its two subclasses
 * differ only in trigger and role, so the master answers to MatchFound and the other clients to
 * JoinedRoom.
 */
using Quorinhold.App.Audio;
using Quorinhold.Hokm.Online;
using Quorinhold.Hokm.Rules;

namespace Quorinhold.Hokm.Audio;

sealed class PlayMainMenuMusicSystem(Contexts contexts) : CoreRoomSystem(contexts, CoreMatcher.AppStart)
{
    protected override void Execute(IReadOnlyList<CoreEntity> entities) =>
        AudioService.Play(sound => sound.mus_menu_Long);
}

sealed class StopPlayMainMenuMusicSystem(Contexts contexts)
    : RoomSystem<UiEntity>(contexts, contexts.ui, UiMatcher.UiVisibleView)
{
    /// <summary>
    /// Showing a view of another name leaves the music as it is.
    /// </summary>
    protected override bool Applies(UiEntity entity) => entity.uiVisibleView.viewName is "MatchFound" or "Gameborder";

    protected override void Execute(IReadOnlyList<UiEntity> entities) =>
        HokmAudioService.Stop(sound => sound.mus_menu_Long);
}

/// <summary>Ends the sound of the search with a fanfare.</summary>
abstract class SearchEndSoundSystem(Contexts contexts, Matcher<GameEntity> trigger, bool asMaster)
    : GameRoomSystem(contexts, trigger)
{
    readonly UiContext ui = contexts.ui;

    /// <summary>
    /// Off the master, JoinedRoom passes because false == false, while MatchFound fails. A room
    /// entered without the search on screen gets no fanfare.
    /// </summary>
    protected sealed override bool Applies(GameEntity entity) => IsMaster == asMaster && ui.IsSearchShown;

    protected sealed override void Execute(IReadOnlyList<GameEntity> entities)
    {
        HokmAudioService.Play(sound => sound.MatchFounded);
        HokmAudioService.Stop(sound => sound.MatchFounding);
    }
}

sealed class MatchFoundedSFXSystem(Contexts contexts)
    : SearchEndSoundSystem(contexts, GameMatcher.MatchFound, asMaster: true);

sealed class MatchFoundedSFXClientSystem(Contexts contexts)
    : SearchEndSoundSystem(contexts, GameMatcher.JoinedRoom, asMaster: false);
