/*
 * Checks the leaderboard screen as a player sees it: podium, rows, pinned own row, tooltips and
 * the report dialog. The tests put scores on the server, open the weekly tab with OpenWeekly and
 * compare the texts and objects on the screen with the entities behind them. Refresh closes the
 * screen and opens it again after the cooldown. Some tests hand records from FetchWeekly to
 * FillBoard instead, to bring about an order of answers that the ordinary load would not give on
 * demand.
 */
using Nakama;
using Quorinhold.Meta.Leaderboards.Rows;
using Quorinhold.Meta.Leaderboards.Systems;
using Quorinhold.Meta.Leaderboards.Views;
using Quorinhold.Meta.Profiles;
using Quorinhold.Tests.Backend;
using Velmor.Engine;

namespace Quorinhold.Tests.Meta.Leaderboards;

public sealed class LeaderboardScreenTests : LeaderboardTest
{
    const string Reza = """{"DisplayName":"Reza","AvatarItemKey":"avatar_3","borderItemKey":"frame_4"}""";

    static LeaderboardContainerView Weekly =>
        Stage.FindAll<LeaderboardContainerView>().Single(panel => panel.selectedLeaderboard == "weekly");

    static CoreEntity WeeklyBoard => Core.GetEntityWithLeaderboard("weekly")!;

    /// <summary>
    /// The best three stand on the podium, so the first row is that of rank 4.
    /// </summary>
    static IReadOnlyList<SceneObject> Rows => Weekly.leaderboardEntryInstantiationTarget.Children;

    /// <summary>
    /// Each text joins the name of the trigger's object to that of its tooltip, so a list of one
    /// also shows that no other tooltip is open.
    /// </summary>
    static string[] OpenTooltips =>
    [
        .. Stage.FindAll<TooltipTrigger>().Where(trigger => trigger.Tooltip is not null)
            .Select(trigger => $"{trigger.Owner.Name} {trigger.TooltipName}"),
    ];

    [Fact]
    public void OtherPlayersStandOnThePodiumAndInTheRowsWithTheirProfilesAndRewards()
    {
        AddRivals(21, Reza);
        Score(7);

        OpenWeekly();

        Assert.Equal(["Reza", "120"], Game.TextsOf("First"));
        Assert.Equal(["Reza", "118"], Game.TextsOf("Third"));
        // The 21 rivals score 100 to 120. The last of them, at rank 21, shows no reward, and 22
        // players less the podium leave 19 rows, with the player's own at the end.
        Assert.Equal(["4", "Reza", "50", "117"], TextsIn(Rows[0]));
        Assert.Equal(["21", "Reza", "100"], TextsIn(Rows[^2]));
        Assert.Equal(["22", "Guest Player", "7"], Game.TextsOf("Pinned"));
        Assert.Equal((19, "OwnEntry"), (Rows.Count, Rows[^1].Name));
        var avatar = Rows[0].GetBelow<LeaderboardAvatarView>()!;
        Assert.Same(Sprite.Load("art/avatars/avatar_3"), avatar.avatarImage.Sprite);
        Assert.Same(Sprite.Load("art/frames/frame_4"), avatar.borderImage.Sprite);

        Game.Tap("monthlyTab");
        // The scores went to the weekly board, so the monthly one shows neither rows nor podium.
        Assert.True(Game.Sees("Empty") && !Game.Sees("Entry") && !Game.Sees("First"));
    }

    [Fact]
    public void ARefreshReplacesTheRowsAlsoInALaterMenuAndANewPeriodEmptiesThePanel()
    {
        AddRivals(5);
        Score(7);
        OpenWeekly();
        ReloadMenu();
        OpenWeekly();

        Score(500);
        Game.Await(ProfileBackendManager.Instance.SaveProfileDisplayName("Mina"));
        Refresh();
        // Six players less the podium leave three rows, and rows or records left from an earlier
        // load would raise the counts.
        Assert.Equal((3, 6), (Rows.Count, Core.GetEntities(CoreMatcher.LeaderboardRecord).Count()));
        // The 500 is added to the earlier 7, which lifts the player from the last rank above the
        // rivals' 100 to 104.
        Assert.Equal(["1", "Mina", "1,000", "507"], Game.TextsOf("Pinned"));

        Game.Skip(TimeSpan.FromDays(7));
        Refresh();
        Assert.Empty(Rows);
        Assert.True(Game.Sees("Empty") && !Game.Sees("First") && !Game.Sees("Pinned"));
    }

    [Fact]
    public void AnAnswerThatFollowsAnotherWithNoRemovalInBetweenTakesItsPlace()
    {
        AddRivals(5);
        OpenWeekly();

        // The records go straight to the board, without the removal that comes first in an
        // ordinary refresh.
        Core.FillBoard(WeeklyBoard, FetchWeekly());
        Game.Wait(1);

        Assert.Equal((2, 5), (Rows.Count, Core.GetEntities(CoreMatcher.LeaderboardRecord).Count()));
        Game.Tap("First");
        Game.Wait(1);
        // A trigger left over from the first answer would be listed here as a second tooltip.
        Assert.Equal(["First PlayerTop"], OpenTooltips);
    }

    [Fact]
    public void TheProfilesOfAnOvertakenLoadAreDropped()
    {
        AddRivals(5, Reza);
        OpenWeekly();
        AddRivals(6, Reza);
        var records = FetchWeekly();

        // Only the newcomer's profile has to be fetched, so the second load ends first.
        Core.FillBoard(WeeklyBoard, records[^1..]);
        // The profile still on its way for the load above must not reach the rows of this one.
        Core.FillBoard(WeeklyBoard, records[..^1]);
        Game.Wait(1);

        Assert.All(Rows, row => Assert.Contains("Reza", TextsIn(row)));
    }

    [Fact]
    public void OpeningTheBoardsIsReported()
    {
        OpenWeekly();

        // Exactly one such line is allowed, although both the button of the boards and a tab were
        // tapped.
        Assert.Single(Game.AnalyticsLog("appmetrica"), line => line.Contains("LeaderBoard_Clicked"));
    }

    [Fact]
    public void ThePinnedRowFillsWhenTheOwnRecordComesLast()
    {
        Score(7);
        OpenWeekly();
        var record = WeeklyBoard.leaderboardEntries.values.Single();
        // The row is emptied by hand, so that the entity made below has to fill it again.
        Weekly.StaticSelfLeaderboardEntryView.Blank();

        Core.CreateEntity().ReplaceSelfPlayerLeaderboardEntry("weekly", record);
        Game.Step(2);

        Assert.Equal(["1", "Guest Player", "1,000", "7"], Game.TextsOf("Pinned"));
    }

    [Fact]
    public void OneTooltipIsOpenAtATimeOnTheSideThatHasRoom()
    {
        AddRivals(30);
        Score(7);
        OpenWeekly();

        // Many rows share the name Entry, so the first is tapped by its position.
        Assert.Equal(["Entry PlayerBot"], After(() => Game.Tap(Rows[0].WorldBounds.Center)));
        Assert.Equal(["Second PlayerTop"], After(() => Game.Tap("Second")));
        Assert.True(Game.Sees("Report"));
        Assert.False(Game.Sees("ViewProfile"));
        Assert.Equal(["Trigger RewardTopCenter"], After(() => Game.Tap("Prize4")));

        // The player's own row has nothing to offer, as nobody reports themselves and profiles are switched off.
        Assert.Empty(After(() => Game.Tap("Pinned")));
        // A tooltip is opened again so that the scrolling has one to close.
        Assert.Equal(["Second PlayerTop"], After(() => Game.Tap("Second")));
        Assert.Empty(After(() => Game.Wheel("Rows", -100)));
        // Scrolled to the end, the list shows the player's own row, and the pinned one can no
        // longer be tapped.
        Assert.False(Game.CanTap("Pinned"));
        Assert.Empty(After(() => Game.Tap("OwnEntry")));
        Game.Tap("First");
        Assert.Empty(After(Game.Back));

        string[] After(Action gesture)
        {
            gesture();
            Game.Wait(1);
            return OpenTooltips;
        }
    }

    [Fact]
    public void AnotherPlayerIsReportedOnceConfirmedAndCanBeReportedAgain()
    {
        AddRivals(3, Reza);
        Score(7);
        OpenWeekly();

        Tap("First", "Report", "Confirm");
        Assert.True(Game.Sees("Thanks"));
        // The thanks need no tap: the dialog closes by itself within this time.
        Game.Wait(2.2);
        Assert.False(Game.Sees("ReportPlayer"));

        Tap("Second", "Report");
        Assert.True(Game.Sees("Question"));
        Tap("Cancel");
        Assert.False(Game.Sees("ReportPlayer"));

        // Waits after each tap, so that what it opens is up before the next control is tapped.
        void Tap(params string[] controls)
        {
            foreach (var control in controls)
            {
                Game.Tap(control);
                Game.Wait(0.5);
            }
        }
    }

    /// <summary>
    /// Goes depth first, so the texts come in the order of the children. An inactive object gives
    /// nothing, nor does anything below it, and an object with a label gives that text without a
    /// search of its children.
    /// </summary>
    static string[] TextsIn(SceneObject item) =>
        item.Active ? [.. item.Get<Label>() is { } label ? [label.Text] : item.Children.SelectMany(TextsIn)] : [];

    void OpenWeekly()
    {
        Game.Tap("Leaderboards");
        Game.Tap("weeklyTab");
        Game.Wait(1);
    }

    /// <summary>
    /// Asks the server through a sign-in of its own, past the cooldown and the entities of the
    /// game, for at most 50 records.
    /// </summary>
    List<IApiLeaderboardRecord> FetchWeekly()
    {
        List<IApiLeaderboardRecord> records = [];
        Game.Await(Game.SignIn().ListLeaderboardRecordsAsync(
            "weekly", ownerIds: null, limit: 50, list => records.AddRange(list.Records)));
        return records;
    }

    /// <summary>
    /// The wait outlasts the cooldown, within which opening the boards again would fetch nothing
    /// new.
    /// </summary>
    void Refresh()
    {
        Game.Back();
        Game.Wait(60);
        Game.Tap("Leaderboards");
        Game.Wait(1);
    }
}
