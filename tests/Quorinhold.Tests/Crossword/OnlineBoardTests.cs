/*
 * Plays the crossword against a running server and checks coins, video rewards, swap prices,
 * analytics lines and the stored solve counts. xUnit makes a new instance for each test, so the
 * constructor gives each one a freshly started game, on which the test opens the board and taps
 * its way on. Money is judged by differences in Coins; OnServer reads the solve counts and the
 * level from the server's own database.
 */
using Microsoft.Extensions.DependencyInjection;
using Quorinhold.Pilot.Commands;
using Quorinhold.Pilot.Headless;
using Quorinhold.Server.Data;

namespace Quorinhold.Tests.Crossword;

public sealed class OnlineBoardTests : BoardTest
{
    public OnlineBoardTests() : base(Online) => Game.Start();

    [Fact]
    public void Closing_the_window_on_a_board_leaves_the_counts_and_the_level_with_the_server()
    {
        OpenBoard();
        var before = Coins;
        for (var level = 0; level < 2; level++)
        {
            Game.SolveBoard();
            Game.Tap("NextLevel");
            DeclineRating();
        }

        Game.SolveLetter();
        // A solved letter pays one coin, so the coins gained stand for the letters solved;
        // anything else paid or charged since `before` would upset the sum.
        var solved = Coins - before;
        Game.Quit();
        Assert.Equal((solved, solved, 2), OnServer());

        // The cells that come back from the file are not counted again.
        Game.Restart();
        OpenBoard();
        solved += Game.SolveLetter();
        Game.Quit();
        Assert.Equal((solved, solved, 2), OnServer());
    }

    [Fact]
    public void The_first_video_of_a_later_day_is_announced_and_pays_double_once()
    {
        OpenBoard();
        // The elements are evaluated from left to right, so the first call must pay 40 and the
        // second 20.
        Assert.Equal([40, 20], [Watch(), Watch()]);

        Game.Restart(away: TimeSpan.FromDays(1));
        OpenBoard();
        Game.Until("FirstVideo");
        Assert.Contains(Game.TextsOf("Video"), caption => caption.Contains("40"));
        Assert.Equal([40, 20], [Watch(), Watch()]);

        Game.Restart();
        OpenBoard();
        Assert.False(Game.Sees("FirstVideo"));
        Assert.Equal(20, Watch());
    }

    [Fact]
    public void An_end_of_level_video_closed_early_leaves_the_next_video_an_ordinary_one()
    {
        OpenBoard();
        Game.SolveBoard();
        Game.Until("LevelEnd");
        var before = Coins;
        Game.Tap("EndVideo");
        Game.Tap("CloseAd");
        Game.Wait(2);
        Assert.Equal((before, true), (Coins, Game.Sees("LevelEnd")));

        Game.Tap("NextLevel");
        DeclineRating();

        // Forty is what the day's first video pays, so the one closed early has not used up the
        // double.
        Assert.Equal(40, Watch());
        Assert.True(Game.Sees(Target.Text("Level 2")));
    }

    [Fact]
    public void A_wrong_swap_costs_less_while_the_server_answers()
    {
        OpenBoard();
        var before = Coins;
        SwapBadly();
        Assert.Equal(before - 3, Coins);

        Game.Server!.Stop();
        // The swap waits until the game itself shows the lost connection. From 100 coins, the two
        // swaps leave 97 and then 92.
        Game.Until("NoConnection");
        SwapBadly();
        Assert.Equal(before - 3 - 5, Coins);
    }

    [Fact]
    public void The_menu_s_cards_and_the_shop_are_reported_to_both_analytics_services()
    {
        OpenBoard();
        Game.Tap("BoardShop");
        Game.Tap("PackShop/Close");
        Game.Tap("Header/Back");
        Game.Tap("Games/Hokm");

        foreach (var log in new[] { "firebase", "appmetrica" }.Select(Game.AnalyticsLog))
        {
            Assert.All(
                ["Quorin_Clicked", "Shop_Clicked", "Hokm_Clicked"],
                name => Assert.Single(log, line => line.Contains(name)));
        }
    }

    long Watch()
    {
        var before = Coins;
        Game.Tap("Video");
        Game.Until("AdDone");
        Game.Tap("AdDone");
        // Gives the reward time to reach the balance before the difference is taken.
        Game.Wait(2);
        return Coins - before;
    }

    void DeclineRating()
    {
        Game.Wait(0.5);
        if (Game.Sees("RateLater"))
            Game.Tap("RateLater");
    }

    (long Daily, long Total, long Level) OnServer()
    {
        var database = Game.Server!.Instance!.Services.GetRequiredService<Database>();
        return (Statistic("dailySolve"), Statistic("totalSolve"), Statistic("level"));

        // The query names no player, and Single throws on no row or on two, so the database must
        // hold one row per statistic.
        long Statistic(string name) => database.Read(sql =>
            sql.Query($"SELECT value FROM player_statistics WHERE name = {name}", row => row.GetInt64(0))).Single();
    }
}
