using Quorinhold.Hokm.Online;
using Quorinhold.Hosting;
using Quorinhold.Pilot.Headless;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Tests.Hokm.Online;

/// <summary>One player in the card game's menu, with the embedded server to itself.</summary>
public abstract class RoomMatchTest : GameTest
{
    protected RoomMatchTest() : base(Online)
    {
        Player = new HokmPlayer(Game);
        Game.Start();
        OpenHokm();
    }

    /// <summary>How a kept room's table says that its match has started.</summary>
    protected const string StartedMatch = """{"key":"1","value":"true"}""";

    protected HokmPlayer Player { get; }

    protected TableState Table => TableState.Of(Game);

    /// <summary>Makes a seat the first hakem, while the deck is still being shuffled.</summary>
    protected static void ChooseHakem(int seat) =>
        PhotonService.instance.setRoomProperties(RoomPropertiesKeys.NextHakem, $"{seat}");

    protected void OpenHokm()
    {
        Game.Until("MainMenu");
        Game.UntilGone("Loading");
        if (Game.Sees("AcceptAds")) Game.Tap("AcceptAds");
        Game.Tap("Hokm");
    }

    protected void Search(string map = "OnlineMap2")
    {
        if (!Game.Sees("OnlineMaps"))
        {
            Game.Until(() => Game.CanTap("PlayOnline"));
            Game.Tap("PlayOnline");
        }

        Game.Tap(map);
        Game.Tap("StartOnline");
        Game.Until(() => Table.IsInRoom);
    }

    /// <summary>Starts a match that no single round can decide, and runs until its table opens.</summary>
    protected void StartMatch(bool online)
    {
        if (online)
        {
            Search();
        }
        else
        {
            Game.Tap("PlayOffline");
            Game.Tap("OfflineMap5");
            Game.Tap("StartOffline");
        }

        Game.Until(() => Contexts.sharedInstance.game.isStart);
    }

    /// <summary>
    /// Waits until the embedded server's database holds a room, as another process would see it; with
    /// <paramref name="isStarted"/>, a room whose match has started with every seat held. The master starts a match
    /// one frame before it seats the bots, and the server may keep the room between the two: a room kept then is
    /// given up on return, so it is not yet a match that a crash must leave to go back to.
    /// </summary>
    protected void UntilARoomIsKept(bool isStarted = false)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        var connection = $"Data Source={Path.Combine(Game.DataPath, EmbeddedServer.FolderName, "server.db")};Mode=ReadOnly;Pooling=False";
        while (true)
        {
            using var sql = new Microsoft.Data.Sqlite.SqliteConnection(connection);
            sql.Open();
            using var read = sql.CreateCommand();
            read.CommandText = "SELECT room FROM rooms";
            using (var row = read.ExecuteReader())
            {
                while (row.Read())
                {
                    if (!isStarted || IsSeatedMatch(row.GetString(0))) return;
                }
            }

            Assert.True(DateTime.UtcNow < deadline, "No room was kept.");
            Thread.Sleep(20);
        }
    }

    static bool IsSeatedMatch(string keptRoom)
    {
        var table = new Dictionary<string, string?>();
        foreach (var entry in System.Text.Json.Nodes.JsonNode.Parse(keptRoom)!["options"]!["properties"]!.AsArray())
            table[entry!["key"]!.ToString()] = entry["value"]?.ToString();
        return keptRoom.Contains(StartedMatch, StringComparison.Ordinal)
            && Seats.All.All(seat => !string.IsNullOrEmpty(table.GetValueOrDefault(RoomPropertiesKeys.Spot(seat))));
    }

    /// <summary>Checks that the menu is up, and that nothing of the last match starts again behind it.</summary>
    protected void AssertStaysIn(string menu)
    {
        Game.Until(menu);
        Game.Wait(15);
        Assert.Contains(menu, Table.Views);
        Assert.True(Table is { IsInRoom: false, IsRunning: false, Cards: 0 }, $"{Table}");
    }

    protected void AssertANewMatchStartsCleanly(bool online)
    {
        StartMatch(online);
        Player.PlayTricks(1);
        var table = Table;
        Assert.Equal(
            (1, 0, 0, 52, 12), (table.Tricks.Sum(), table.Points.Sum(), table.Rounds, table.Cards, table.Hand.Count));
    }
}
