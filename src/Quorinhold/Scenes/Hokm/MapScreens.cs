/*
 * Builds the two pages where a map is picked, and exposes their MapViews, which HokmScreens joins
 * into one list. OfflineSetupScreen is brought up by Open; its maps are toggles of one group, so
 * the player picks a map and a bot level and then presses a separate start button.
 * OnlineMapsScreen comes up on a signal and has no start button: its map cards are themselves the
 * buttons. On both pages a click on a card goes to a SelectMap on that card.
 */
using Quorinhold.Hokm.Input;
using Quorinhold.Hokm.Views.Menu;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Hokm;

/// <summary>The choice of a map and of the bots' level for an offline match.</summary>
sealed class OfflineSetupScreen
{
    /// <summary>The catalog numbers the offline maps from 0, and the online ones after them.</summary>
    public const int MapCount = 6;

    readonly HokmInputService input;
    readonly SetDefaultOfflineMap defaultMap;

    public OfflineSetupScreen(HokmInputService input)
    {
        this.input = input;
        Page = new Page(HokmScreens.Category, "OfflineSetup", HokmScreens.Backdrop);
        Page.Header("Hokm/offline");

        var grid = Page.Body.Grid(columns: 2, cellHeight: 390, spacing: 26);
        var group = grid.Add<ToggleGroup>();
        // The collection expression runs AddMap for ids 0 to 5 at once, so the group has its
        // toggles when the next statement reads Toggles[0]. A lazy query would leave it empty
        // there.
        Maps = [.. Enumerable.Range(0, MapCount).Select(id => AddMap(grid, group, id))];
        defaultMap = Page.Root.Add(new SetDefaultOfflineMap { DefaultTab = group.Toggles[0] });

        Page.Body.Text("Hokm/botLevel", TextStyle.Heading with { Size = 42 });
        var levels = Page.Body.Tabs();
        EasiestLevel = levels.Tab("BotLevel1", "Hokm/botLevel1").OnClick(input.OnClickSelectBotLevel1);
        levels.Tab("BotLevel2", "Hokm/botLevel2").OnClick(input.OnClickSelectBotLevel2);
        levels.Tab("BotLevel3", "Hokm/botLevel3").OnClick(input.OnClickSelectBotLevel3);

        Page.Body.Spacer();
        Page.Body.Button("StartOffline", "Hokm/start", input.StartOfflineGame, icon: "play").Sized(620, 150);
    }

    public Page Page { get; }

    public IReadOnlyList<MapView> Maps { get; }

    public Toggle EasiestLevel { get; }

    /// <summary>
    /// The input service hears of the offline game first, then the default map is set, and only
    /// then is the page shown, so it appears with its choice already made.
    /// </summary>
    public void Open()
    {
        input.ClickOnOfflineGameBtn();
        defaultMap.setDefaultOn();
        Page.Show();
    }

    static MapView AddMap(SceneObject grid, ToggleGroup group, int id)
    {
        // Ids count from 0 but keys from 1: id 0 gives OfflineMap1, which names the card, its
        // picture and its text. MapId keeps the 0.
        var key = $"OfflineMap{id + 1}";
        var card = grid.Choice(key, group).AsColumn(0).Padded(new Insets(16, 16, 16, 20));
        var picture = card.Picture($"art/maps/{key}", 0, 246);
        (picture.Mode, picture.CornerRadius) = (ImageMode.Cover, 26);
        // Moves the selection mark to the end of its siblings, past the picture just added. A card
        // without a mark is left as it is.
        card.Inside.Find("Selection")?.SiblingIndex = int.MaxValue;
        card.Text($"Hokm/{key}", TextStyle.Heading with { Size = 42 }).OneLine().Sized(0, 66);
        var rounds = card.Value("", TextStyle.Small with { Size = 32 }).Named("Rounds").OneLine().Sized(0, 42);
        card.Silent().OnClick(card.Owner.Add<SelectMap>().ONClick);
        return card.Owner.Add(new MapView { MapId = id, Toggle = card, RoundsText = rounds });
    }
}

/// <summary>The choice of an online map, each with its entry fee and its prize.</summary>
sealed class OnlineMapsScreen
{
    const int MapCount = 3;

    public OnlineMapsScreen()
    {
        Page = new Page(HokmScreens.Category, "OnlineMaps", HokmScreens.Backdrop).ShowOn("ShowOnlineMaps");
        Header = Page.Header("Hokm/online");
        Page.Root.Add<ReadyForStartView>();
        Maps = [.. Enumerable.Range(0, MapCount).Select(AddMap)];
    }

    public Page Page { get; }

    /// <summary>The top bar, which has room for a counter.</summary>
    public SceneObject Header { get; }

    public IReadOnlyList<MapView> Maps { get; }

    /// <summary>
    /// Returns only the amount's label, still empty, for the MapView to hold.
    /// </summary>
    static Label AddAmount(SceneObject details, string name, string captionKey)
    {
        var row = details.Row(8).Named(name).Sized(0, 86).On(Surface.Well).Padded(22, 0);
        row.Text(captionKey, TextStyle.Small).OneLine().Aligned(Anchor.Left).Growing();
        return row.Amount("art/currency/gem", "", TextStyle.Number with { Size = 44 }).Label;
    }

    MapView AddMap(int index)
    {
        var key = $"OnlineMap{index + 1}";
        var card = Page.Body.Tappable(key, surface: Surface.Card).Growing().AsRow(26)
            .Padded(new Insets(18, 18, 26, 26));
        card.Swell = 0.015f;
        var picture = card.Picture($"art/maps/{key}", 560, 0);
        (picture.Mode, picture.CornerRadius) = (ImageMode.Cover, 26);

        var details = card.Column(14).Growing();
        details.Text($"Hokm/{key}", TextStyle.Title with { Size = 52 }).OneLine().Sized(0, 80);
        card.Silent().OnClick(card.Owner.Add<SelectMap>().ONClick);
        // Online ids follow the offline ones: index 0 gives 6 + 0 = 6 and index 2 gives 8. A
        // change to the offline count therefore shifts these as well.
        return card.Owner.Add(new MapView
        {
            MapId = OfflineSetupScreen.MapCount + index,
            RoundsText = details.Value("", TextStyle.Small).Named("Rounds").OneLine().Sized(0, 64),
            PriceText = AddAmount(details, "Entry", "Hokm/entry"),
            RewardText = AddAmount(details, "Prize", "Hokm/prize"),
        });
    }
}
