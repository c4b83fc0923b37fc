/*
 * Solves a crossword in one game, submits a nickname there and closes that game. Only then does a
 * second game start on the same server and look for the name in the leaderboard's first place, so
 * the two runs never overlap.
 */
using Quorinhold.Server;

namespace Quorinhold.Journeys;

/// <summary>Two installs on one server: one player sees the profile that the other has submitted.</summary>
public sealed class ProfileJourney : IDisposable
{
    static readonly string[] ToMenu = ["until MainMenu", "until-gone Loading", "wait 1"];

    readonly DirectoryInfo serverData = Directory.CreateTempSubdirectory("quorinhold-");

    public void Dispose() => serverData.Delete(recursive: true);

    [Fact]
    public async Task ASubmittedNameStandsOnTheLeaderboardOfALaterInstall()
    {
        // Declared before the games, so it is disposed after them; the data folder is deleted
        // later still, in Dispose.
        await using var server = await QuorinholdServer.StartAsync(
            new() { DataFolder = serverData.FullName, Limits = ServerLimits.Unmetered });
        string[] options = ["--server", $"{server.Address}", "--locale", "en", "--daily", "off"];
        using var first = new PilotProcess(options);
        await first.Do(ToMenu);
        await first.Do("tap Games/Crossword", "until Board", "solve", "until-tappable ToMenu", "tap ToMenu");
        await first.Do(ToMenu);
        // Selecting everything first lets the typed name replace the old one.
        await first.Do("tap Profile", "tap Nickname", "key selectall", "type Shirin");
        await first.Do("tap UserDetails/avatar_4/Pick", "tap Submit", "wait 2");
        await first.Finish();

        using var second = new PilotProcess(options);
        await second.Do(ToMenu);
        await second.Do("tap Leaderboards", "until First", "wait 2", "expect First \"Shirin\"");
        await second.Finish();
    }
}
