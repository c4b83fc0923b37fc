/*
 * Lays out the page shared by the numbered levels and the daily crossword, and exposes the parts
 * that their managers need. The constructor builds the header, then the clue strip and grid, then
 * BoardPlay, which joins them, and finally the buttons, ads and services that depend on it. Clue
 * buttons step through BoardPlay, and running out of coins leads to the shop.
 */
using Quorinhold.App.Ui.Widgets;
using Quorinhold.Crossword;
using Quorinhold.Crossword.Board;
using Quorinhold.Monetization.Ads;
using Quorinhold.Scenes.Economy;
using Quorinhold.Scenes.Kit;
using Quorinhold.Scenes.Shell;
using Quorinhold.Scenes.Stores;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.Scenes.Crossword;

/// <summary>What every board scene has: the clue, the grid, the coins, and the ways to get more of them.</summary>
sealed class BoardScreen
{
    /// <summary>
    /// The frame around the grid is 20 units larger, 1055, which leaves a rim of 10 on either side
    /// of a centred grid.
    /// </summary>
    const float GridSide = 1035;

    public BoardScreen(string titleKey)
    {
        var page = new Page("Crossword", "Board", CrosswordScenes.Backdrop);
        var header = page.Header(titleKey, CrosswordScenes.ReturnToMenu);
        // The header must contain a Label named Title; BuildLevels hands it on to the
        // BoardManager.
        Title = header.Find("Title")!.Require<Label>();
        header.CoinCounter(PackShop.OpenCoins, CounterKind.Exact);
        header.GemCounter(PackShop.OpenGems, CounterKind.Exact);
        CoinFlight.Build();

        // The top inset is the header's height, so that the body starts below it.
        var body = page.Content.Box("Body").Stretched(new Insets(12, Page.HeaderHeight, 12, 0)).AsColumn(26);
        var progress = body.Progress(36, Tone.Secondary).Wide(960);
        var clue = body.Strip(230, Surface.Paper).Named("Clue").Wide(1020);
        var previous = clue.IconButton("PreviousClue", "back", size: 92);
        // Takes what the two buttons leave: at most 1020 - 92 - 92 = 836 units, less gaps and
        // padding. It is created between them because the order of creation is the order in the
        // row.
        var texts = clue.Column(0).Growing();
        var next = clue.IconButton("NextClue", "forward", size: 92);
        var frame = body.Box("Frame").Sized(GridSide + 20).On(Surface.Bubble with { Radius = 24, Shadow = default });

        Play = page.Root.Add(new BoardPlay
        {
            Grid = frame.Box("Grid").Sized(GridSide).Add(new GridView
            {
                BuildLetter = GridTiles.Letter,
                BuildClue = GridTiles.Clue,
            }),
            Clue = clue.Add(new ClueView
            {
                Shape = texts.Value("", TextStyle.Small with { Color = Palette.FeltLight }).Named("ClueShape"),
                Text = texts.Value("", TextStyle.Ink with { Size = 54 }).Named("ClueText").Sized(0, 130),
            }),
            ProgressBar = progress,
            Tell = (title, text) => Dialog.Message(Locales.Text(title), Locales.Text(text)),
        });
        // Wired only here, because the buttons are needed for the layout before BoardPlay exists.
        previous.OnClick(() => Play.StepClue(-1));
        next.OnClick(() => Play.StepClue(1));

        body.Text("Crossword/hint", TextStyle.Overlay with { Size = 36 });
        Play.OutOfCoins += PackShop.OpenForWantOfCoins;
        // The two buttons and the gap take 400 + 520 + 32 = 952 units, which fits the 1020 of the
        // clue strip above.
        var actions = body.Row(32).Padded(new Insets(0, 18, 0, 0));
        actions.Button("BoardShop", "Crossword/shop", PackShop.OpenCoins, Tone.Secondary, "shop").Wide(400);
        Video = VideoButton(actions, "Video", "Crossword/video", () => RewardVideo.Offer(),
            connection => connection.NextVideoAmount);

        Ads = page.Root.Add(new AdBands { Play = Play });
        page.Root.Add<BoardMusic>();
        Service.Add(new ObjectPool { objectPrefabs = [FloatingAmounts.Number] });
        Service.Add<SceneBanner>();
        ConnectionNotice.Build();
        // Comes last, so that the page appears with its board, ads and services in place.
        page.Show();
    }

    public Label Title { get; }
    public BoardPlay Play { get; }
    public AdBands Ads { get; }
    public Button Video { get; }

    /// <summary>
    /// Made without a caption key; RewardVideo gets the caption label, the key and the reward
    /// function instead, so the text can carry the amount. The board's button uses NextVideoAmount
    /// and the solved panel's EndReward.
    /// </summary>
    public static Button VideoButton(
        INode parent, string name, string captionKey, Action offer, Func<PlayFabConnection, int> reward)
    {
        var button = parent.Button(name, null, offer, Tone.Calm, "video").Wide(520);
        return button.With(new RewardVideo { Caption = button.Caption, CaptionKey = captionKey, Reward = reward });
    }
}
