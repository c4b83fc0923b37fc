/*
 * Times the frames of dealing at the Hokm table, eight times in one run. Each deal starts an
 * offline match, plays until the hokm is set and times only the frames from there until IsDealt
 * holds. It then leaves the match, so that the next can be started.
 */
using Quorinhold.Ecs;
using Quorinhold.Hokm.Views;

namespace Quorinhold.Bench.Scenarios;

sealed class MidDeal : WindowScenario
{
    const int Deals = 8;

    public override string Description => $"The Hokm table during {Deals} deals, the first of the run among them.";

    protected override double Target => 8;

    /// <summary>
    /// An empty deck isn't enough, as the last cards may still be on their way: no card may be
    /// tweening either. Without a table this is false.
    /// </summary>
    static bool IsDealt => HokmViewService.instace is { Deck.Cards.Count: 0 } table
        && !table.cards.Exists(card => card.IsTweening);

    protected override void Prepare(HeadlessGame game) => game.StartAndOpen("Hokm");

    protected override IEnumerable<ShownFrame> Play(WindowedGame window) =>
        Enumerable.Range(0, Deals).SelectMany(_ => Deal(window));

    static List<ShownFrame> Deal(WindowedGame window)
    {
        var game = window.Game;
        game.StartOfflineMatch();
        new HokmPlayer(game).PlayUntil(static () => Contexts.sharedInstance.game.hasHokm);
        var frames = window.Time(() => game.Until(static () => IsDealt));

        foreach (var button in (string[])["MatchMenu", "Leave", "ConfirmLeave"])
            game.Tap(button);
        return frames;
    }
}
