using Quorinhold.Hokm.Online;
using Quorinhold.Pilot.Headless;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Tests.Hokm.Online;

/// <summary>
/// The two steps of an online match that move gems, its start and a won end, cut short by a crash in their first
/// second and at a later moment, with the server up and with it down until the game is open again. Whatever the
/// moment, the entry is paid once and the prize comes once, and a match that was under way can be returned to.
/// </summary>
public sealed class PaidStepCrashTests : RoomMatchTest
{
    const int Fee = 10;
    const int Prize = 20;

    /// <summary>
    /// Seconds after the step, and whether the server goes down with the game. The saves that a step brings about land
    /// within its first frames; a sweep of every 50 ms of the first second found nothing more than these moments do.
    /// </summary>
    public static TheoryData<double, bool> Moments { get; } = new()
    {
        { 0, false }, { 0.05, false }, { 0.1, false }, { 0.15, false }, { 0.2, false }, { 0.5, false }, { 0.95, false },
        { 4, false }, { 0, true }, { 0.05, true }, { 0.5, true }, { 4, true },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void ACrashAfterTheStartOffersTheReturnAndTheEntryIsPaidOnce(double afterStart, bool isServerDown)
    {
        var gems = Table.Gems;
        Search("OnlineMap1");
        Game.Until(() => Table.IsRunning);
        Game.Wait(afterStart);
        var tricks = Table.Tricks.Sum();

        Assert.True(CrashAndReturn(isServerDown), "The return was not offered.");
        Game.Until(() => Table.IsRunning);
        Player.PlayTricks(1);
        Assert.Equal((gems - Fee, 1, tricks + 1), (Table.Gems, Table.TotalGames, Table.Tricks.Sum()));
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void ACrashAfterAWinLeavesThePrizePaidOnce(double afterEnd, bool isServerDown)
    {
        var gems = Table.Gems;
        Search("OnlineMap1");
        Game.Until(() => Table.IsRunning);
        Player.PlayTricks(1);
        PhotonService.instance.setRoomProperties(RoomPropertiesKeys.FirstTeamRoundScore, "3");
        Game.Until(() => Contexts.sharedInstance.core.hasEndMatch);
        Game.Wait(afterEnd);

        if (CrashAndReturn(isServerDown)) Game.Until("GameScore");
        Game.Wait(3);
        Assert.Equal(gems - Fee + Prize, Table.Gems);
    }

    /// <summary>
    /// The embedded server dies with the game and keeps its rooms as they were a moment before. The match goes on and
    /// its entry is paid once, or its room is gone and it costs nothing, or nothing of it reached the disk.
    /// </summary>
    [Theory]
    [InlineData(0.05, false)]
    [InlineData(4, true)]
    public void ACrashThatEndsTheServerTooLosesNothing(double afterStart, bool isRoomKept)
    {
        var gems = Table.Gems;
        Search("OnlineMap1");
        Game.Until(() => Table.IsRunning);
        Game.Wait(afterStart);
        if (isRoomKept) UntilARoomIsKept(isStarted: true);

        Game.Crash(TimeSpan.FromSeconds(10), CrashMode.HardWithServer);
        OpenHokm();
        var isOffered = Game.TryUntil(() => Game.CanTap("ReturnToMatch"), 3);
        if (isOffered) Game.Tap("ReturnToMatch");
        var isGone = isOffered && Game.TryUntil(() => Game.Sees("MatchGone") || Table.IsRunning) && Game.Sees("MatchGone");
        Assert.False(isRoomKept && (isGone || !isOffered), "The match was lost.");
        if (isOffered && !isGone) Player.PlayTricks(1);
        Game.Wait(3);
        Assert.Equal(isOffered && !isGone ? gems - Fee : gems, Table.Gems);
    }

    /// <summary>Crashes, opens the card game again and takes the return if it is offered.</summary>
    bool CrashAndReturn(bool isServerDown)
    {
        if (isServerDown) Game.Server!.Stop();
        Game.Crash(TimeSpan.FromSeconds(10));
        OpenHokm();
        if (isServerDown) Game.Server!.Start();
        if (!Game.TryUntil(() => Game.CanTap("ReturnToMatch"), 3)) return false;

        Game.Tap("ReturnToMatch");
        return true;
    }
}
