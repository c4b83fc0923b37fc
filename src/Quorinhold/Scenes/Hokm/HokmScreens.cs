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

/// <summary>The card game's part of the menu scene. Its screens are built when the player first opens it.</summary>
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

        HokmMenuScreen? menu = null;
        Signals.Listen((HokmSignals.Category, "InstatntiateHokmViews"), _ =>
        {
            // A second copy would double every listener.
            if (menu is null)
                Stage.Assemble(() => menu = Open(input, table));
            menu?.Page.Show();
        }, entry);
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

    static HokmMenuScreen Open(HokmInputService input, SceneObject table)
    {
        var offline = new OfflineSetupScreen(input);
        var online = new OnlineMapsScreen();
        var help = HowToPlayPopup.Build();
        var menu = new HokmMenuScreen(input, offline.Open, help.Show);

        menu.Balances.Wallet();
        menu.Dock.Errand("Shop", "shop", "Shop/title", input.ToolBarShopBtn);
        menu.Dock.Errand("Profile", "user", "Profile/title", ProfileScreen.Open);
        online.Header.GemPurse();

        var search = new MatchFoundScreen(input, online.Page.Show);
        var match = new TableScreen(input, table, search.Cards, MatchMenu.Build(input, help.Show).Show);
        FinalScreen.Build(input);
        ConnectionPopups.Build(input, menu.Page);
        BoosterScreen.Build(input);

        CardTable.BuildPreloader();
        Service.Add(new HokmUIViewService
        {
            Spots = match.Seats,
            ObjectLinkToPlayer =
                [.. match.Seats.SelectMany(seat => new[] { seat.hakemSkinView.Owner, seat.TurnTimerView.Owner })],
            _AnyView = [.. match.Page.Root.GetAllBelow<HokmAnyView>(includeInactive: true), .. search.Cards],
            BotLevel1Toggle = offline.EasiestLevel,
            _MapViews = [.. offline.Maps, .. online.Maps],
        });
        return menu;
    }
}
