using Quorinhold.Hokm.Bots;
using Quorinhold.Hokm.Online.Seating;
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Tests.Hokm.Online;

public sealed class BotSeatingTests : GameTest
{
    /// <summary>
    /// The first bot of a match looks up every bot's name in the selected language. Once the menu stands, that reads
    /// no file and spells no key: in the frame in which the table is joined, the names' table was read, and each of
    /// the 32 lookups made a key and split it again.
    /// </summary>
    [Fact]
    public void SeatingTheFirstBotReadsNoNames()
    {
        Game.Start();
        Game.Until("Hokm");
        var before = GC.GetAllocatedBytesForCurrentThread();
        var record = RoomPlayerPropertyExtention.GetNewBotPlayerPropertiesInRoomProperty("bot2", []);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8 * 1024);
        Assert.Contains(HokmFakeOnlineService.Required.BotDatabase.bots, bot => bot.botName == record.name);
    }
}
