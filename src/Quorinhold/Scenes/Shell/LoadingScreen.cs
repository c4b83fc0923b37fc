using Orvane;
using Quorinhold.App.Startup;
using Quorinhold.Backend.CloudSave;
using Quorinhold.Economy;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Shell;

/// <summary>The game's name over a progress bar, and the popup for a start that has failed.</summary>
static class LoadingScreen
{
    const float HandOverDelay = 0.15f;
    const float BarGlide = 0.3f;

    /// <summary>The first half takes the name and the bar away, the second the backdrop over the menu.</summary>
    const float HandOverSeconds = 0.25f;

    /// <summary>Builds the screen and returns the object of its controller, which takes the start tasks.</summary>
    public static SceneObject Build()
    {
        var screen = Containers.Canvas("LoadingScreen", Layers.Busy).With(new HitArea());
        screen.Backdrop("art/ui/backdrop_menu");
        var front = screen.Box("Front").Stretched();
        front.Picture("art/ui/logo", 520).At(0, -300);
        front.Text("Shell/title", TextStyle.Display with { Size = 136 }).OneLine().At(0, 70);
        front.Text("Shell/tagline", TextStyle.Overlay).At(0, 200);
        var bar = front.Progress(52).Sized(720, 52).At(0, 520);
        front.Text("Shell/loading", TextStyle.Overlay).At(0, 600);

        // The menu has a name and an emblem of its own, elsewhere: they never show through these.
        var view = screen.Add(new View
        {
            HideSeconds = HandOverSeconds,
            Transition = pose => (screen.Opacity, front.Opacity) = (Math.Min(2 * pose, 1), Math.Max(2 * pose - 1, 0)),
        });
        view.InstantShow();

        var loader = Service.Add(new SceneLoader(SceneNames.MainMenu, LoadMode.Additive));
        var controller = loader.Owner.Add(new SceneController
        {
            sceneLoader = loader,
            view = view,
            automaticLoading = true,
            delayAutomaticLoading = HandOverDelay,
        });
        view.Hidden += controller.HideComplete;
        view.Hidden += ReportSetAsideSave;
        view.Hidden += () => ReportSetAsideServer().Forget();
        Device.WatchServer(ReportServer);
        controller.ProgressChanged += () =>
        {
            bar.Owner.KillTweens();
            Tweens.Value(bar.Value, (float)controller.progress / controller.max, BarGlide, value => bar.Value = value)
                .SetTarget(bar.Owner);
        };
        BuildFailurePopup(controller);
        return controller.Owner;
    }

    static void BuildFailurePopup(SceneController controller)
    {
        var popup = new Popup("", "StartFailed", "Shell/startFailedTitle", closable: false, Layers.System);
        popup.Body.Icon("warning", 140).Tinted(Palette.Saffron);
        popup.Body.Text("Shell/startFailed");
        var reason = popup.Body.Card(Surface.Well).Value("", TextStyle.Small).Named("Reason");
        reason.LocalDigits = false;
        var buttons = popup.Body.Row().Wide(0);
        buttons.Button("Quit", "Shell/quit", FrameLoop.Current.RequestQuit, Tone.Quiet).Growing();
        buttons.Button("Retry", "Kit/retry", popup.Hide).OnClick(controller.Retry).Growing();

        controller.Failed += failure =>
        {
            // The parser's own words mean nothing to a player; the log keeps them.
            if (IsDamagedSave(failure))
                reason.Localize("Shell/saveDamaged");
            else
                reason.Text = failure.Message;
            popup.Show();
        };
    }

    /// <summary>
    /// Tells the player, once the menu is up, that no copy of the save could be read, or that none was there although
    /// this device has had one.
    /// </summary>
    static void ReportSetAsideSave()
    {
        var layer = OrvaneSdk.dataLayer as NakamaDataLayer;
        var isUnreadable = ZYVSaveService.BootState.recovery == SaveFileRecovery.SetAsideRecovery;
        if (!isUnreadable && layer is not { LocalSaveLost: true })
            return;

        var isFromCloud = layer is { StartedFromDefaults: false };
        var text = (isUnreadable, isFromCloud) switch
        {
            (true, true) => "Shell/saveFromCloud",
            (true, false) => "Shell/saveAfresh",
            (false, true) => "Shell/saveMissingFromCloud",
            (false, false) => "Shell/saveMissingAfresh",
        };
        Dialog.Message(Locales.Text("Shell/saveSetAsideTitle"), Locales.Text(text));
    }

    /// <summary>Tells the player, once the menu is up and the server has started, that its records were set aside.</summary>
    static async Task ReportSetAsideServer() => ReportServer(await Outside.Run(_ => Device.ServerCondition));

    /// <summary>Tells the player that the server's records were set aside, at the start or on whatever screen is up.</summary>
    static void ReportServer(ServerCondition condition)
    {
        if (condition == ServerCondition.SetAside)
            Dialog.Message(Locales.Text("Shell/serverSetAsideTitle"), Locales.Text("Shell/serverSetAside"));
    }

    static bool IsDamagedSave(Exception? error) => error switch
    {
        null => false,
        InvalidDataException => true,
        AggregateException aggregate => aggregate.InnerExceptions.Any(IsDamagedSave),
        _ => IsDamagedSave(error.InnerException),
    };
}
