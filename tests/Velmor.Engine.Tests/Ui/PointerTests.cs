/*
 * Plays pointer input against small scenes and checks which control answers. NewButton makes
 * buttons that add their name to the shared list heard when clicked, so a test builds its boxes,
 * taps or drags, and compares that list. xUnit makes a new instance for each test case, so the
 * list starts empty. Boxes created later lie in front of earlier ones, which makes the order of
 * creation part of a scene. The pauses between presses matter too, as they decide how a press is
 * understood.
 */
using System.Numerics;

namespace Velmor.Engine.Tests.Ui;

public sealed class PointerTests : UiTest
{
    readonly List<string> heard = [];

    [Theory]
    [InlineData("plain", "front")]
    [InlineData("transparent", "front")]
    [InlineData("not interactable", null)]
    [InlineData("not blocking", "back")]
    [InlineData("invisible", "back")]
    [InlineData("lower order", "back")]
    [InlineData("masked", "back")]
    [InlineData("turned away", "back")]
    public void A_tap_goes_to_the_frontmost_area_that_stops_it(string front, string? expected)
    {
        NewButton("back", Box(400, 400));
        var group = Box(20, 20);
        // The strip is far wider than its 20 by 20 group. The tap lands 100 right of the centre,
        // inside the strip, which reaches 200, but outside the group, which reaches 10, so a mask
        // on the group cuts the strip off there. Turned by 45 degrees, the strip misses the point
        // by its long axis: about 71 away, where it reaches only 20.
        NewButton("front", Box(400, 40, group));
        group.Opacity = front == "transparent" ? 0 : 1;
        group.Interactable = front != "not interactable";
        group.BlocksInput = front != "not blocking";
        group.Visible = front != "invisible";
        group.Order = front == "lower order" ? -1 : null;
        group.Rotation = front == "turned away" ? 45 : 0;
        group.Add<Mask>().Enabled = front == "masked";

        Tap(Middle + new Vector2(100, 0));

        // SingleOrDefault throws if both buttons heard the tap. Null means that the front area
        // stopped the tap without a click.
        Assert.Equal(expected, heard.SingleOrDefault());
    }

    [Fact]
    public void Taps_double_taps_long_presses_and_drags_are_told_apart()
    {
        var card = Box(400, 400).Add<HitArea>().Owner;
        var taps = card.Add<TapGesture>();
        taps.Tapped += _ => heard.Add("tap");
        taps.DoubleTapped += _ => heard.Add("double");
        taps.LongPressed += _ => heard.Add("long");
        card.Add<DragGesture>().Ended += _ => heard.Add("drop");

        // The second tap is heard as a tap and then a double, and the third counts as a first one
        // again: tap, tap, double, tap.
        Tap(Middle);
        Tap(Middle);
        Tap(Middle);
        Run(1);
        // Moving by 5 each way still counts as a tap.
        Drag(Middle, new Vector2(5, 5));
        Tap(Middle, seconds: 1);
        // The pointer rests as long as in the long press above, but it has moved 100 first, so
        // only the drag's end is heard.
        Drag(Middle, new Vector2(0, -100), restSeconds: 1);

        Assert.Equal(["tap", "tap", "double", "tap", "tap", "long", "drop"], heard);
    }

    /// <summary>
    /// Click, something changes under the resting pointer, and the same spot is clicked again after a human pause.
    /// </summary>
    [Theory]
    [InlineData("rebuilt in place", 0.1, true)]
    [InlineData("rebuilt in place", 0.2, true)]
    [InlineData("rebuilt in place", 0.45, true)]
    [InlineData("enabled again", 0.1, true)]
    [InlineData("enabled again", 0.2, true)]
    [InlineData("replaced", 0.1, false)]
    [InlineData("replaced", 0.2, false)]
    [InlineData("replaced", 0.45, true)]
    [InlineData("covered", 0.1, false)]
    [InlineData("covered", 0.2, false)]
    [InlineData("covered", 0.45, true)]
    [InlineData("replaced a second later", 0, false)]
    [InlineData("replaced a second later", 0.1, true)]
    [InlineData("replaced, moved onto", 0.1, true)]
    [InlineData("replaced as a banner moves the canvas", 0.1, false)]
    [InlineData("replaced as a banner moves the canvas", 0.2, false)]
    [InlineData("replaced as a banner moves the canvas", 0.45, true)]
    [InlineData("uncovering its twin", 0.1, false)]
    [InlineData("uncovering its twin", 0.2, false)]
    [InlineData("uncovering its twin", 0.45, true)]
    public void A_second_click_is_dropped_only_when_it_was_meant_for_what_lay_there_before(
        string how, double seconds, bool taken)
    {
        // A message's "Ok" over another's, under the same name and in the same place.
        var twin = how == "uncovering its twin" ? NewButton("first", Box(400, 400)) : null;
        var first = NewButton("first", Box(400, 400));
        Tap(Middle);
        // Kept as a point of the surface, because new margins change which point of the canvas
        // lies under it.
        var spot = Screen.Current.ToSurface(Middle);
        if (how.EndsWith("a second later"))
            Run(1);
        if (how.EndsWith("moves the canvas"))
            Screen.Current.Margins = new Insets(0, 0, 0, 200);
        // A replacement under the same name takes the click at once, while one under another name
        // is refused after 0.2 seconds and accepted after 0.45. The twin shares the name but lay
        // there before, so it is refused like a stranger.
        var second = how switch
        {
            "rebuilt in place" => Rebuild("first"),
            "enabled again" => Enable(),
            "covered" => NewButton("popup", Box(300, 300)),
            "uncovering its twin" => Uncover(),
            _ => Rebuild("other"),
        };

        Run(seconds);
        // The mouse rests where it clicked, whatever point of the canvas lies there now.
        var point = how.EndsWith("moved onto") ? Middle + new Vector2(0, 100) : Screen.Current.ToCanvas(spot);
        Tap(point);

        Assert.Equal(taken ? ["first", second.Name] : ["first"], heard);

        SceneObject Rebuild(string name)
        {
            first.Destroy();
            return NewButton(name, Box(400, 400));
        }

        SceneObject Uncover()
        {
            first.Destroy();
            return twin!;
        }

        SceneObject Enable()
        {
            first.Interactable = false;
            Run(0.5);
            first.Interactable = true;
            return first;
        }
    }

    [Fact]
    public void A_press_under_way_when_a_popup_opens_is_not_taken_by_it()
    {
        NewButton("under", Box(400, 400));
        Input.Current.PointerMove(Middle);
        Run(1);
        Input.Current.PointerDown(Middle);
        Step();
        // Opens under the pointer between press and release; the release must still click the
        // button that took the press.
        NewButton("popup", Box(300, 300));
        Run(0.2);
        Input.Current.PointerUp(Middle);
        Step();
        Run(1);
        Tap(Middle);

        Assert.Equal(["under", "popup"], heard);
    }

    [Fact]
    public void A_list_takes_drags_from_its_buttons_glides_on_and_stays_in_range()
    {
        var list = NewList(rows: 40);

        // The rest before the release takes the speed away, so the list stops where it was dragged
        // to.
        Drag(Middle, new Vector2(0, -200), restSeconds: 0.5);
        Run(1);
        Assert.Equal(200, list.Offset, 1.0);

        Drag(Middle, new Vector2(0, -200));
        Run(3);
        Assert.InRange(list.Offset, 500, 1200);

        // The wheel asks for far more than there is: 40 rows of 100 less the viewport's 600 leave
        // 3400 to scroll.
        Input.Current.Wheel(-100);
        Run(1);
        Assert.Equal(3400, list.Offset);

        // ToList copies the rows before the first is destroyed. The ten that stay are 1000 high,
        // so the offset must fall back to 400.
        list.Content.Children.Skip(10).ToList().ForEach(row => row.Destroy());
        Run(1);
        Assert.Equal(400, list.Offset);
        Assert.Empty(heard);
    }

    [Fact]
    public void The_inspector_offers_only_what_can_be_reached()
    {
        NewList(rows: 40);
        Assert.DoesNotContain(Inspector.Current.Controls(), control => control.Name == "row 30");

        Assert.True(Inspector.Current.Reveal("row 30"));
        // Covers the middle 300 of the list's 600, so the inspector has to name a point of the row
        // at the side of it.
        Box(300, 1000).Add<HitArea>();
        Tap(Inspector.Current.Controls().Single(control => control.Name == "row 30").Point);

        Assert.Equal(["row 30"], heard);
    }

    [Fact]
    public void A_group_keeps_exactly_one_toggle_on()
    {
        var group = Canvas.Add<ToggleGroup>();
        var first = Box(400, 400).Add(new Toggle { Group = group, IsOn = true });
        var second = Box(100, 100).Add(new Toggle { Group = group });

        // The smaller toggle lies on top and takes both taps. The first turns it on and the other
        // off; the second must not leave the group with none on.
        Tap(Middle);
        Tap(Middle);

        Assert.Equal((false, true), (first.IsOn, second.IsOn));
    }

    SceneObject NewButton(string name, SceneObject box)
    {
        box.Name = name;
        box.Add<Button>().Clicked += () => heard.Add(name);
        return box;
    }

    ScrollView NewList(int rows)
    {
        var viewport = Box(600, 600);
        // Starts without height and grows with its rows; anchored at the top, so that offset 0
        // shows the first row.
        var content = Box(600, 0, viewport).Add<ColumnLayout>().Owner;
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Anchor.Top, Anchor.Top, Anchor.Top);
        content.Fit = Fit.Height;
        for (var row = 0; row < rows; row++)
            NewButton($"row {row}", Box(0, 100, content));
        return viewport.Add(new ScrollView { Content = content });
    }
}
