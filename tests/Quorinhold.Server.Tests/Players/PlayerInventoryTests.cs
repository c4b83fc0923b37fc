/*
 * Checks what players own: gifts, purchases, referrals, containers, custom data on items and
 * currencies that recharge. The tests act through the player API and then read the inventory back,
 * since a refusal must also leave the holdings as they were. Redeem and Claim go through
 * ExecuteCloudScript, where a refusal arrives inside a successful HTTP answer, so those tests look
 * into the result and not at the status. The last test changes the title file in the data folder
 * and restarts the server to have it read.
 */
using System.Text.Json;
using Quorinhold.Protocol.Players;
using Quorinhold.Server.Players;

namespace Quorinhold.Server.Tests.Players;

public sealed class PlayerInventoryTests : PlayerServiceTest
{
    [Fact]
    public async Task AGiftIsGivenOnceEvenToRacingCallsAndCannotBeUsedUpToGetItAgain()
    {
        var me = await LogIn("me");
        var gift = PlayerJson.Plugin.SerializeObject(new PurchaseItemRequest("WELCOME", "gifts", "GD", 0));

        // Eight identical purchases are under way at once, so a server that checked for the gift
        // and granted it in separate steps could give it twice.
        var answers = await Task.WhenAll(
            Enumerable.Range(0, 8).Select(_ => Post(me.SessionTicket, typeof(PurchaseItemRequest), gift)));
        var owned = await Call(me, new GetUserInventoryRequest());

        Assert.Single(answers, answer => answer.IsSuccessStatusCode);
        // One gift is worth 100 GD, so a second grant would show here even if its item did not.
        Assert.Equal(100, owned.VirtualCurrency["GD"]);
        var consume = new ConsumeItemRequest(Assert.Single(owned.Inventory).ItemInstanceId);
        // The item can't be consumed, and it is what marks the gift as taken.
        Assert.Equal(PlayerErrorCode.NotEnoughUses, await Refusal(me, consume));
    }

    /// <summary>
    /// Each row breaks one condition: the case of the item's name, an item that the store doesn't
    /// offer, the store, the currency, the price. The last row names the right price, 30, and fails
    /// only because a new player can't pay it.
    /// </summary>
    [Theory]
    [InlineData("welcome", "gifts", "GD", 0, PlayerErrorCode.UnknownItem)]
    [InlineData("FriendInvite", "gifts", "GD", 0, PlayerErrorCode.UnknownItem)]
    [InlineData("WELCOME", "nowhere", "GD", 0, PlayerErrorCode.UnknownStore)]
    [InlineData("WELCOME", "gifts", "XX", 0, PlayerErrorCode.PriceMismatch)]
    [InlineData("hint", "store", "GD", 0, PlayerErrorCode.PriceMismatch)]
    [InlineData("hint", "store", "GD", 30, PlayerErrorCode.NotEnoughCurrency)]
    public async Task APurchaseMustMatchAnOffer(
        string item, string store, string currency, int price, PlayerErrorCode code)
    {
        var me = await LogIn("me");

        Assert.Equal(code, await Refusal(me, new PurchaseItemRequest(item, store, currency, price)));
        Assert.Empty((await Call(me, new GetUserInventoryRequest())).Inventory);
    }

    [Fact]
    public async Task AReferralIsRedeemedOnceAndEachContainerOpensOnceForItsOwner()
    {
        var (me, friend) = (await LogIn("me"), await LogIn("friend"));
        Assert.Contains("blank", Details(await Redeem(me, " ")));
        Assert.Contains("yourself", Details(await Redeem(me, me.PlayFabId)));
        // An unknown code is refused with a text that fits neither of the two cases above, so the
        // three can be told apart.
        Assert.DoesNotMatch("blank|yourself", Details(await Redeem(me, "NOBODY")));

        // The code is the friend's player id, accepted in lower case too. Success gives an array
        // of items, where a refusal gives an object with errorDetails.
        var granted = (await Redeem(me, friend.PlayFabId.ToLowerInvariant())).Deserialize<List<ItemInstance>>()!;
        Assert.Equal(["referralBadge", "FriendInvite"], granted.Select(item => item.ItemId));
        Assert.DoesNotMatch("blank|yourself", Details(await Redeem(me, friend.PlayFabId)));

        var theirs = Assert.Single((await Call(friend, new GetUserInventoryRequest())).Inventory);
        var unlock = new UnlockContainerInstanceRequest(theirs.ItemInstanceId);
        // To anyone but its owner the container doesn't exist, so the answer is UnknownItem. The
        // failed attempt must not use it up, as the owner opens it next.
        Assert.Equal(PlayerErrorCode.UnknownItem, await Refusal(me, unlock));
        Assert.Equal(100u, (await Call(friend, unlock)).VirtualCurrency["GD"]);
        // Opening removed the container, so the same id is now unknown to its owner as well.
        Assert.Equal(PlayerErrorCode.UnknownItem, await Refusal(friend, unlock));
    }

    [Fact]
    public async Task AClaimMarksOnlyTheSupportKeyOfTheCallersOwnItem()
    {
        var (me, other) = (await LogIn("me"), await LogIn("other"));
        // Item 7 starts with custom data of its own, which lets the end of the test show that a
        // claim adds its key and keeps "q".
        await AsOperator($"""INSERT INTO player_items VALUES (7, {me.PlayFabId}, 'coin', NULL, {"""{"q":"5"}"""})""");

        Assert.Equal(PlayerErrorCode.OtherPlayer, await Refusal(other, Claim(me, "ItemSupport")));
        // Here the caller names their own account but an item that is not in it, so the check of
        // the player passes and the lookup of the item fails.
        Assert.Equal(PlayerErrorCode.UnknownItem, await Refusal(other, Claim(other, "ItemSupport")));
        // Call passes because the HTTP status is a success; the script's failure is reported in
        // Error.
        Assert.NotNull((await Call(me, Claim(me, "q"))).Error);
        Assert.Null((await Call(me, Claim(me, "ItemSupport"))).Error);
        Assert.Equal(
            new Dictionary<string, string> { ["q"] = "5", ["ItemSupport"] = "Claimed" },
            (await Call(me, new GetUserInventoryRequest())).Inventory[0].CustomData);

        static ExecuteCloudScriptRequest Claim(LoginResult owner, string key) => new(
            "UpdateItemInstanceCustomData",
            new()
            {
                ["PlayFabId"] = owner.PlayFabId, ["ItemInstance"] = "7", ["NewValue"] = "Claimed", ["ToUpgrade"] = key,
            });
    }

    [Fact]
    public async Task AnOperatorsTitleCanMakeACurrencyRechargeButMustDefineWhatItUses()
    {
        var title =
            Server.Get<Title>() with { Currencies = new() { ["GD"] = new(RechargeSeconds: 600, RechargeMax: 30) } };
        var path = Path.Combine(Server.DataFolder, "title.json");
        await File.WriteAllTextAsync(path, PlayerJson.Plugin.SerializeObject(title));
        await Server.RestartAsync();
        var me = await LogIn("me");

        await Call(me, new PurchaseItemRequest("hint", "store", "GD", 30));
        Server.Time.Advance(TimeSpan.FromMinutes(25));
        var wallet = await Call(me, new GetUserInventoryRequest());

        // The purchase empties the wallet. 25 minutes are 1500 seconds, which hold two full steps
        // of 600 and 300 seconds of a third, so the balance is 2 and at most 300 seconds remain
        // until the next unit.
        Assert.Equal(2, wallet.VirtualCurrency["GD"]);
        Assert.InRange(wallet.VirtualCurrencyRechargeTimes["GD"].SecondsToRecharge, 1, 300);
        // The stores still use GD after its definition is gone, so the start must fail and name
        // the currency.
        await File.WriteAllTextAsync(path, PlayerJson.Plugin.SerializeObject(title with { Currencies = [] }));
        Assert.Contains("'GD'", (await Assert.ThrowsAsync<IOException>(Server.RestartAsync)).Message);
    }

    async Task<JsonElement> Redeem(LoginResult player, string code) =>
        (await Call(player, new ExecuteCloudScriptRequest("RedeemReferral", new() { ["referralCode"] = code })))
        .FunctionResult!.Value;

    /// <summary>
    /// Fails the test when the result is a list of granted items, because only a refusal has this
    /// property.
    /// </summary>
    static string Details(JsonElement refusal) => refusal.GetProperty("errorDetails").GetString()!;
}
