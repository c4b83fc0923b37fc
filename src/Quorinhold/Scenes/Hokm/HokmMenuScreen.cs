/*
 * Lays out the card game's home page: a top bar, the player's standing, an online and an offline
 * card, and a dock at the bottom. The offline and help actions come from the caller, and Balances
 * and Dock are left open for HokmScreens to add the wallet and further buttons. AddOnlineCard ties
 * the online card to OnlineGameBtn, whose checks drive the loading notice. ResumeMusic runs
 * whenever the page begins to show.
 */
using Quorinhold.App.Audio;
using Quorinhold.App.Ui;
using Quorinhold.Hokm.Input;
using Quorinhold.Hokm.Online.Switch;
using Quorinhold.Hokm.Views.Menu;
using Quorinhold.Scenes.Kit;
using Quorinhold.Scenes.Progress;
using Quorinhold.Scenes.Shell;

namespace Quorinhold.Scenes.Hokm;

/// <summary>The card game's own menu: the player's standing, and the ways to a match.</summary>
sealed class HokmMenuScreen
{
    /// <summary>
    /// Used for the dock and for the body's lower inset, 210 + 50 = 260, so the body keeps clear of
    /// the dock when this changes.
    /// </summary>
    const float DockHeight = 210;

    public HokmMenuScreen(HokmInputService input, Action openOffline, Action openHelp)
    {
        Page = new Page(HokmScreens.Category, "HokmMenu", HokmScreens.Backdrop).ShowOn("ShowMainMenu");
        Page.Back = input.BackToQuorinhld;
        Page.Root.Add<MainMenuView>();
        Page.View.Showing += ResumeMusic;

        var top = Page.Content.Box("TopBar").Docked(Anchor.Top, Page.HeaderHeight).AsRow(32).Padded(Page.Margin, 0);
        top.IconButton("LeaveHokm", "home", input.BackToQuorinhld, size: 100);
        top.Spacer();
        Balances = top.Row(32).Named("Balances");
        top.Spacer();
        top.IconButton("Settings", "settings", SettingsPopup.Open, size: 100);

        var body = Page.Content.Box("Body")
            .Stretched(new Insets(64, Page.HeaderHeight - 10, 64, DockHeight + 50)).AsColumn(30);
        var heading = body.Column(0);
        heading.Picture("art/ui/menu_hokm", 300);
        heading.Text("Hokm/title", TextStyle.Display).OneLine().Tall(130);
        var standing = body.Card(Surface.Well with { Radius = 52, Fill = Palette.Night.WithAlpha(0.55f) })
            .Named("Standing");
        standing.LevelBar();
        standing.StatisticsPanel();
        AddOnlineCard(body);
        body.GameCard(
            "PlayOffline", "Hokm/offline", "Hokm/offlineHint", "art/ui/menu_offline", Tone.Secondary, 250, openOffline);

        Dock = Page.Content.Box("Dock").Docked(Anchor.Bottom, DockHeight, Page.Margin, -30).AsRow(8);
        Dock.Errand("HowToPlay", "help", "Hokm/howToPlay", openHelp);
    }

    public Page Page { get; }

    /// <summary>The row of the top bar that takes the counters.</summary>
    public SceneObject Balances { get; }

    /// <summary>The bottom row, for <see cref="MenuParts.Errand"/> buttons.</summary>
    public SceneObject Dock { get; }

    static void AddOnlineCard(SceneObject body)
    {
        // No action is passed, unlike for the offline card, because the click is wired below, once
        // OnlineGameBtn exists.
        var (card, _) = body.GameCard(
            "PlayOnline", "Hokm/online", "Hokm/onlineHint", "art/ui/menu_online", Tone.Primary, 250);
        var note = body.Text("Hokm/onlineNeedsConnection", TextStyle.Body with { Color = Palette.Mist })
            .OneLine().Named("OnlineNeedsConnection").Owner;
        // The note and this component hang on the body and not on the card, so switching the card
        // off leaves them working.
        body.Add(new StandsInFor { Absent = card.Owner, Note = note });
        var online = card.With(new DisableGameObjectInCafeBazaar()).Owner.Add<OnlineGameBtn>();
        card.OnClick(online.onClick);
        // The notice stays up from a true until the next false. Without a LoadingError instance
        // the check goes on with no notice.
        online.Checking += isChecking =>
        {
            if (isChecking)
                LoadingError.Instance?.ShowLoading();
            else
                LoadingError.Instance?.StopLoading();
        };
    }

    // The table silences the music, and not every way back from it starts it again.
    static void ResumeMusic()
    {
        // The page can also be shown while the music still runs, and the check keeps it from being
        // started again.
        if (!SoundMixer.Current.IsPlaying(AudioService.Required.mus_menu_Long))
            AudioService.Play(sounds => sounds.mus_menu_Long);
    }
}
