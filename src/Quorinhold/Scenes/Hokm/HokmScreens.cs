using Quorinhold.App.Menu;
using Quorinhold.Hokm;
using Quorinhold.Hokm.Input;
using Quorinhold.Hokm.Views;
using Quorinhold.Hokm.Views.Cards;
using Quorinhold.Hokm.Views.Menu;
using Quorinhold.Scenes.Kit;
using Quorinhold.Scenes.Shell;
using Quorinhold.Scenes.Shop;

namespace Quorinhold.Scenes.Hokm;

/// <summary>
/// The card game's part of the menu scene. Its screens are built behind the menu, and the card game is launched when
/// the player first opens it.
/// </summary>
static class HokmScreens
{
    /// <summary>The category of the card game's views.</summary>
    public const string Category = "Hokm";

    public const string Backdrop = "art/ui/backdrop_hokm";

    public static void Build(MainMenuScreen mainMenu)
    {
        Service.Add<HokmAudioService>();
        var input = Service.Add<HokmInputService>();
        var table = CardTable.Build();

        var entry = Service.Add<HokmMainMenuButton>();
        mainMenu.AddGame("Hokm", "Hokm/title", "Hokm/subtitle", "art/ui/menu_hokm", entry.OnClick, Tone.Primary, 280);
        entry.Owner.Add(new PendingReturn { OpenCardGame = entry.OnClick });

        // The screens are built a part a frame while the menu waits, so that opening the card game has little left
        // to build, and the rest at once if the player comes first.
        var parts = Parts(input, table).GetEnumerator();
        HokmMenuScreen? menu = null;
        var launch = entry.Owner.Add(new Launch { Run = () => BuildNext(parts), Enabled = false });
        entry.StartRoutine(BuildAhead(parts));
        Signals.Listen((HokmSignals.Category, "InstatntiateHokmViews"), _ =>
        {
            while (parts.Current is null && BuildNext(parts))
            {
            }

            // The menu is kept before the last step, which leaves the parts with nothing current.
            menu ??= parts.Current;
            launch.Begin();
            menu?.Page.Show();
        }, entry);
    }

    /// <summary>
    /// Launches the card game once, two frames into its opening: the frame that shows its menu draws all of it, the
    /// launch builds the views' links to the game and raises the flag late in the next, after the systems have run,
    /// and the systems take the launch up in the third. Done with the showing, the three had held one frame for
    /// 14 to 16 ms.
    /// </summary>
    sealed class Launch : Component
    {
        public required Action Run { get; init; }

        bool isBegun, isDone;
        int updates;

        /// <summary>A second launch would double every listener, so only the first opening begins it.</summary>
        public void Begin()
        {
            if (isBegun)
                return;
            isBegun = true;
            Enabled = true;
        }

        // Components update after the card game's controller, so the flag is raised once its systems have run.
        protected override void OnUpdate()
        {
            if (isDone || ++updates < 2)
                return;
            isDone = true;
            Enabled = false;
            Run();
        }
    }

    /// <summary>Frames that the menu is left to settle before the card game's screens are built behind it.</summary>
    const int SettlingFrames = 2;

    static IEnumerable<Task?> BuildAhead(IEnumerator<HokmMenuScreen?> parts)
    {
        yield return Wait.Frames(SettlingFrames);
        while (parts.Current is null && BuildNext(parts))
            yield return null;
    }

    /// <summary>
    /// The frames after the card game's opening before the pictures of the screens that its menu leads to are made
    /// ready. Made in the opening frame itself, their rasters took the cores from the drawing of the menu.
    /// </summary>
    const int OpeningFrames = 3;

    static IEnumerable<Task?> PrepareWaysOn(Page table, params Page[] setups)
    {
        yield return Wait.Frames(OpeningFrames);
        table.Backdrop.PreparesAhead = true;

        // The seats' avatars and frames are given as a match is set up, and were drawn first in the table's opening
        // frames, some 5 ms of one of them.
        table.PrepareAhead();
        foreach (var setup in setups)
            setup.PrepareAhead();
    }

    /// <summary>Builds the next part of the screens, and tells whether there was one.</summary>
    static bool BuildNext(IEnumerator<HokmMenuScreen?> parts)
    {
        var more = false;
        Stage.Assemble(() => more = parts.MoveNext());
        return more;
    }

    /// <summary>
    /// Binds a sheet to one of the card game's signals. A page takes the screen from the crossword menu as well: a
    /// match that was set up as the player left the card game comes a moment later, and the way home must still work.
    /// </summary>
    public static T ShowOn<T>(this T sheet, string signal) where T : Sheet
    {
        if (sheet is Page)
            sheet.View.Showing += () => GameCanvasesHolder.Instance?.disable();
        return sheet.ShowOn(HokmSignals.Category, signal);
    }

    /// <summary>
    /// Builds the screens a part at each step. It yields the card game's menu once every screen stands, and launches
    /// the card game with the step after that, which only the player's opening of it takes.
    /// </summary>
    static IEnumerable<HokmMenuScreen?> Parts(HokmInputService input, SceneObject table)
    {
        var offline = new OfflineSetupScreen(input);
        var online = new OnlineMapsScreen();
        var help = HowToPlayPopup.Build();
        var menu = new HokmMenuScreen(input, offline.Open, help.Show);

        menu.Balances.Wallet();
        menu.Dock.Errand("Shop", "shop", "Shop/title", input.ToolBarShopBtn);
        menu.Dock.Errand("Profile", "user", "Profile/title", ProfileScreen.Open);
        online.Header.GemPurse();
        yield return null;

        var search = new MatchFoundScreen(input, online.Page.Show);
        yield return null;

        // The table's backdrop is its own, and its raster would hold some megabytes for a game that the player may not
        // open; the others are the card game's menu's, which its opening shows at once.
        var match = new TableScreen(input, table, search.Cards, MatchMenu.Build(input, help.Show).Show);
        match.Page.Backdrop.PreparesAhead = false;
        yield return null;

        FinalScreen.Build(input);
        ConnectionPopups.Build(input, menu.Page);
        yield return null;

        BoosterScreen.Build(input);
        CardTable.BuildPreloader();

        // The card game's opening shows its menu at once, and drew each of its pictures first in that frame.
        menu.Page.PrepareAhead();
        yield return menu;

        menu.Page.View.StartRoutine(PrepareWaysOn(match.Page, offline.Page, online.Page));

        Service.Add(new HokmUIViewService
        {
            Spots = match.Seats,
            ObjectLinkToPlayer =
                [.. match.Seats.SelectMany(seat => new[] { seat.hakemSkinView.Owner, seat.TurnTimerView.Owner })],
            _AnyView = [.. match.Page.Root.GetAllBelow<HokmAnyView>(includeInactive: true), .. search.Cards],
            BotLevel1Toggle = offline.EasiestLevel,
            _MapViews = [.. offline.Maps, .. online.Maps],
        });
    }
}
