using System.Text.Json;
using Quorinhold.Protocol.Players;

namespace Quorinhold.Server.Players;

/// <summary>The named functions that a client may have run for its own player.</summary>
static class CloudScripts
{
    const string SupportKey = "ItemSupport";

    public static ExecuteCloudScriptResult Run(Player player, ExecuteCloudScriptRequest call)
    {
        string Argument(string name) => call.FunctionParameter?.GetValueOrDefault(name) ?? "";

        return call.FunctionName switch
        {
            "RedeemReferral" => RedeemReferral(player, Argument("referralCode")),
            "UpdateItemInstanceCustomData" => MarkSupportItem(
                player, Argument("PlayFabId"), Argument("ItemInstance"), Argument("ToUpgrade"), Argument("NewValue")),
            _ => new(Error: new("UnknownFunction", "There is no function of that name.")),
        };
    }

    /// <summary>
    /// Returns the items that the redeemer got, or a record with <c>errorDetails</c>, in which the client looks for
    /// the words "blank" and "yourself". Each container's annotation is the id of the friend behind it.
    /// </summary>
    static ExecuteCloudScriptResult RedeemReferral(Player player, string typed)
    {
        var code = typed.Trim().ToUpperInvariant();
        if (code.Length == 0)
            return Refusal("The referral code is blank.");
        if (code == player.Id)
            return Refusal("You cannot refer yourself.");
        if (!player.Sql.First($"SELECT 1 FROM player_accounts WHERE id = {code}", _ => true))
            return Refusal("No player has this referral code.");

        var redeemed = player.Sql.Execute(
            $"UPDATE player_accounts SET referred_by = {code} WHERE id = {player.Id} AND referred_by IS NULL");
        if (redeemed == 0)
            return Refusal("You have redeemed a referral code already.");

        var (badge, container) = player.Title.Referral;
        (player with { Id = code }).Inventory.Grant(container, player.Id);
        return Returning(new[] { player.Inventory.Grant(badge, code), player.Inventory.Grant(container, code) });
    }

    /// <summary>
    /// Marks a support grant as claimed. The other custom data says what it is worth, and is off limits.
    /// </summary>
    static ExecuteCloudScriptResult MarkSupportItem(Player player, string owner, string item, string key, string value)
    {
        player.RequireOwnId(owner);
        if (key != SupportKey)
            return new(Error: new("ForbiddenKey", $"Only {SupportKey} can be set."));

        CallRefusedException.RequireName(value, "NewValue");
        player.Inventory.SetCustomData(item, SupportKey, value);
        return new();
    }

    static ExecuteCloudScriptResult Refusal(string errorDetails) => Returning(new { errorDetails });

    static ExecuteCloudScriptResult Returning(object value) =>
        new(JsonSerializer.SerializeToElement(value, PlayerJson.Options));
}
