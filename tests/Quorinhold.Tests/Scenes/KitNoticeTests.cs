/*
 * Checks how notices, toasts and the ad countdown share the screen with pages and popups. Each
 * test builds plain pages from the kit, shows strips or popups with them, lets frames or seconds
 * pass for the layout to settle, and then compares world bounds or asks what can be seen and
 * tapped. NoticeStrip.Height is static and tells how much room the notices now on screen take up.
 */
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
        // Taken before the countdown starts, as the exact place to which the prompt must return
        // when it ends.
        var restingTop = prompt.Owner.WorldBounds.Top;

        AdTimerScript.Instance!.Show();
        // Two frames are all the page gets to make room; a slower move would leave the strip over
        // the prompt.
        Game.Step();
        Game.Step();
        var strip = Stage.Objects().Single(item => item.Name == "AdCountdown").WorldBounds;
        Assert.False(strip.Overlaps(prompt.Owner.WorldBounds));

        Game.Wait(AdTimerScript.Seconds + 1);
        Assert.False(Game.Sees("AdCountdown"));
        Assert.Equal(restingTop, prompt.Owner.WorldBounds.Top);
    }

    [Fact]
    public void A_notice_covers_no_title_or_control_and_lies_beneath_popups_which_show_one_way_out()
    {
        var page = new Page("Test", "Rankings");
        var header = page.Header("Kit/ok");
        var tabs = page.Body.Button("Tab", "Kit/ok");
        var notice = NoticeStrip.Notice("Offline").AsRow().With(new HitArea());
        notice.IconButton("Dismiss", "close");
        var banner = notice.AsView();
        page.Show();
        banner.Show();
        Game.Wait(1);

        var title = header.Children.Single(child => child.Name == "Title").WorldBounds;
        var back = header.Children.Single(child => child.Name == "Back").WorldBounds;
        // Title, back button and tab are compared one by one instead of the header as a whole, so
        // the notice may lie within the header's bounds as long as it misses these three.
        Assert.All(new[] { title, back, tabs.Owner.WorldBounds }, covered => Assert.False(covered.Overlaps(notice.WorldBounds)));

        new Popup("Test", "Rules", "Kit/ok").Show();
        Game.Wait(1);
        // Dismiss belongs to the notice, so this shows that the popup lies above it.
        Assert.False(Game.CanTap("Dismiss"));
        new Popup("Test", "Confirm", "Kit/ok").Show();
        Game.Wait(1);
        // Both popups have a Close of their own; Assert.Single fails if the covered one is still
        // listed, and also if neither is.
        Assert.Single(Inspector.Current.Controls(), control => control.Name == "Close");
        Assert.True(Game.CanTap("Confirm/Close"));

        Game.Tap("Confirm/Close");
        Game.Wait(1);
        Assert.True(Game.CanTap("Rules/Close"));
    }

    [Fact]
    public void A_page_that_holds_notices_back_still_shows_an_urgent_one_where_the_others_would_lie()
    {
        // Table holds ordinary notices back, while Menu keeps the default and lets them through.
        var (table, menu) = (new Page("Test", "Table") { TakesNotices = false }, new Page("Test", "Menu"));
        var offline = NoticeStrip.Notice("Offline").AsRow().AsView();
        var unsaved = NoticeStrip.Notice("NotSaved", isUrgent: true).AsRow().AsView();
        table.Show();
        offline.Show();
        unsaved.Show();
        Game.Wait(1);
        Assert.False(Game.Sees("Offline"));
        Assert.True(Game.Sees("NotSaved"));
        // The height with one notice is the measure for later: held back, Offline takes no room,
        // and on Menu the two together must be higher.
        var urgentAlone = NoticeStrip.Height;
        Assert.True(urgentAlone > 0);

        menu.Show();
        Game.Wait(1);
        Assert.True(Game.Sees("Offline"));
        Assert.True(Game.Sees("NotSaved"));
        Assert.True(NoticeStrip.Height > urgentAlone);

        // The test hides the urgent notice itself but leaves Offline shown. That this one goes
        // too, and the height falls to 0, is the doing of the table page.
        unsaved.Hide();
        table.Show();
        Game.Wait(1);
        Assert.False(Game.Sees("Offline"));
        Assert.False(Game.Sees("NotSaved"));
        Assert.Equal(0, NoticeStrip.Height);
    }

    [Fact]
    public void A_toast_speaks_of_its_page_and_goes_when_another_comes_up()
    {
        var (profile, menu) = (new Page("Test", "Profile"), new Page("Test", "Menu"));
        profile.Show();
        Game.Step();
        Toast.Show("Saved");
        Game.Wait(0.5);
        Assert.True(Game.Sees("ToastText"));

        // Nothing hides the toast directly; the change of page has to take it away within the
        // second.
        menu.Show();
        Game.Wait(1);
        Assert.False(Game.Sees("ToastText"));
    }
}
