/*
 * Checks small interface parts and the object pool that serves them. Each test builds its part in
 * a scene, as a service or on a bare object, lets a set number of frames or seconds pass, and
 * reads the visible result. The pool's start-up pace matters beyond its own test, since the
 * floating amount can only be taken once its instance has been made.
 */
using System.Numerics;
using Quorinhold.App.Ui;
using Quorinhold.App.Ui.Widgets;
using Quorinhold.Scenes;
using Quorinhold.Scenes.Kit;
using Velmor.Engine;

namespace Quorinhold.Tests.App.Ui;

public sealed class WidgetTests : GameTest
{
    [Fact]
    public void The_busy_overlay_blocks_the_screen_until_one_stop()
    {
        StartScene(() =>
        {
            Containers.Canvas("Menu", Layers.Screen).Button("Play", "Kit/ok");
            BusyOverlay.Build();
            BusyOverlay.Build();
        });

        LoadingError.Required.ShowLoading();
        // Shows are not counted: one stop ends both. Likewise, building the overlay twice leaves a
        // single one on the stage.
        LoadingError.Required.ShowLoading();
        Game.Wait(1);
        Assert.False(Game.CanTap("Play"));

        LoadingError.Required.StopLoading();
        Assert.True(Game.CanTap("Play"));
        Assert.Single(Stage.FindAll<LoadingError>());
    }

    [Theory]
    [InlineData(true, "-5", "#FF0000")]
    [InlineData(false, "+5", "#FFE513")]
    public void A_floating_amount_shows_its_sign_and_returns_to_the_pool_repaired(bool minus, string text, string color)
    {
        var pool = Service.Add(new ObjectPool { objectPrefabs = [FloatingAmounts.Number], amountToBuffer = [1] });
        // The pool makes nothing in its first frame and its one number in the second, so both
        // steps are needed before it can be taken.
        Game.Step(2);
        var number = pool.GetObjectForType("Number", onlyPooled: true)!;
        var label = number.GetBelow<Label>()!;
        var designed = label.Color;

        number.Require<FloatingText>().Init(minus, 5);
        Assert.Equal((text, Color.Hex(color)), (label.Text, label.Color));
        // The only buffered number is in use, and onlyPooled forbids making another.
        Assert.Null(pool.GetObjectForType("Number", onlyPooled: true));
        // This one does not come from the pool, so at the end of its run it is destroyed, while
        // the number goes back with its designed colour restored.
        var stranger = FloatingAmounts.Reward.Instantiate();
        Game.Wait(2);

        Assert.Same(number, pool.GetObjectForType("Number", onlyPooled: true));
        Assert.Equal(designed, label.Color);
        Assert.True(stranger.IsDestroyed);
    }

    [Fact]
    public void The_pool_makes_nothing_in_the_frame_of_its_start_and_then_one_instance_a_frame()
    {
        // Number takes the 2 from amountToBuffer. The reward has no entry there and falls back to
        // the default of 1, so three instances are made, one a frame after an empty first frame:
        // 0, 1, 2, 3, 3.
        var pool = Service.Add(new ObjectPool
        {
            objectPrefabs = [FloatingAmounts.Number, FloatingAmounts.Reward], amountToBuffer = [2], defaultBufferAmount = 1,
        });
        int Made() => Stage.Objects(includeInactive: true).Count(made => made.Name is "Number" or "FloatingReward");

        var perFrame = new List<int>();
        for (var frame = 0; frame < 5; frame++)
        {
            Game.Step();
            perFrame.Add(Made());
        }

        Assert.Equal([0, 1, 2, 3, 3], perFrame);
        var pooled = new[] { "Number", "Number", "FloatingReward" }
            .Select(name => pool.GetObjectForType(name, onlyPooled: true)).ToList();
        // Objects handed out are switched on and detached from the pool.
        Assert.All(pooled, made => Assert.True(made is { Active: true, Parent: null }));
        Assert.Null(pool.GetObjectForType("Number", onlyPooled: true));
        Assert.NotNull(pool.GetObjectForType("Number", onlyPooled: false));
    }

    /// <summary>
    /// The rows fit boxes of 100 with gaps of 10. Seven boxes form rows of three with centres 110
    /// apart, so the last opens the third row at (-110, 110). In a side of 260 three boxes shrink
    /// to 0.8, as 240 and two gaps fill it, with centres 90 apart. In 50 the scale stops at 0.5,
    /// though the row is then wider than the grid.
    /// </summary>
    [Theory]
    [InlineData(7, 400, 1, -110, 110)]
    [InlineData(2, 400, 1, 55, 0)]
    [InlineData(3, 260, 0.8, 90, 0)]
    [InlineData(3, 50, 0.5, 60, 0)]
    public void The_scaling_grid_centres_its_children(int count, float side, float scale, float lastX, float lastY)
    {
        var grid = new SceneObject("Grid").Sized(side).With(new AutoScalingGridLayout());
        for (var i = 0; i < count; i++)
            grid.Box();

        var last = grid.Children[^1];
        Assert.Equal((new Vector2(scale), new Vector2(lastX, lastY)), (last.Scale, last.Position));
    }

    [Fact]
    public void The_stepping_spinner_runs_on_real_time()
    {
        // Stops scaled time, so any turning seen below must come from real time.
        Clock.Scale = 0;
        var spinner = new SceneObject("Spinner").With(new SpinningLoadingBar_2 { jigglyMovement = true });

        Game.Wait(0.25);

        Assert.Equal(-300, spinner.Rotation);
    }
}
