/*
 * Starts an online game in English, waits for its main menu, and gives derived tests the tools to
 * set up and read ranking boards. Score and AddRivals put records on the server, LoadBoards makes
 * the client ask for them, and ServerScores reads the stored rows back. The helpers share the one
 * Game of the base class, which steps frames and reaches the server.
 */
using Nakama;
using Quorinhold.Meta.Leaderboards;
using Quorinhold.Scenes;
using Quorinhold.Tests.Backend;
using Velmor.Engine;

namespace Quorinhold.Tests.Meta.Leaderboards;

/// <summary>The whole game in its menu, signed in to a server of its own.</summary>
public abstract class LeaderboardTest : GameTest
{
    protected LeaderboardTest() : base(Online with { Locale = Locale.English })
    {
        Game.Start();
        AwaitMenu();
    }

    private protected static CoreContext Core => Contexts.sharedInstance.core;

    private protected static LeaderboardService Service => LeaderboardService.Required;

    protected void AwaitMenu()
    {
        Game.Until(() => Stage.IsLoaded(SceneNames.MainMenu));
        Game.Step();
    }

    protected void ReloadMenu()
    {
        Game.Await(Stage.Load(SceneNames.MainMenu));
        Game.Step();
    }

    protected void Score(int points, string board = "weekly") =>
        Game.Await(Game.SignIn().UpdatePlayerStatistics(new Dictionary<string, int> { [board] = points }));

    /// <summary>Adds players to the weekly board who have 100 points, 101, and so on.</summary>
    protected void AddRivals(int count, string profile = "")
    {
        var http = new HttpRequestAdapter(new HttpClient(new SocketsHttpHandler { UseProxy = false }));
        var client = new Client(Game.Server!.Instance!.Address, "defaultkey", http, autoRefreshSession: false);
        Game.Await(Outside.Run(async _ =>
        {
            // Rival i scores 100 + i, so three rivals hold 100, 101 and 102. The device id depends
            // on i alone, so a second call signs in to the same rivals instead of adding new ones.
            for (var i = 0; i < count; i++)
            {
                var session = await client.AuthenticateDeviceAsync($"device-of-rival-{i}");
                await client.WriteLeaderboardRecordAsync(session, "crossword_weekly", 100 + i);
            }
        }));
        Game.Execute($"UPDATE game_users SET avatar_url = {profile} WHERE id <> {Game.SignIn().UserId}");
    }

    /// <summary>
    /// The request is not awaited here, so ten frames follow it for the answer to be taken in.
    /// </summary>
    protected void LoadBoards()
    {
        Game.Step();
        Service.RequestLeaderboards();
        Game.Step(10);
    }

    /// <summary>The player's scores on the server, as "board=score".</summary>
    protected List<string> ServerScores() =>
        Game.Query($"SELECT replace(board, 'crossword_', '') || '=' || score FROM game_records ORDER BY board");
}
