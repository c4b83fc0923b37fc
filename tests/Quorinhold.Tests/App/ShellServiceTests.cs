/*
 * Checks the services around the games: the registry, pause and resume events, the bridge from
 * view signals to the ui context, the back key and outgoing links. Each test adds the services it
 * needs, drives them through the game handle or through Signals, and reads what was registered,
 * recorded or counted.
 */
using Quorinhold.App;
using Quorinhold.App.LifeCycle;
using Quorinhold.App.Registry;
using Quorinhold.App.Startup;
using Quorinhold.App.Ui;
using Quorinhold.Monetization.Markets;
using Quorinhold.Scenes;

namespace Quorinhold.Tests.App;

public sealed class ShellServiceTests : GameTest
{
    [Fact]
    public void The_registry_keeps_the_first_service_until_it_is_destroyed()
    {
        var first = Service.Add<VelmorLifeCycleService>();
        // A second registration throws instead of replacing the first, which the next line finds
        // still in place.
        Assert.Throws<InvalidOperationException>(() =>
            VelmorApp.Services.Register<IVelmorLifeCycleService>(new VelmorLifeCycleService()));
        Assert.Same(first, VelmorApp.Services.Get<IVelmorLifeCycleService>());

        first.Owner.Destroy();
        Game.Step();

        Assert.False(VelmorApp.Services.IsRegistered<IVelmorLifeCycleService>());
    }

    [Fact]
    public void Losing_focus_is_no_pause_and_quitting_is_one()
    {
        var events = new List<string>();
        var service = Service.Add<VelmorLifeCycleService>();
        service.onApplicationPause += () => events.Add("pause");
        service.onApplicationResume += () => events.Add("resume");
        Game.Step();

        // Focus is lost before anything else happens, so a pause raised by it would show as an
        // extra entry at the front of the list.
        Game.Loop.SetFocus(false);
        Game.Minimise();
        Game.Restore();
        Game.Restore();
        Game.Quit();

        Assert.Equal(["pause", "resume", "pause", "pause"], events);
    }

    [Fact]
    public void The_bridge_reports_hiding_at_once_and_showing_a_frame_later_but_not_for_ignored_views()
    {
        // A view is ignored by category and name together. Screens/Quiet shares only the name with
        // this entry and is still reported.
        Service.Add(new UiSignalReceiver { ignoreViews = [new("Popups", "Quiet")] });
        var ui = Contexts.sharedInstance.ui;
        Game.Step();

        Announce("Screens", "Quiet", ViewCommand.Show);
        Announce("Screens", "Quiet", ViewCommand.Hide);
        Announce("Popups", "Quiet", ViewCommand.Show);
        // No frame has passed since the signals, so the hide is already there and the show is not.
        Assert.True(ui.hasUiHideView && !ui.hasUiVisibleView);

        Game.Step();
        // Popups/Quiet was shown last, so its category would stand here if it were not ignored.
        Assert.Equal("Screens", ui.uiVisibleView.viewCategory);

        static void Announce(string category, string name, ViewCommand command) =>
            Signals.Send(Signals.Views, new ViewSignal(category, name, command));
    }

    [Fact]
    public void Only_one_event_system_stays_active_so_that_back_is_pressed_once()
    {
        var presses = 0;
        StartScene(() =>
        {
            // This makes two event systems in one scene. If both stayed active, a single back
            // signal would be counted twice.
            Service.Add<EventSystemManager>().Owner.Add<InputEventSystem>();
            Service.Add<InputEventSystem>();
            Service.Add(new BackKey { Pressed = () => presses++ });
        });

        Signals.Send(InputEventSystem.BackButton);
        Game.Step(5);

        Assert.Equal(1, presses);
    }

    [Fact]
    public void Without_the_market_s_app_the_game_s_page_opens_on_the_web()
    {
        Game.HasMarketApps = false;

        BazarIntent.ViewAppPage("a.game");

        // Both attempts are recorded in order: the market's own scheme first, then the web page
        // once no app takes it.
        Assert.Equal(["bazaar", "https"], Game.Links.Select(link => link.Scheme));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/bin/sh")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData(null)]
    public void Only_web_mail_and_market_links_are_opened(string? link)
    {
        Assert.False(LinkOpener.Open(link));

        BazarIntent.SendEmail("us@velmor.example", "a b&c", "");

        // Single also proves that the refused link was not passed on. The subject is escaped, the
        // space as %20 and the ampersand as %26, because a bare ampersand would begin a new field
        // of the address.
        Assert.Equal("mailto:us@velmor.example?subject=a%20b%26c&body=", Assert.Single(Game.Links).AbsoluteUri);
    }
}
