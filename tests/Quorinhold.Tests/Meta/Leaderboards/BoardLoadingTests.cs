/*
 * Checks how leaderboards are fetched from the server, stored in entities and announced to the
 * panels that show them. The tests fill the weekly board with AddRivals and Score, call
 * LoadBoards, and then read the entities or the events that a RecordingPanel has noted. That panel
 * takes the place of the real ones in the service, so the order of events can be compared as a
 * list of strings. Loads are held back by a cooldown, which a wait of 60 seconds outlasts.
 */
using Nakama;
using Quorinhold.App.Registry;
using Quorinhold.Meta.Leaderboards;
using Quorinhold.Meta.Leaderboards.Views;
using Quorinhold.Meta.Profiles;
using Velmor.Engine;

namespace Quorinhold.Tests.Meta.Leaderboards;

public sealed class BoardLoadingTests : LeaderboardTest
{
    /// <summary>
    /// Null when no entity holds an own entry for the weekly board, as after a new period has
    /// begun.
    /// </summary>
    static IApiLeaderboardRecord? OwnRecord =>
        Core.GetEntityWithSelfPlayerLeaderboardEntry("weekly")?.selfPlayerLeaderboardEntry.LeaderboardEntry;

    [Fact]
    public void ABoardArrivesAsPodiumRowsAndOwnRecordOnceForEachCooldown()
    {
        AddRivals(4);
        Score(7);
        var panel = new RecordingPanel();

        LoadBoards();
        LoadBoards();
        // The second load falls within the cooldown and adds no events. The rivals score 100 to
        // 103 and the player 7: the last two come together as rows, and then the best three one by
        // one for the podium.
        Assert.Equal(["linked", "rows 100 7", "top 103", "top 102", "top 101"], panel.Events);
        Assert.Equal("5", OwnRecord?.Rank);
        // The entities that carry the podium entries are gone once they have been announced.
        Assert.Empty(Core.GetEntities(CoreMatcher.TopLeaderBoardPlayerEntry));

        Game.Wait(60);
        panel.Events.Clear();
        LoadBoards();
        Assert.Equal(["cleared", "rows 100 7", "top 103", "top 102", "top 101"], panel.Events);
    }

    [Fact]
    public void APanelOfALaterMenuIsLinkedAndItsCountdownRunsAfterEveryLoad()
    {
        LoadBoards();
        ReloadMenu();
        var panel = new RecordingPanel();

        LoadBoards();
        var shown = panel.Countdown.Text;
        // 61 seconds are enough to change even a text that shows whole minutes.
        Game.Wait(61);

        // Nobody has scored, so no rows come. The new panel is linked although the boards were
        // first loaded for an earlier menu.
        Assert.Equal(["linked", "cleared"], panel.Events);
        Assert.NotEqual(shown, panel.Countdown.Text);
    }

    [Fact]
    public void TheCountdownOfAMonthKeepsPaceWithTheClock()
    {
        LoadBoards();
        var timer = Contexts.sharedInstance.foundation.GetEntityWithZYVTimer("leaderboard_monthly")!;
        var before = timer.zYVTimer.value;

        Game.Wait(30);

        Assert.Equal(30, before - timer.zYVTimer.value, tolerance: 0.5);
    }

    [Fact]
    public void InANewPeriodTheOwnRecordIsGone()
    {
        Score(7);
        LoadBoards();
        // Seven days reach past the next weekly reset on whichever day the test runs.
        Game.Skip(TimeSpan.FromDays(7));
        Game.Wait(60);

        LoadBoards();

        Assert.Null(OwnRecord);
    }

    /// <summary>
    /// A profile that is not a JSON object gives the default name instead of an error.
    /// </summary>
    [Theory]
    [InlineData("""{"DisplayName":"Reza"}""", "Reza")]
    [InlineData("", "GuestPlayer")]
    [InlineData("https://example.org/me.png", "GuestPlayer")]
    public void OthersShowTheirProfileOrTheDefaultAndThePlayerTheirOwnEvenBelowTheTop(string profile, string shown)
    {
        // Fifty rivals put the player at rank 51, so their record is read from the own entry and
        // not from the top of the list.
        AddRivals(50, profile);
        Score(1);
        Game.Await(ProfileBackendManager.Instance.SaveProfileDisplayName("Mina"));

        LoadBoards();

        var first = Core.GetEntityWithLeaderboard("weekly")!.leaderboardEntries.values[0];
        Assert.Equal(("51", "Mina", shown), (OwnRecord?.Rank, NameOf(OwnRecord), NameOf(first)));

        static string? NameOf(IApiLeaderboardRecord? record) =>
            LeaderboardProfileLookup.ResolveProfile("weekly", record)?.DisplayName;
    }

    [Fact]
    public void WithTheServerDownARequestEndsQuietly()
    {
        Game.Server!.Stop();

        LoadBoards();

        // The board's entity is there even so, and only its entries are missing.
        Assert.False(Core.GetEntityWithLeaderboard("weekly")!.hasLeaderboardEntries);
    }

    [Fact]
    public void AKeyThatNamesNoPictureGivesTheFirstAvatar()
    {
        var avatars = VelmorApp.Services.Require<ILeaderboardAvatarService>();
        List<Sprite> sprites = [];

        foreach (var key in new[] { "avatar_1", null, " ", "avatar0", "coin", "avatar_2" })
            Game.Await(avatars.GetAvatar(key, sprites.Add));

        // The first five keys give one and the same sprite, and avatar_2 another. GroupBy keeps
        // the order of first appearance, so the group of five leads.
        Assert.Equal([5, 1], sprites.GroupBy(sprite => sprite).Select(same => same.Count()));
    }

    sealed class RecordingPanel : ILeaderboardPanel,
        IDeleteLeaderboardEntriesListener,
        IAnyInstantiateLeaderboardEntriesListener,
        IAnyTopLeaderBoardPlayerEntryListener
    {
        public RecordingPanel()
        {
            // The real panels are taken out first, so that they do not share the service with this
            // one.
            foreach (var real in Stage.FindAll<LeaderboardContainerView>())
                Service.RemovePanel(real, real.LeaderboardTimerView);

            // Countdown already exists here, because property initializers run before the body of
            // the constructor.
            var timer = Countdown.Owner.Add(new LeaderboardTimerView { selectedLeaderboard = "Weekly" });
            Core.getAnyUniqueEntity().AddAnyInstantiateLeaderboardEntriesListener(this);
            Core.getAnyUniqueEntity().AddAnyTopLeaderBoardPlayerEntryListener(this);
            Service.AddPanel(this, timer);
        }

        public string selectedLeaderboard => "weekly";

        public Label Countdown { get; } = new SceneObject("Countdown").Add<Label>();

        public List<string> Events { get; } = [];

        /// <summary>
        /// Clearing is heard on the board's own entity, so that listener can be added only when the
        /// service hands the board over. The other two hear any entity and are added in the
        /// constructor.
        /// </summary>
        public void InitListener(CoreEntity board)
        {
            Events.Add("linked");
            board.AddDeleteLeaderboardEntriesListener(this);
        }

        public void OnDeleteLeaderboardEntries(CoreEntity entity) => Events.Add("cleared");

        public void OnAnyInstantiateLeaderboardEntries(
            CoreEntity entity, List<IApiLeaderboardRecord> records, LeaderboardEnumValue board) =>
            Events.Add($"rows {string.Join(' ', records.Select(record => record.Score))}");

        public void OnAnyTopLeaderBoardPlayerEntry(
            CoreEntity entity, LeaderboardEnumValue board, IApiLeaderboardRecord record) =>
            Events.Add($"top {record.Score}");
    }
}
