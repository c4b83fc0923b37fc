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

    protected HokmPlayer Player { get; }

    protected TableState Table => TableState.Of(Game);

    /// <summary>Makes a seat the first hakem, while the deck is still being shuffled.</summary>
    protected static void ChooseHakem(int seat) =>
        PhotonService.instance.setRoomProperties(RoomPropertiesKeys.NextHakem, $"{seat}");

    /// <summary>Opens the card game, unless a match that was cut off has opened it by itself.</summary>
    protected void OpenHokm()
    {
        Game.Until("MainMenu");
        Game.UntilGone("Loading");
        if (Game.Sees("AcceptAds")) Game.Tap("AcceptAds");
        if (!Game.Sees("HokmMenu")) Game.Tap("Hokm");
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
    /// <paramref name="isStarted"/>, a match that has started with every seat held, which a crash must leave to go
    /// back to.
    /// </summary>
    protected void UntilARoomIsKept(bool isStarted = false)
    {
        var database = Path.Combine(Game.DataPath, EmbeddedServer.FolderName, "server.db");
        for (var deadline = DateTime.UtcNow.AddSeconds(30);
             !KeptRooms.Read(database).Any(table => !isStarted || KeptRooms.IsSeatedMatch(table));
             Thread.Sleep(20))
        {
            Assert.True(DateTime.UtcNow < deadline, "No room was kept.");
        }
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
