/*
 * Adds each developer tool as a service, lets one frame do all its work, and reads the result from
 * the preferences, the log or the scores.
 */
using Quorinhold.App.DevTools;
using Quorinhold.Scenes;

namespace Quorinhold.Tests.App;

public sealed class DevToolTests : GameTest
{
    [Fact]
    public void Wiping_the_preferences_leaves_only_the_mark_that_stops_a_migration()
    {
        Preferences.SetString("anything", "at all");
        var wiper = Service.Add(new ClearHistory { clearHistory = true });

        Game.Step();

        Assert.Equal(["legacyPrefsMigrated_v1"], Preferences.Keys);
        // The flag clears itself, so setting it once wipes only once.
        Assert.False(wiper.clearHistory);
    }

    [Fact]
    public void The_duel_plays_the_whole_deck_and_shares_out_its_points()
    {
        var duel = Service.Add<tavrinChatgpt>();

        Game.Step();

        Assert.Equal(52, Game.Log.Entries.Count(entry => entry.Message.Contains(" played ")));
        Assert.Equal(25, duel.player1Score + duel.player2Score);
    }
}
