using Quorinhold.Hokm;
using Quorinhold.Hokm.Views;
using Quorinhold.Hokm.Views.Cards;
using Quorinhold.Pilot.Headless;
using Quorinhold.Scenes;

namespace Quorinhold.Tests.Hokm.Views;

/// <summary>
/// The card game's screens are built behind the menu, a part a frame, and whatever is left when the player opens the
/// card game is built then. Until it is opened, only its own menu's pictures are made ready; then those of the screens
/// that its menu leads to, and the table's, its seats' avatars among them.
/// </summary>
public sealed class CardGameScreensTests
{
    static readonly HeadlessOptions Offline = new() { EmbedServer = false, ShowsDaily = false };

    [Fact]
    public void TheScreensStandBehindTheMenuBeforeTheCardGameIsOpened()
    {
        Run(game =>
        {
            UntilTheMenu(game);
            game.Step(30);

            Assert.Single(Stage.Objects(includeInactive: true), item => item.Name == "Gameborder");
            Assert.False(game.Sees("Gameborder"));
            Assert.False(game.Sees("HokmMenu"));
            Assert.False(Contexts.sharedInstance.core.isHokmGameLunched);
            Assert.False(TableBackdrop().PreparesAhead);
            Assert.All(Pictures("HokmMenu"), picture => Assert.True(picture.PreparesAhead, picture.Owner.Name));
            Assert.All(Pictures("OfflineSetup").Concat(Pictures("OnlineMaps")).Concat(Pictures("Gameborder")),
                picture => Assert.False(picture.PreparesAhead, picture.Owner.Name));
            return 0;
        });
    }

    /// <summary>
    /// Opened at every point of the building, from before it begins to after it ends, the card game has the same
    /// screens, each once, and plays.
    /// </summary>
    [Fact]
    public void TheCardGameOpenedAtAnyPointOfTheBuildingHasTheSameScreensAndPlays()
    {
        var whole = Run(game => OpenAfter(game, frames: 30));
        foreach (var frames in (int[])[0, 1, 2, 3, 4, 5, 6])
        {
            var opened = Run(game =>
            {
                var screens = OpenAfter(game, frames);
                game.Tap("PlayOffline");
                game.Tap("StartOffline");
                game.Until("Gameborder");
                game.Until(() => game.CanTap("MatchMenu"));
                return screens;
            });
            Assert.True(whole.SequenceEqual(opened), $"Opened {frames} frames into the menu, the screens differ: "
                + string.Join(", ", opened.Except(whole).Concat(whole.Except(opened).Select(line => $"-{line}"))));
        }
    }

    /// <summary>
    /// The frame that opens the card game shows its menu and no more: the launch comes late in the next frame, and the
    /// systems take it up in the one after, each a frame's work where the three had held one frame for 14 to 16 ms.
    /// </summary>
    [Fact]
    public void TheCardGameIsLaunchedOverTheTwoFramesAfterItsMenuShows()
    {
        Run(game =>
        {
            UntilTheMenu(game);
            game.Step(30);
            var core = Contexts.sharedInstance.core;
            var maps = core.GetGroup(CoreMatcher.Map);

            game.TapAndHalt("Hokm");
            Assert.True(game.Sees("HokmMenu"));
            Assert.False(core.isHokmGameLunched);

            game.Step();
            Assert.True(core.isHokmGameLunched);
            Assert.Empty(maps);

            game.Step();
            Assert.NotEmpty(maps);

            // Opened again, it is not launched again, which would link every view twice.
            var linked = HokmViewService.instace._AnyView.Count;
            game.Tap("LeaveHokm");
            game.Until(() => game.CanTap("Hokm"));
            game.Tap("Hokm");
            game.Until("HokmMenu");
            game.Step(3);
            Assert.Equal(linked, HokmViewService.instace._AnyView.Count);
            return 0;
        });
    }

    /// <summary>
    /// A match's set-up gives each seat its card back in the table's opening frame. The back reaches the preloader
    /// without a search among all the objects, which with the card game's screens built took half of that frame.
    /// </summary>
    [Fact]
    public void ASeatsCardBackReachesThePreloaderWithoutASearch()
    {
        Run(game =>
        {
            OpenAfter(game, frames: 30);
            const string back = "backCard_2";
            CardPreloader.PrepareBack(back);
            var before = GC.GetAllocatedBytesForCurrentThread();
            CardPreloader.PrepareBack(back);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 2048);

            var easels = CardPreloader.Instance!.Easels;
            game.Until(() => easels.All(easel => easel.Sprite?.Name.Contains(back) == true), seconds: 5);
            return 0;
        });
    }

    /// <summary>
    /// A deal shows 52 backs in its first frame, and a face only once its card is turned. Opened at once, as a player
    /// who goes straight to a table does, the card game had its faces made ready first, one a frame, and the deal
    /// came with a dozen faces still waiting before the backs, which were then first drawn in the deal's frame.
    /// </summary>
    [Fact]
    public void TheBacksComeBeforeTheFacesStillWaiting()
    {
        Run(game =>
        {
            UntilTheMenu(game);
            HokmSignals.Send("InstatntiateHokmViews");
            game.Until(() => CardPreloader.Instance?.Easels[0].Sprite is not null);
            var easel = CardPreloader.Instance!.Easels[0];
            Assert.Equal("art/cardbacks/backCard_1", easel.Sprite!.Name);
            game.Until(() => easel.Sprite!.Name.StartsWith("art/cards/", StringComparison.Ordinal));

            // A seat's back, asked for as a match is set up, waits for no face.
            const string back = "art/cardbacks/backCard_2";
            CardPreloader.PrepareBack("backCard_2");
            var frames = 0;
            game.Until(() => ++frames > 3 || easel.Sprite!.Name == back);
            Assert.Equal(back, easel.Sprite!.Name);
            return 0;
        });
    }

    /// <summary>
    /// Opens the card game as its button does, so many frames after the menu was built, and returns every object of
    /// the menu's scene with its components once they have run for a moment.
    /// </summary>
    static List<string> OpenAfter(HeadlessGame game, int frames)
    {
        UntilTheMenu(game);
        game.Step(frames);
        HokmSignals.Send("InstatntiateHokmViews");
        game.Until("HokmMenu");
        game.Wait(1);
        Assert.Single(Stage.Objects(includeInactive: true), item => item.Name == "Gameborder");
        Assert.True(TableBackdrop().PreparesAhead);
        Assert.All(Pictures("OfflineSetup").Concat(Pictures("OnlineMaps")).Concat(Pictures("Gameborder")),
            picture => Assert.True(picture.PreparesAhead, picture.Owner.Name));
        Assert.Contains(Pictures("Gameborder"), picture => picture.Owner.Name == "Face");
        return
        [
            .. Stage.LoadedScenes.Single(scene => scene.Name == SceneNames.MainMenu).Roots
                .SelectMany(root => root.Branch(includeInactive: true)).Select(item =>
                $"{item}: {string.Join(" ", item.Components.Select(component => component.GetType().Name))}"),
        ];
    }

    /// <summary>The table's backdrop, which is made ready on another thread once the card game is open.</summary>
    static Image TableBackdrop() => Stage.Objects(includeInactive: true).Single(item => item.Name == "Gameborder")
        .GetAllBelow<Image>(includeInactive: true).Single(image => image.Owner.Name == "Backdrop");

    /// <summary>The pictures on a page, besides its backdrop.</summary>
    static List<Image> Pictures(string page)
    {
        var pictures = Stage.Objects(includeInactive: true).Single(item => item.Name == page).Find("Content")!
            .GetAllBelow<Image>().ToList();
        Assert.NotEmpty(pictures);
        return pictures;
    }

    static void UntilTheMenu(HeadlessGame game)
    {
        game.Start();
        game.Until(() => Stage.IsLoaded(SceneNames.MainMenu));
    }

    static T Run<T>(Func<HeadlessGame, T> play)
    {
        var game = new HeadlessGame(Offline);
        try
        {
            game.Loop.Enter();
            return play(game);
        }
        finally
        {
            game.Dispose();
            game.CheckLog();
        }
    }
}
