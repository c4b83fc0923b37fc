/*
 * Checks views, signals and tooltips by running frames and reading the state they leave. Views are
 * shown and hidden through their own methods, and what they announce is collected by listening to
 * Signals. The tooltip tests supply a template with a fixed bubble size, so that the expected
 * place can be worked out from the trigger's.
 */
using System.Numerics;

namespace Velmor.Engine.Tests.Ui;

public sealed class ViewTests : UiTest
{
    [Fact]
    public void A_view_announces_each_change_once_and_can_be_turned_back_halfway()
    {
        var commands = new List<ViewCommand>();
        Signals.Listen(Signals.Views, signal => commands.Add(((ViewSignal)signal.Value!).Command));
        var view = Box(100, 100).Add(new View { Category = "Menu" });
        var button = Box(100, 100, view.Owner).Add<Button>();
        Assert.True(button.IsActiveAndEnabled);
        // The button is active, yet cannot be hit, because its view has not been shown.
        Assert.Null(Inspector.Current.HitTest(Middle));

        // Hiding a view that is not shown, like showing it twice below, announces nothing.
        view.Hide();
        view.Show();
        view.Show();
        Run(1);
        view.Hide();
        // Two frames leave the hiding under way, and the button is already out of reach.
        Step(2);
        Assert.Null(Inspector.Current.HitTest(Middle));
        view.Show();
        Run(1);

        Assert.Equal([ViewCommand.Show, ViewCommand.Hide, ViewCommand.Show], commands);
        Assert.Equal((ViewState.Shown, 1f), (view.State, view.Owner.Opacity));
        Assert.Same(button.Owner, Inspector.Current.HitTest(Middle));
    }

    [Fact]
    public void Showing_again_postpones_the_automatic_hiding()
    {
        var view = Canvas.Add(new View { AutoHideSeconds = 2 });
        view.Show();
        Run(1.5);
        // Starts the two seconds anew: at 3 seconds the view is still visible, and at 4 it is
        // hidden.
        view.Show();
        Run(1.5);
        Assert.True(view.IsVisible);

        Run(1);
        Assert.Equal(ViewState.Hidden, view.State);
    }

    [Fact]
    public void A_signal_skips_destroyed_listeners_and_survives_a_failing_one()
    {
        var heard = new List<object?>();
        Signals.Listen(("a", "b"), _ => heard.Add("destroyed"), Canvas);
        // Registered before the listener that records the value, so 7 is heard only if sending
        // goes on after the exception.
        Signals.Listen(("a", "b"), _ => throw new InvalidOperationException("broken"));
        Signals.Listen(("a", "b"), signal => heard.Add(signal.Value));
        Canvas.Destroy();
        Step();

        Signals.Send("a", "b", 7);

        Assert.Equal([7], heard);
        Assert.Equal(["broken"], TakeErrors());
    }

    [Fact]
    public void A_tooltip_stays_on_the_canvas_and_goes_at_a_press_elsewhere()
    {
        var corner = Box(50, 50);
        corner.WorldPosition = new(30, 500);
        var trigger = corner.Add(new TooltipTrigger
        {
            Templates = _ => new TooltipTemplate((bubble, _) => bubble.Size = new(400, 100), Anchor.Bottom),
        });

        trigger.ShowTooltip();
        var tooltip = trigger.Tooltip!;
        // Centred on the trigger, a bubble 400 wide would start at 30 - 200 = -170, so it is
        // pushed in to 20. Its bottom, at 459, stays above the trigger.
        Assert.Equal(new Rect(20, 359, 400, 100), tooltip.WorldBounds);

        Tap(Middle);
        Run(1);
        Assert.True(tooltip.IsDestroyed);
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("a control")]
    [InlineData("a text")]
    public void A_tooltip_turns_to_the_other_side_of_its_trigger_rather_than_cover_a_control_or_a_text(string above)
    {
        var trigger = Box(100, 100);
        trigger.WorldPosition = Middle;
        var controlAbove = above != "nothing";
        if (controlAbove)
        {
            var tabs = Box(1000, 120);
            // Reaches from 210 to 90 above the middle. The trigger ends 50 above it, so a bubble
            // 100 high on that side would overlap.
            tabs.WorldPosition = Middle - new Vector2(0, 150);
            if (above == "a control")
                tabs.Add<HitArea>().Owner.Add<Button>();
            else
                tabs.Add(new Label { Text = "Every letter counts" });
        }

        var turnedTo = new List<Vector2>();
        var tooltips = trigger.Add(new TooltipTrigger
        {
            Templates = _ => new TooltipTemplate((bubble, _) => bubble.Size = new(400, 100), Anchor.Bottom)
            {
                Turned = (_, pivot) => turnedTo.Add(pivot),
            },
        });
        Step();

        tooltips.ShowTooltip();
        Step();

        var below = tooltips.Tooltip!.WorldBounds.Top > trigger.WorldBounds.Bottom;
        Assert.Equal(controlAbove, below);
        // Turned is called once with the new pivot, and not at all when the bubble stays on its
        // side.
        Assert.Equal(controlAbove ? [Anchor.Top] : [], turnedTo);
    }
}
