/*
 * Checks how calls to the player service behave around login, failure and ordering. Errors come
 * back through the callback on a later frame instead of being thrown, and requests go out in the
 * order and with the content they had when made. Both tests step the game once and log the device
 * in before relying on the server.
 */
using Quorinhold.Protocol.Players;
using Quorinhold.Services.PlayFab;
using Velmor.Platform.Players;

namespace Quorinhold.Tests.Services;

public sealed class PlayerClientTests : PlayerServiceTest
{
    [Fact]
    public void FailuresAreAnswersThatComeOnALaterFrame()
    {
        Game.Step();
        var errors = new List<PlayerErrorCode>();
        PlayerClient.Call(new GetTimeRequest(), onError: error => errors.Add(error.Error));
        Assert.Empty(errors);
        Call(PlayfabExtension.DeviceLogin(new()));

        Game.Server!.Stop();
        PlayerClient.Call(new GetTimeRequest(), onError: error => errors.Add(error.Error));
        Game.Step();
        // An unreachable server does not end the login; the 31 days skipped below do.
        Assert.True(PlayerClient.IsClientLoggedIn);

        Game.Server.Start();
        Game.Skip(TimeSpan.FromDays(31));
        PlayerClient.Call(new GetTimeRequest(), onError: error => errors.Add(error.Error));
        Game.Step();

        Assert.Equal(
            [PlayerErrorCode.NotLoggedIn, PlayerErrorCode.ServiceUnreachable, PlayerErrorCode.NotLoggedIn], errors);
        Assert.False(PlayerClient.IsClientLoggedIn);
    }

    [Fact]
    public void CallsReachTheServerInOrderAndAsTheyWereWhenMade()
    {
        Game.Step();
        Call(PlayfabExtension.DeviceLogin(new()));
        var updates = new List<StatisticUpdate> { new("level", 0) };
        for (var level = 1; level <= 30; level++)
        {
            // The same list is reused for all thirty calls and then cleared, so a request that
            // only kept a reference to it would send the wrong levels or none.
            updates[0] = new("level", level);
            PlayerClient.Call(new UpdatePlayerStatisticsRequest(updates));
        }

        updates.Clear();

        Assert.Equal([new("level", 30)], Call(new GetPlayerStatisticsRequest()).Statistics);
    }
}
