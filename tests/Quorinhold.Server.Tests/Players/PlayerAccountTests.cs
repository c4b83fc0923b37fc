/*
 * Checks accounts, sessions, stored player data and statistics through the player API. The tests
 * log in by device name with the helpers of PlayerServiceTest, pass the LoginResult on as the
 * caller of later requests, and expect either a typed result from Call or an error code from
 * Refusal. Where a state can't be reached through the API, AsOperator writes it straight into the
 * database.
 */
using Quorinhold.Protocol.Players;

namespace Quorinhold.Server.Tests.Players;

public sealed class PlayerAccountTests : PlayerServiceTest
{
    [Fact]
    public async Task ADeviceKeepsItsAccountAndItsEarlierSessionsAcrossARestart()
    {
        var first = await LogIn("device-a");
        await Call(first, new UpdateUserDataRequest(new() { ["lastDailyReward"] = "1", ["lastDoubleVideo"] = "2" }));
        await Server.RestartAsync();
        // Both steps come before the first session is used again: its ticket must survive the
        // restart and still be good two days later.
        Server.Time.Advance(TimeSpan.FromDays(2));

        var second =
            await Call(null, LoginOf("device-a") with { InfoRequestParameters = new() { GetUserData = true } });
        await Call(first, new UpdateUserDataRequest(new() { ["lastDailyReward"] = "3" }));
        // The second session reads by the first one's player id, which works only if both belong
        // to one account. The key "gold" was never written, so it is left out of the answer
        // instead of failing the call.
        var read = await Call(second, new GetUserDataRequest(first.PlayFabId, ["lastDailyReward", "gold"]));

        Assert.Equal((first.PlayFabId, true, false), (second.PlayFabId, first.NewlyCreated, second.NewlyCreated));
        // This payload was fetched at login, before the update to "3", so it shows that the data
        // written before the restart was kept.
        Assert.Equal(["lastDailyReward", "lastDoubleVideo"], second.InfoResultPayload.UserData!.Keys.Order());
        // Only the user data was asked for, so the inventory stays null.
        Assert.Null(second.InfoResultPayload.UserInventory);
        Assert.Equal("3", Assert.Single(read.Data).Value.Value);
        Assert.NotEqual(first.PlayFabId, (await LogIn("device-b")).PlayFabId);
    }

    [Fact]
    public async Task ACallNeedsItsOwnPlayersSession()
    {
        var (me, other) = (await LogIn("me"), await LogIn("other"));

        Assert.Equal(PlayerErrorCode.NotLoggedIn, await Refusal(null, new GetTimeRequest()));
        // A ticket with three parts, but not one that the server issued, counts as no login at
        // all.
        Assert.Equal(
            PlayerErrorCode.NotLoggedIn, await Refusal(me with { SessionTicket = "a.b.c" }, new GetTimeRequest()));
        Assert.Equal(PlayerErrorCode.OtherPlayer, await Refusal(me, new GetUserDataRequest(other.PlayFabId)));
        Assert.Equal(PlayerErrorCode.UnknownTitle, await Refusal(null, LoginOf("me") with { TitleId = "other" }));
        Assert.Equal(
            PlayerErrorCode.UnknownAccount, await Refusal(null, LoginOf("new") with { CreateAccount = false }));
    }

    [Theory]
    [InlineData("gold")]
    [InlineData("level")]
    [InlineData("weekly-tournament")]
    public async Task APlayerCannotWriteWhatOnlySupportWrites(string key)
    {
        var me = await LogIn("me");
        // Plants the value as support would, so that the test can tell an untouched "5" from an
        // overwritten or deleted one.
        await AsOperator($"INSERT INTO player_data (player, key, value) VALUES ({me.PlayFabId}, {key}, '5')");

        // One allowed key travels with the forbidden one. The stored data must show neither, since
        // a single read-only key refuses the whole update.
        var refused = new UpdateUserDataRequest(new() { ["lastDailyReward"] = "1", [key] = "2000000000" });
        Assert.Equal(PlayerErrorCode.ReadOnlyKey, await Refusal(me, refused));

        var stored = await Call(me, new GetUserDataRequest(me.PlayFabId));
        Assert.Equal([(key, "5")], stored.Data.Select(entry => (entry.Key, entry.Value.Value)));
    }

    [Theory]
    [InlineData(typeof(LoginWithAndroidDeviceIDRequest), """{"TitleId":"quorinhold","AndroidDeviceId":" "}""")]
    [InlineData(typeof(UpdateUserDataRequest), "not json")]
    [InlineData(typeof(UpdateUserDataRequest), "{}")]
    [InlineData(typeof(UpdateUserDataRequest), """{"Data":{"lastDailyReward":null}}""")]
    [InlineData(typeof(UpdatePlayerStatisticsRequest), """{"Statistics":[null]}""")]
    [InlineData(typeof(GetLeaderboardRequest), """{"StatisticName":"level","MaxResultsCount":-1}""")]
    public async Task BadInputIsRefusedWithTheMemberAtFault(Type call, string body)
    {
        // The ticket is valid in each case, so the refusal can only come from the body, which is
        // sent raw because the request types could not express some of these.
        var error = await Refusal((await LogIn("me")).SessionTicket, call, body);

        Assert.Equal((400, PlayerErrorCode.BadRequest), (error.HttpCode, error.Error));
        Assert.NotEmpty(error.ErrorDetails!);
    }

    [Fact]
    public async Task CountersAddUpWhileOtherStatisticsKeepTheirLastValueAndRankThePlayers()
    {
        var (me, rival) = (await LogIn("me"), await LogIn("rival"));
        await Call(me, new UpdatePlayerStatisticsRequest([new("login", 1), new("totalSolve", 50)]));
        // The counter "login" adds up, 1 + 1 = 2, while "totalSolve" goes from 50 down to 40: the
        // last value wins, not the highest.
        await Call(me, new UpdatePlayerStatisticsRequest([new("login", 1), new("totalSolve", 40)]));
        await Call(rival, new UpdatePlayerStatisticsRequest([new("totalSolve", 45)]));

        var mine = await Call(me, new GetPlayerStatisticsRequest(["login", "totalSolve", "level"]));
        var ranking = await Call(me, new GetLeaderboardRequest("totalSolve"));

        Assert.Equal([new("login", 2), new("totalSolve", 40)], mine.Statistics);
        // Positions start at 0, and the rival's 45 stands above the 40 that replaced my 50.
        Assert.Equal([new(0, 45, new(rival.PlayFabId)), new(1, 40, new(me.PlayFabId))], ranking.Leaderboard);
    }
}
