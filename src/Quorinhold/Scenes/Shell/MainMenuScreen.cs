using Quorinhold.App.Menu;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Shell;

/// <summary>The first screen: the game's name, a card for each game, and a dock of side errands.</summary>
sealed class MainMenuScreen
{
    const float DockHeight = 210;

    readonly SceneObject games;
    readonly SceneObject dock;

    public MainMenuScreen(Action openSettings)
    {
        Page = new Page("Landing", "Home");
        Page.Root.Add(new Reappearance(Page));
        Service.Add(new GameCanvasesHolder { objectList = [Page.Root] });

        var help = HelpPopup.Build();
        Handler = Service.Add(new MenuHandler { helpElements = help.View });

        var top = Page.Content.Box("TopBar").Docked(Anchor.Top, Page.HeaderHeight).AsRow(20).Padded(Page.Margin, 0);
        Balances = top.Row(32).Named("Balances");
        top.Spacer();
        top.IconButton("Help", "help", help.Show, size: 100);
        top.IconButton("Settings", "settings", openSettings, size: 100);

        var body = Page.Content.Box("Body")
            .Stretched(new Insets(64, Page.HeaderHeight - 20, 64, DockHeight + 40)).AsColumn(0);
        body.Picture("art/ui/logo", 340);
        body.Text("Shell/title", TextStyle.Display with { Size = 120 }).OneLine().Tall(170);
        body.Picture("art/ui/divider", 600, 48);
        games = body.Column(32).Named("Games").Padded(0, 40);

        dock = Page.Content.Box("Dock").Docked(Anchor.Bottom, DockHeight + 16, 24, -22).AsRow(8).Padded(14, 0)
            .On(Surface.Pill with { Fill = Palette.Night.WithAlpha(0.8f), Radius = 52 });
    }

    public Page Page { get; }

    public MenuHandler Handler { get; }

    /// <summary>The row of the top bar that takes the counters.</summary>
    public SceneObject Balances { get; }

    /// <summary>Adds a large card that opens a game, and returns the label under its title.</summary>
    public Label AddGame(
        string name, string titleKey, string subtitleKey, string picture, Action open, Tone tone, float height = 260) =>
        games.GameCard(name, titleKey, subtitleKey, picture, tone, height, open).Subtitle;

    /// <summary>Adds a round button with a caption to the dock.</summary>
    public Button AddErrand(string name, string icon, string captionKey, Action open, Tone? tone = null) =>
        dock.Errand(name, icon, captionKey, open, tone);

    /// <summary>Shows the page at the start, and again whenever the card game hands the canvas back.</summary>
    sealed class Reappearance(Page page) : Component
    {
        protected override void OnEnable() => page.Show();

        protected override void OnDisable() => page.View.InstantHide();
    }
}
