/*
 * Checks two kinds of tournament. One lives on the game server and is handled by the leaderboard
 * service, which submits to it and shows it as a board. The other is described by JSON title data
 * and handled by TournomentService, together with an invitation and a score label in the scene.
 * NewService feeds that JSON straight to the service, so the tests choose its content.
 */
using Quorinhold.Economy;
using Quorinhold.Meta.Leaderboards.Tournaments;
using Quorinhold.Scenes;
using Velmor.Engine;
using Velmor.Platform.Players;

namespace Quorinhold.Tests.Meta.Leaderboards;

public sealed class TournamentTests : LeaderboardTest
{
    [Fact]
    public void AGameServerTournamentIsWrittenToAndShownAsABoard()
    {
        var system = new MakesTournamentView_InitializeTournament_System(Contexts.sharedInstance);
        Service.LeaderboardConfig =
            new() { configs = [new() { StatisticsName = "tournament", HasMinimumValue = true, minimumValue = 5 }] };

        // Three points are raised to the configured minimum, so the returned record holds 5.
        Assert.Equal("5", Game.Await(Service.UpdateTournament("tournament", 3)).Score);
        Game.Await(Service.RequestTournament("tournament", 10));
        // The system is created by the test and run by hand after the request has finished. The
        // board's entity and timer are looked up afterwards.
        system.Execute();

        Assert.Equal("1", Assert.Single(Core.GetEntityWithLeaderboard("tournament")!.leaderboardEntries.values).Rank);
        Assert.True(ZYVService.TimerService.HasTimer("leaderboard_tournament"));
        // An unknown tournament must reach the caller as an exception, both when reading and when
        // writing.
        Assert.Throws<KeyNotFoundException>(() => Game.Await(Service.RequestTournament("other", 10)));
        Assert.Throws<KeyNotFoundException>(() => Game.Await(Service.UpdateTournament("other", 1)));
    }

    /// <summary>
    /// Persian shows the pop-up and the entry. A player who declined loses the pop-up but keeps the
    /// entry, and in English neither is shown.
    /// </summary>
    [Theory]
    [InlineData("fa", 0, true, true)]
    [InlineData("fa", 1, false, true)]
    [InlineData("en", 0, false, false)]
    public void TheInvitationRespectsTheLanguageAndThePlayersWish(string language, int declined, bool popUp, bool entry)
    {
        Game.Step();
        // The language, the stored wish and the service are all set before the handler is added,
        // because its choice is checked just two frames later.
        Core.ReplaceCoreLanguage(language);
        Preferences.SetInt("declined", declined);
        NewService(sceneName: "Tournament");
        var root = new SceneObject("Invitation");
        var handler = root.Add(new TorunomentUiHandler
        {
            RegisterBtn = root.Child("Register").Add<Button>(),
            StartBtn = root.Child("Start").Add<Button>(),
            tPopUp = root.Child("PopUp").Add<View>(),
            tInSceneGameObject = root.Child("Entry"),
            dontShowToggle = root.Child("Decline").Add<Toggle>(),
            regsiterTournamnetKey = "registered",
            dontShowTournamentKey = "declined",
        });

        Game.Step(2);

        Assert.Equal((popUp, entry), (handler.tPopUp.IsVisible, handler.tInSceneGameObject.Active));
    }

    [Fact]
    public void PointsCountOnlyInTheTournamentsScene()
    {
        Game.Until(() => PlayerClient.IsClientLoggedIn);
        var service = NewService(SceneNames.MainMenu);
        // The key "cup" matches the tournament id in the title data. The player starts with 3 of
        // the day's 9 points.
        service.ReceiveUserData(
            new() { ["cup"] = new("""{"maxScoreFarmPerDay": 9, "currentFarmedScore": 3}""", default) });
        var sent = 0;
        service.onScoreUpdateSuccess += () => sent++;
        // The menu is already the named scene, but it was not entered as a tournament, so this
        // point must not count.
        service.IncreamentScore();

        service.LoadSceneAsTournoment();
        Game.Step(2);
        var score = new SceneObject("Score").Add<Label>();
        score.Owner.Add(new InGameTournomentScoreView { scoreText = score });
        service.IncreamentScore();
        Game.Step(3);

        // The second call alone counts: 3 + 1 = 4 out of 9, with one success event.
        Assert.Equal(("4/9", 1), (score.Text, sent));
    }

    /// <summary>
    /// The title data is stored under "t", the same key that the service is given, so the service
    /// finds its entry.
    /// </summary>
    static TournomentService NewService(string sceneName)
    {
        var service = new SceneObject("Tournament")
            .Add(new TournomentService { playfabTitleDataKey = "t", sceneName = sceneName });
        service.ReceiveTitleData(new()
        {
            ["t"] = """{"TournamentID": "cup", "isTournamenActive": true, "metaData": [{"satisticsName": "cup"}]}""",
        });
        return service;
    }
}
