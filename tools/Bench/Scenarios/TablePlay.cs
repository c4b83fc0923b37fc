/*
 * Times one round of Hokm played by pointer in the real window; Prepare opens the table and starts
 * the offline match before the timing begins.
 */
namespace Quorinhold.Bench.Scenarios;

sealed class TablePlay : WindowScenario
{
    public override string Description => "The Hokm table from its opening to the end of the first round.";

    protected override void Prepare(HeadlessGame game)
    {
        game.StartAndOpen("Hokm");
        game.StartOfflineMatch();
    }

    protected override IEnumerable<ShownFrame> Play(WindowedGame window) =>
        window.Time(() => new HokmPlayer(window.Game).PlayRounds(1));
}
