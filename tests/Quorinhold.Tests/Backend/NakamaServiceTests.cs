/*
 * Exercises VelmorNakamaService directly, without starting the game's scenes, against an embedded
 * server that the tests stop and start. Most get the service from SignIn, which returns once the
 * server can be reached. The short limits on the waits are part of what is checked: they bound how
 * long a call may hang and how soon the service reconnects.
 */
using Quorinhold.Backend;
using Velmor.Engine;

namespace Quorinhold.Tests.Backend;

public sealed class NakamaServiceTests() : GameTest(Online)
{
    const int Timeout = 3000;

    [Fact]
    public void StorageReportsEachOutcomeAsAStatus()
    {
        // Non-Latin letters, escapes and uneven spacing: the read below compares the exact text,
        // so storage must not reformat the JSON.
        const string text = """{"name":"مینا \"x\" \\","list":[1, 2]}""";
        var service = Game.SignIn();

        Assert.Equal(NakamaStorageStatus.NotFound, Read().Status);
        // The order counts: the read that finds nothing comes before this first write, and the
        // stale version is sent once there is an object to conflict with.
        Assert.Equal(NakamaStorageStatus.Ok, Write(text, NakamaStorageWrite.NoObjectYet));
        Assert.Equal(text, Read().Value);
        Assert.Equal(NakamaStorageStatus.VersionConflict, Write("{}", "stale"));
        Assert.Equal(NakamaStorageStatus.Failed, Write("not json", null));
        Game.Server!.Stop();
        Assert.Equal(NakamaStorageStatus.Offline, Read().Status);

        NakamaStorageReadResult Read() => Game.Await(service.ReadStorageObjectAsync("c", "k", Timeout));

        NakamaStorageStatus Write(string value, string? version) =>
            Game.Await(service.WriteStorageObjectsAsync("c", [new("k", value, version)], Timeout)).Status;
    }

    [Fact]
    public void WhileTheServerIsAwayCallsEndAtOnceAndTheSameUserReturnsWithIt()
    {
        var service = Game.SignIn();
        var user = service.UserId;
        Game.Server!.Stop();
        // The result is ignored; this call lets the service find out that the server has gone, so
        // that the next one can be refused without trying.
        Game.Await(service.RpcGuardedAsync("get_title_data"));

        var refused = service.RpcGuardedAsync("get_title_data");
        // Checked before another frame runs, so the refusal must come synchronously.
        Assert.True(refused.IsCompleted);
        Assert.Equal(new(NakamaStorageStatus.Offline, Error: "No authenticated Nakama session."), Game.Await(refused));
        Game.Wait(40);
        // The service allows 15 seconds, but with the server known to be away the wait must end
        // within 0.1.
        Game.Await(service.WaitForAuthAttemptAsync(15_000), seconds: 0.1);

        Game.Server.Start();
        // After a long absence the pause between attempts must still be short enough to reconnect
        // within 16 seconds.
        Game.Until(service.CanReachServer, seconds: 16);
        Assert.Equal(user, service.UserId);
    }

    [Fact]
    public void AGameThatStartsWithoutItsServerSignsInWhenThatAppears()
    {
        Game.Server!.Stop();
        var service = VelmorNakamaService.Required;
        Game.Await(service.WaitForAuthAttemptAsync(15_000), seconds: 0.1);
        // Without a session UserId is this text and not null, so a null check would not reveal the
        // missing user.
        Assert.Equal((false, "User Id is Null"), (service.CanReachServer(), service.UserId));

        Game.Server.Start();
        Game.Until(() => service.TitleData is not null, seconds: 2);
    }

    [Fact]
    public void TheSessionIsRenewedBeforeItEnds()
    {
        var service = Game.SignIn();
        // Thirty steps of five minutes, each checked, so a session that lapsed and was renewed
        // only later would be caught.
        for (var minutes = 0; minutes < 150; minutes += 5)
        {
            Game.Skip(TimeSpan.FromMinutes(5));
            Assert.True(service.CanReachServer());
        }
    }

    [Fact]
    public void AScoreIsWrittenOnceWhenTheServerNoLongerAcceptsTheSession()
    {
        var service = Game.SignIn();
        Game.Until(() => service.TitleData is not null);
        // After a restart with an emptied key file the server refuses the session that the client
        // still holds, so the score needs a new sign-in and a second attempt.
        Game.WriteServerFile("session.key", "");
        Game.Server!.Stop();
        Game.Server.Start();

        Dictionary<string, int>? totals = null;
        Game.Await(service.UpdatePlayerStatistics(
            new Dictionary<string, int> { ["weekly"] = 4 }, sums => totals = sums));

        Assert.Equal(4, totals?["weekly"]);
        // One row with 4; a repeat that counted twice would leave 8.
        Assert.Equal(["4"], Game.Query($"SELECT total FROM game_statistics"));
        // Fails if either the device id or the session token appears in the log.
        Assert.False(Game.Log.Contains(Device.Id) || Game.Log.Contains(service.Session!.AuthToken));
    }

    [Fact]
    public void AScoreSentWhileTheServerIsAwayFailsWithItsErrorAndTheNextOneCounts()
    {
        var service = Game.SignIn();
        Game.Log.ExpectError("RPC call 'update_user_statistics' failed");
        Game.Server!.Stop();

        Exception? failure = null;
        Game.Await(service.UpdatePlayerStatistics(
            new Dictionary<string, int> { ["weekly"] = 4 }, _ => Assert.Fail("no server"), error => failure = error));
        Assert.NotNull(failure);

        Game.Server.Start();
        Game.Until(service.CanReachServer, seconds: 16);
        Dictionary<string, int>? totals = null;
        Game.Await(service.UpdatePlayerStatistics(new Dictionary<string, int> { ["weekly"] = 3 }, sums => totals = sums));
        // Three and not seven: the score that failed is neither kept for later nor added.
        Assert.Equal(3, totals?["weekly"]);
    }
}
