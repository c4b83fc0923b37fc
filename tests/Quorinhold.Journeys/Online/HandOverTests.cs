/*
 * Kills the game that is master of a match and checks that the others carry the match on. Both
 * tests seat four guests and judge by what the fourth, which is never killed, sees in Sees. One
 * follows the bot in the dead master's seat, the other removes up to three masters in turn.
 */
namespace Quorinhold.Journeys.Online;

public sealed class HandOverTests : OnlineTest
{
    [Fact]
    public async Task ABotPlaysAKilledMastersSeatInThisRoundAndTheNext()
    {
        await Seat(4, LongerMap);
        var (master, witness) = (Table.Master, Table.Guests[3]);
        await Table.Until(() => witness.Sees.IsAt(Moment.MidTrick));
        Table.Kill(master);
        await Table.Until(() => witness.Sees.Bots is [1], Promptly);

        foreach (var round in (int[])[0, 1])
        {
            await Table.Until(() => witness.Sees.Rounds == round && witness.Sees.Turn == 1, 300);
            // Each reading replaces Sees with a new object, so this one keeps the ground as it was
            // when seat 1 was asked to play.
            var asked = witness.Sees;
            await Table.Until(() => !witness.Sees.Ground.SequenceEqual(asked.Ground), Promptly);
            Assert.Equal([1], witness.Sees.Bots);
        }

        await Table.Finish();
    }

    /// <summary>
    /// Each master in turn falls silent before it is killed, so that whatever the others do meanwhile goes unanswered.
    /// After 16 s their clocks have run out as well.
    /// </summary>
    [Theory]
    [InlineData(5, Moment.Shuffle, Moment.LastCardOfTrick, Moment.Result)]
    [InlineData(5, Moment.TrumpChoice, Moment.MidTrick, Moment.RoundOver)]
    [InlineData(16, Moment.TrumpChoice, Moment.FirstLead, Moment.LastCardOfTrick)]
    public async Task TheNextMasterTakesTheStepThatASilentOneLeftUndone(int silence, params Moment[] moments)
    {
        await Seat(4, ShortMap);
        var survivor = Table.Guests[3];
        foreach (var moment in moments)
        {
            await Table.Until(() => Table.Master.Sees.IsAt(moment), 1500, $"{moment}");
            var master = Table.Master;
            master.IsFrozen = true;
            await Table.Run(silence);
            Table.Kill(master);

            // Taken after the kill, so only a step made without the old master counts. The ground
            // is summed because arrays in a tuple would compare by reference.
            var stalled = Progress();
            await Table.Until(() => Progress() != stalled, Promptly, $"the match to move on from {moment}");
            await Table.Until(() => survivor.Sees.Winner != 0 || Table.Guests.Any(guest => guest.Sees.IsMaster));
            // A finished match never reaches the remaining moments.
            if (survivor.Sees.Winner != 0) break;
        }

        await Table.PlayToTheEnd();
        await Table.Finish();

        (int, int, int, int, bool) Progress() =>
            (survivor.Sees.Hakem, survivor.Sees.Deck, survivor.Sees.Turn, survivor.Sees.Ground.Sum(),
                survivor.Shows("GameScore"));
    }
}
