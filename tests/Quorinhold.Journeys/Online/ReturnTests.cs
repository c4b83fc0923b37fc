namespace Quorinhold.Journeys.Online;

public sealed class ReturnTests : OnlineTest
{
    static readonly Moment[] StepsOfARound =
    [
        Moment.Shuffle, Moment.MidTrick, Moment.LastCardOfTrick, Moment.RoundOver, Moment.TrumpChoice, Moment.FirstLead,
    ];

    [Theory]
    [InlineData(0, false)]
    [InlineData(0.2, true)]
    public async Task APlayerWhoseLinkBreaksReturnsAtAnyStepOfARound(double latency, bool isMaster)
    {
        await Seat(4, LongerMap, latency);
        var player = isMaster ? Table.Master : Table.Guests[2];

        // The entry is taken a few frames into the match, once the way back to it is on the disk.
        await Table.Until(() => player.Sees.Gems == NewPlayerGems - LongerMapFee, Promptly);
        foreach (var moment in StepsOfARound)
        {
            await Table.Until(() => player.Sees.IsAt(moment), 300, $"{moment}");
            var gems = player.Sees.Gems;
            player.Cable.Unplug();
            await Table.Until(() => player.Shows("ConnectionProblem"));
            player.Cable.PlugIn();
            await player.Do("tap ReturnToMatch");
            await Table.Until(() => player.Sees is { IsInRoom: true, IsRunning: true });

            // The round that follows must reach its trump choice before the next break, which is aimed at it.
            if (moment is Moment.RoundOver or Moment.TrumpChoice) continue;
            await UntilAllSeeTheSameTrick();
            await Table.Until(() => Table.Guests.All(guest => guest.Sees.Bots is []));
            await Table.Until(() => player.Sees.ShownHand == player.Sees.Hand.Count, Promptly);
            Assert.Equal(gems, player.Sees.Gems);
        }

        await Table.Finish();
    }

    [Fact]
    public async Task ARetryCanFailAndAGameReopenedWithinAMinuteOffersTheReturn()
    {
        await Seat(2, LongerMap);
        var (player, partner) = (Table.Guests[0], Table.Guests[1]);
        await UntilAllSeeTheSameTrick();

        player.Cable.Unplug();
        await Table.Until(() => player.Shows("ConnectionProblem") && partner.Sees.Bots.Contains(1));
        await player.Do("tap ReturnToMatch", "wait 0.5", "until-tappable ReturnToMatch");
        player.Cable.PlugIn();
        await player.Do("tap ReturnToMatch");
        await UntilAllSeeTheSameTrick();

        await player.Do(["restart 20", .. Guest.ReopenHokm, "until Reconnect"]);
        await Table.Run(20);
        Assert.Contains(1, partner.Sees.Bots);
        await Table.Run(8);
        await player.Do("tap ReturnToMatch");
        await UntilAllSeeTheSameTrick();
        await Table.Until(() => partner.Sees.Bots is [2, 4]);
        await Table.Finish();
    }

    /// <summary>
    /// Back after the minute, to a table that lives on: the seat stays with its bot, the player is told that the match
    /// was closed, and the entry is not given back, as it is to nobody at that table.
    /// </summary>
    [Fact]
    public async Task AGameReopenedAfterTheMinuteLeavesATableThatLivesOnToItsBot()
    {
        await Seat(2, LongerMap);
        var (player, partner) = (Table.Guests[0], Table.Guests[1]);
        await UntilAllSeeTheSameTrick();
        await Table.Until(() => player.Sees.Gems == NewPlayerGems - LongerMapFee, Promptly);

        await player.Do(["restart 70", .. Guest.ReopenHokm, "until MatchGivenUp 20"]);
        Assert.False(player.Sees.IsInRoom);
        Assert.Equal(NewPlayerGems - LongerMapFee, player.Sees.Gems);
        await Table.Run(5);
        Assert.Contains(1, partner.Sees.Bots);
        Assert.True(partner.Sees.IsRunning);
        Assert.Equal(NewPlayerGems - LongerMapFee, partner.Sees.Gems);
        await Table.Finish();
    }
}
