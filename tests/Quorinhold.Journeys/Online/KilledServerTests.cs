namespace Quorinhold.Journeys.Online;

/// <summary>
/// The table's server process is killed in the middle of a trick, just after a play, and another starts on its folder.
/// The room comes back as its players last saw it; every player returns to the match and picks up from that one table,
/// and the match ends with the same result for all.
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
        var played = Table.Guests.SelectMany(guest => guest.Sees.Ground).ToHashSet();

        await Table.KillServer();
        await Table.Until(() => Table.Guests.All(guest => guest.Shows("ConnectionProblem")));
        foreach (var guest in Table.Guests) await guest.Do("tap ReturnToMatch");
        await Table.Until(() => Table.Guests.All(guest => guest.Sees is { IsInRoom: true, IsRunning: true }));
        Assert.All(Table.Guests, guest => Assert.Empty(guest.Sees.Hand.Intersect(played)));
        await UntilAllSeeTheSameTrick(60);

        await Table.PlayToTheEnd();
        await Table.Finish();
    }
}
