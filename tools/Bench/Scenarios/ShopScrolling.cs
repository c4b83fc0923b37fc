namespace Quorinhold.Bench.Scenarios;

sealed class ShopScrolling : WindowScenario
{
    public override string Description => "The shop's 27 card backs, scrolled from end to end and back.";

    protected override void Prepare(HeadlessGame game)
    {
        game.Start();
        game.Until(() => game.CanTap("Home/Shop"));
        game.Tap("Home/Shop");
        game.Tap("CardBacksTab");
        game.Wait(1);

        var list = Stage.FindAll<ScrollView>().First(list => list.Owner.Name == "CardBacks");
        Tweens.Value(0, list.MaxOffset, 3, offset => list.Offset = offset).SetLoops(Tween.Forever, yoyo: true);
    }
}
