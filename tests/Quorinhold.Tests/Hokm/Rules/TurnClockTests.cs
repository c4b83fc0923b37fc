/*
 * Sets the local player's clock by hand with AddTimer and then waits in small steps, so that the
 * assertions bracket the moment at which something must happen. The waits add up, so changing one
 * moves the checks after it.
 */
using Quorinhold.Hokm.Rules;

namespace Quorinhold.Tests.Hokm.Rules;

/// <summary>The clocks of online play, started by hand at an offline table.</summary>
public sealed class TurnClockTests : OfflineMatchTest
{
    [Fact]
    public void AnIdlePlayerIsWarnedThenLockedOutThenPlayedFor()
    {
        StartMatch("OfflineMap1");
        Player.PlayUntil(() => Table.isCanSetInput);
        var self = Table.selfEntity!;
        Game.Wait(60);
        Assert.Equal((true, 13), (self.isCanSetInput, Table.HandOf(1).Count));

        // From -1 the clock passes about 12 when input locks, 12.9 to 13.1 seconds on, and about
        // 14 when a card is played, 14.9 to 15.3 seconds on.
        self.AddTimer(-1);
        Game.Wait(0.5);
        Assert.False(self.isCanSetInput);
        Game.Wait(6.9);
        Assert.DoesNotContain("TimeLow", Game.Sounds);
        Game.Wait(5.5);
        Assert.True(self.isCanSetInput);
        Game.Wait(0.2);
        Assert.False(self.isCanSetInput);
        Game.Wait(1.8);
        Assert.Equal(13, Table.HandOf(1).Count);
        Game.Wait(0.4);

        Assert.Equal(12, Table.HandOf(1).Count);
        Assert.Equal(
            ["TimeLow", "TimeOut"], Game.Sounds.Where(sound => sound.StartsWith("Time", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnIdleHakemIsGivenATrump()
    {
        StartMatch("OfflineMap1");
        Game.Until(() => Table.isStart);
        Core.ReplaceNextHakem(1);
        Game.Until("SelectHokm");
        Table.selfEntity!.AddTimer(0);

        Game.Wait(13.9);
        Assert.False(Table.hasHokm);
        Game.Wait(0.5);
        // A full hand shows that a trump was set, as the hakem holds five cards until then.
        Assert.Equal(13, Table.HandOf(1).Count);
        Game.UntilGone("SelectHokm", 1);
    }
}
