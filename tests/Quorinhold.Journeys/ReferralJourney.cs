/*
 * Reads both players' codes from their referral pages, has the guest try three codes that are
 * refused, and then redeems the host's. Each side must see a reward that carries the other's code
 * and end with 600 coins. The guest's game shows it at once, the host's after a restart.
 */
using Quorinhold.Server;

namespace Quorinhold.Journeys;

/// <summary>Two installs on one server: one player invites the other.</summary>
public sealed class ReferralJourney : IDisposable
{
    readonly DirectoryInfo serverData = Directory.CreateTempSubdirectory("quorinhold-");

    public void Dispose() => serverData.Delete(recursive: true);

    [Fact]
    public async Task AValidCodePaysBothPlayersOnceAndTheOthersAreExplained()
    {
        await using var server = await QuorinholdServer.StartAsync(
            new() { DataFolder = serverData.FullName, Limits = ServerLimits.Unmetered });
        using var host = new PilotProcess("--server", $"{server.Address}", "--locale", "fa");
        using var guest = new PilotProcess("--server", $"{server.Address}", "--locale", "en");
        var (hostCode, guestCode) = (await OpenReferralPage(host), await OpenReferralPage(guest));

        await guest.Do("tap FriendCodeTab");
        // An empty code, the guest's own and an unknown one. Each message is closed before the
        // next try.
        foreach (var (code, message) in new[] { ("", "No code"), (guestCode, "your own"), ("NOBODY", "not valid") })
            await guest.Do(
                $"clipboard \"{code}\"", "tap Paste", "tap Redeem", $"until \"{message}\"", "tap ReferralError/Ok");

        await guest.Do($"clipboard {hostCode}", "tap Paste", "tap Redeem", "until InviteRewards", "wait 3");
        await guest.Do($"expect InviteReward \"{hostCode}\"", "tap InviteRewards/Ok", "absent FriendCodeTab");
        // The balance is checked on both sides of the restart, so a second payment at startup
        // would fail here.
        await guest.Do("balance coin 600", "restart", "until-tappable Invite", "wait 3", "balance coin 600");
        await host.Do(
            "restart", "until InviteRewards", "wait 3", $"expect InviteReward \"{guestCode}\"", "balance coin 600");
        await Task.WhenAll(host.Finish(), guest.Finish());
    }

    /// <returns>The player's own code, as the page shows it.</returns>
    static async Task<string> OpenReferralPage(PilotProcess player)
    {
        var screen = await player.Do("until-tappable Invite", "wait 2", "tap Invite", "until-tappable CopyCode", "see");
        // Splitting at the quotes puts the code at index 1: text MyCode "AB12" gives AB12. Single
        // fails unless exactly one line matches.
        return screen.Single(line => line.StartsWith("text MyCode ")).Split('"')[1];
    }
}
