/*
 * Times the scrolling of the shop's card backs, once their tab has been opened and given a moment
 * to settle.
 */
namespace Quorinhold.Bench.Scenarios;

sealed class ShopScrolling : WindowScenario
{
    public override string Description => "The shop's 27 card backs, scrolled from end to end and back.";

    protected override void Prepare(HeadlessGame game)
    {
        game.StartAndOpen("Home/Shop");
        game.Tap("CardBacksTab");
        game.Wait(1);
        ScrollToAndFro("CardBacks", seconds: 3);
    }
}
