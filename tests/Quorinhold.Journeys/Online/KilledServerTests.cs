namespace Quorinhold.Journeys.Online;

/// <summary>
/// The table's server process is killed in the middle of a trick, while plays are on their way to its disk, and another
/// starts on its folder. The room comes back as it was last kept, which can be a play or two behind what the players
/// saw; every player picks up from that one table, and the match ends with the same result for all.
/// </summary>
public sealed class KilledServerTests : OnlineTest
{
    [Fact]
    public async Task AServerKilledMidTrickBringsTheTableBackToOneStateForEverySeat()
    {
        await Table.Open(4, isKillable: true);
        await Table.Search(ShortMap, Table.Guests);
        await UntilAllSeeTheSameTrick();
        await Table.Until(() => Table.Guests.Any(guest => guest.Sees.IsAt(Moment.MidTrick)));

        await Table.KillServer();
        await Table.Until(() => Table.Guests.All(guest => guest.Shows("ConnectionProblem")));
        foreach (var guest in Table.Guests) await guest.Do("tap ReturnToMatch");
        await Table.Until(() => Table.Guests.All(guest => guest.Sees is { IsInRoom: true, IsRunning: true }));
        await UntilAllSeeTheSameTrick(60);

        await Table.PlayToTheEnd();
        await Table.Finish();
    }
}
