using Quorinhold.App.Audio;
using Quorinhold.App.Registry;
using Quorinhold.Monetization.Ads;
using Quorinhold.Scenes;
using Quorinhold.Scenes.Kit;
using Quorinhold.Services.Analytics;

namespace Quorinhold.Crossword;

/// <summary>The way from the menu to a board and back. Each replaces the other's scene.</summary>
static class CrosswordScenes
{
    public static void OpenLevels()
    {
        VelmorApp.Services.Get<IAnalyticService>()?.SendAnalyticEvent("Quorin_Clicked");
        Open(Locales.Selected == Locale.Persian ? SceneNames.PersianBoard : SceneNames.EnglishBoard);
    }

    public static void OpenDaily() => Open(SceneNames.DailyBoard);

    /// <summary>The new menu has new lists, which the systems fill once these flags are clear.</summary>
    public static void ReturnToMenu()
    {
        var core = Contexts.sharedInstance.core;
        (core.isInstantiateShopItems, core.isInstantiateProfileItems) = (false, false);
        Stage.Load(SceneNames.MainMenu).Forget();
    }

    /// <summary>The backdrop of every board, which covers the screen as the menu's backdrop does.</summary>
    public const string Backdrop = "art/ui/backdrop_crossword";

    static void Open(string scene)
    {
        VelmorApp.Services.Get<IVelmorAudioService>()?.StopPlaying(AudioService.Required.mus_menu_Long);

        // The board is built in the next frame and drawn whole in it; its backdrop, made there, held that frame up by
        // as long again as the building. Made from now on, on another thread, at the size of the backdrop that it
        // replaces in the margins that the board's banner will keep, it is ready or nearly so.
        Navigation.CurrentPage?.Backdrop.PrepareInPlace(Sprite.Load(Backdrop), SceneBanner.Margins());
        Stage.Load(scene).Forget();
    }
}

/// <summary>The way back from the results of a word-connect level.</summary>
sealed class ResultsUI : Component
{
    public void MainMenuScene() => CrosswordScenes.ReturnToMenu();
}
