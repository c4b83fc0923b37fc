using Quorinhold.App.LifeCycle;
using Quorinhold.App.Menu;
using Quorinhold.App.Registry;
using Quorinhold.Services.Analytics;

namespace Quorinhold.Hokm.Views.Menu;

/// <summary>The main menu's way into the card game.</summary>
sealed class HokmMainMenuButton : Component
{
    public void OnClick()
    {
        HokmSignals.Send("InstatntiateHokmViews");
        GameCanvasesHolder.Required.disable();
        VelmorApp.Services.Get<IAnalyticService>()?.SendAnalyticEvent("Hokm_Clicked");
    }
}

/// <summary>Asks for the card game's menu whenever a match is left.</summary>
sealed class MainMenuView : HokmBaseView, IAnyBackToMainMenuListener
{
    public void OnAnyBackToMainMenu(CoreEntity entity) => HokmSignals.Send("ShowMainMenu");

    protected override void OnCreate() => Core.GetUniqueAnyEntity().AddAnyBackToMainMenuListener(this);
}

/// <summary>Opens the online maps if the room service can be reached.</summary>
sealed class OnlineGameBtn : HokmBaseView
{
    /// <summary>Raised with true as the check begins, and with false as it ends.</summary>
    public event Action<bool>? Checking;

    public void onClick()
    {
        Checking?.Invoke(true);
        MotrixLifeCycleService.Required.CheckInternetConnection(isConnected =>
        {
            Checking?.Invoke(false);
            if (!isConnected)
            {
                Core.isShowNoInternet = true;
                return;
            }

            HokmSignals.Send("ShowOnlineMaps");
            Core.isOfflineGame = false;
            Core.isOnlineGame = true;
        });
    }
}

/// <summary>Shows a note in place of a control for as long as the control is withdrawn.</summary>
sealed class StandsInFor : Component
{
    public required SceneObject Absent { get; init; }

    public required SceneObject Note { get; init; }

    protected override void OnUpdate() => Note.Active = !Absent.Active;
}

sealed class SetDefaultOfflineMap : Component
{
    public required Toggle DefaultTab { get; init; }

    public void setDefaultOn() => DefaultTab.IsOn = true;
}

/// <summary>Asks for the booster screen once an online map is chosen.</summary>
sealed class ReadyForStartView : HokmBaseView, IAnyShowReadyForSatrtViewListener
{
    public void OnAnyShowReadyForSatrtView(CoreEntity entity) => HokmSignals.Send("ShowSelectBooster");

    protected override void OnCreate() => Core.GetUniqueAnyEntity().AddAnyShowReadyForSatrtViewListener(this);
}
