using Quorinhold.Monetization.Ads.Overlays;
using Quorinhold.Scenes.Ads;
using Quorinhold.Scenes.Kit;
using Velmor.Engine;

namespace Quorinhold.Tests.Scenes;

public sealed class KitNoticeTests : GameTest
{
    [Fact]
    public void A_page_moves_its_first_line_below_the_ad_countdown_while_that_runs()
    {
        AdOverlays.Build(Containers.Canvas("Gate", Layers.System).Persist());
        var page = new Page("Test", "Boosters");
        page.Header("Kit/ok");
        var prompt = page.Body.Text("Kit/ok", TextStyle.Heading).Tall(150);
        page.Show();
        Game.Wait(1);
        var restingTop = prompt.Owner.WorldBounds.Top;

        AdTimerScript.Instance!.Show();
        Game.Step();
        Game.Step();
        var strip = Stage.Objects().Single(item => item.Name == "AdCountdown").WorldBounds;
        Assert.False(strip.Overlaps(prompt.Owner.WorldBounds));

        Game.Wait(AdTimerScript.Seconds + 1);
        Assert.False(Game.Sees("AdCountdown"));
        Assert.Equal(restingTop, prompt.Owner.WorldBounds.Top);
    }
}
