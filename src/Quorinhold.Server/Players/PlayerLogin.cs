/*
 * Logs a device in. After checking the title and the device id, it hashes the id and, within one
 * database write, finds or creates the account, issues a session token and gathers the extra data
 * that the call asked for. The other player calls then present that token, which PlayersFeature
 * verifies.
 */
using System.Security.Cryptography;
using System.Text;
using Quorinhold.Protocol.Players;
using Quorinhold.Server.Data;
using Quorinhold.Server.Hosting;
using Quorinhold.Server.Sessions;

namespace Quorinhold.Server.Players;

/// <summary>Finds or creates the account of a device. Only a hash of the device id is stored.</summary>
sealed class PlayerLogin(
    Database database, SessionTokens tokens, Title title, TimeProvider time, CallLimiter.AccountCreations creations)
{
    /// <summary>
    /// PlayersFeature verifies sessions against this same constant, so both sides change together.
    /// </summary>
    public const string Audience = "players";

    /// <summary>Friends type ids in as referral codes, so there are no look-alike characters.</summary>
    const string IdCharacters = "23456789ABCDEFGHJKLMNPQRSTUVWXYZ";
    /// <summary>
    /// With 32 characters to choose from, ten make 32^10, or 2^50, possible ids.
    /// </summary>
    const int IdLength = 10;
    static readonly TimeSpan SessionLifetime = TimeSpan.FromDays(30);

    public Task<LoginResult> LogInAsync(HttpContext context, LoginWithAndroidDeviceIDRequest call)
    {
        if (call.TitleId != title.TitleId)
            throw new CallRefusedException(PlayerErrorCode.UnknownTitle, "This server serves another title.");
        CallRefusedException.RequireName(call.AndroidDeviceId, nameof(call.AndroidDeviceId));

        // The hash has no salt, because the lookup below needs the same id to give the same text
        // each time.
        var device = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(call.AndroidDeviceId)));
        return database.WriteAsync(sql =>
        {
            var known = sql.First(
                $"SELECT id FROM player_accounts WHERE device_hash = {device}", row => row.GetString(0));
            if (known is null && !call.CreateAccount)
                throw new CallRefusedException(PlayerErrorCode.UnknownAccount, "This device has no account.");
            // Only a login that is about to create an account counts against the limit; known
            // devices pass by.
            if (known is null)
                creations.Take(context);

            // The variable stays null even after an account is created, and NewlyCreated below
            // depends on that.
            var player = new Player(known ?? CreateAccount(sql, device), sql, title, time.GetUtcNow());
            return new LoginResult(
                player.Id,
                tokens.Issue(Audience, player.Id, SessionLifetime),
                NewlyCreated: known is null,
                new EntityTokenResponse(new EntityKey(player.Id, "player")),
                Describe(player, call.InfoRequestParameters));
        });
    }

    string CreateAccount(Sql sql, string device)
    {
        // Nothing checks whether the id is taken: the primary key makes the insert fail on a
        // duplicate, so two devices cannot end up sharing an account.
        var id = RandomNumberGenerator.GetString(IdCharacters, IdLength);
        var now = time.GetUtcNow().ToUnixTimeSeconds();
        sql.Execute($"INSERT INTO player_accounts (id, device_hash, created) VALUES ({id}, {device}, {now})");
        return id;
    }

    LoginInfoPayload Describe(Player player, LoginInfoParameters wanted)
    {
        // The account is read whatever was asked, since two of the parts below draw on it. Each
        // other part is queried only when its flag is set, and is null otherwise.
        var (created, profile) = player.ReadAccount();
        return new()
        {
            TitleData = wanted.GetTitleData ? title.TitleData : null,
            UserData = wanted.GetUserData ? player.UserData.Get(new()).Data : null,
            AccountInfo = wanted.GetUserAccountInfo ? new(player.Id, created, new(profile.DisplayName)) : null,
            PlayerProfile = wanted.GetPlayerProfile ? profile : null,
            PlayerStatistics = wanted.GetPlayerStatistics ? player.Statistics.Get(new()).Statistics : null,
            UserInventory = wanted.GetUserInventory ? player.Inventory.Items() : null,
            UserVirtualCurrency = wanted.GetUserVirtualCurrency ? player.Wallet.Balances() : null,
            UserVirtualCurrencyRechargeTimes = wanted.GetUserVirtualCurrency ? player.Wallet.RechargeTimes() : null,
        };
    }
}
