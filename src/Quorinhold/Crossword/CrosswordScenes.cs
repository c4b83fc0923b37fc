using Quorinhold.App.Audio;
using Quorinhold.App.Registry;
using Quorinhold.Scenes;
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

    static void Open(string scene)
    {
        VelmorApp.Services.Get<IVelmorAudioService>()?.StopPlaying(AudioService.Required.mus_menu_Long);
        Stage.Load(scene).Forget();
    }
}

/// <summary>The way back from the results of a word-connect level.</summary>
sealed class ResultsUI : Component
{
    public void MainMenuScene() => CrosswordScenes.ReturnToMenu();
}
