/*
 * Times the solving of a whole Persian crossword. The board is opened and waited for in Prepare,
 * so that only the frames of the solving itself are timed.
 */
using Quorinhold.Pilot.Commands;

namespace Quorinhold.Bench.Scenarios;

sealed class BoardSolving : WindowScenario
{
    public override string Description => "A Persian crossword, solved from the first swap to the last.";

    protected override HeadlessOptions Options => base.Options with { Locale = Locales.Find("fa") };

    protected override void Prepare(HeadlessGame game)
    {
        game.StartAndOpen("Games/Crossword");
        game.Until("Board");
    }

    protected override IEnumerable<ShownFrame> Play(WindowedGame window) => window.Time(() => window.Game.SolveBoard());
}
