/*
 * Pins down the order in which the engine calls components and loads scenes. Recorder components
 * write each callback to one shared list, and a test steps the frame loop and compares the list,
 * joined by Calls, with the expected sequence. Probe makes an object with such a Recorder, whose
 * On table can run an action inside a callback, for instance to throw or to destroy the object.
 * ScenesGame supplies named scenes as building functions.
 */
namespace Velmor.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    readonly List<string> calls = [];

    [Fact]
    public void A_scene_is_created_whole_and_in_order_before_anything_starts()
    {
        Loop.Start(new ScenesGame(("First", () =>
        {
            // Added first but with the higher order, this one must still come second. "built"
            // leads the list because no component is created until the building function has
            // returned.
            Probe("late", order: 1);
            Probe("early");
            calls.Add("built");
        })));
        Step();

        Assert.Equal(
            "built, early create, early enable, late create, late enable, early start, late start, early update, late update",
            Calls());
    }

    [Fact]
    public void A_component_added_in_a_frame_is_created_at_once_and_starts_before_the_next_component_updates()
    {
        var spawner = Probe("spawner");
        Probe("tree", order: 1);
        Step();
        // The new component is created inside the spawner's update and started before the tree's
        // turn, but gets no update of its own in this frame.
        spawner.On["update"] = () => Probe("new");
        calls.Clear();
        Step();

        Assert.Equal("spawner update, new create, new enable, new start, tree update", Calls());
    }

    [Fact]
    public void Creation_waits_for_the_object_to_be_active_and_one_never_created_is_not_told_of_its_end()
    {
        var parent = new SceneObject("parent") { Active = false };
        parent.Child("a").Add(new Recorder("shown", calls));
        var hidden = parent.Child("b");
        // Inactive in its own right, this child stays uncreated when the parent is activated, and
        // so hears nothing of the destruction either.
        hidden.Active = false;
        hidden.Add(new Recorder("hidden", calls));
        Assert.Empty(calls);

        parent.Active = true;
        parent.Destroy();
        Step();

        Assert.Equal("shown create, shown enable, shown disable, shown destroy", Calls());
    }

    [Theory]
    [InlineData("create", "twin create, twin destroy")]
    [InlineData("start", "twin create, twin enable, twin start, twin disable, twin destroy")]
    public void An_object_that_destroys_itself_gets_no_update_and_is_gone_after_the_frame(string when, string expected)
    {
        var twin = new Recorder("twin", calls);
        // The action is set before Add, because Add calls OnCreate at once. Destroyed there, the
        // twin is never enabled and so gets no disable; destroyed in its start, it gets both
        // disable and destroy.
        twin.On[when] = () => twin.Owner.Destroy();
        new SceneObject("twin").Add(twin);
        // Destruction takes effect with the frame, so the twin still counts as alive until the
        // step below.
        Assert.True(twin.IsAlive());

        Step();

        Assert.Equal(expected, Calls());
        Assert.Null(((object)twin).OrAbsent());
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_ends_only_itself()
    {
        Probe("faulty").On["start"] = () => throw new InvalidOperationException("boom");
        Probe("sound");
        calls.Clear();
        Step();

        // The failed start is listed since a Recorder notes the call before it runs the action. It
        // costs the component neither its update nor the other's start.
        Assert.Equal("faulty start, sound start, faulty update, sound update", Calls());
        Assert.Equal(["boom"], TakeErrors());
    }

    [Fact]
    public void A_single_load_spares_persistent_objects_and_their_later_twins_bow_out()
    {
        Loop.Start(new ScenesGame(("First", Build), ("Second", Build)));
        // Both are fetched before the load, so that the survivor can be compared with the first
        // service and not with its twin.
        var (service, local) = (Service.Required, Stage.Find<Recorder>());

        Stage.Load("Second");
        // One frame empties the old scene and the next builds the new one.
        Step(2);

        Assert.Same(service, Assert.Single(Stage.FindAll<Service>()));
        Assert.False(local.IsAlive());
        Assert.False(Stage.IsLoaded("First"));

        void Build()
        {
            new SceneObject("service").Add<Service>();
            Probe("local");
        }
    }

    [Fact]
    public void A_scene_that_replaces_another_is_built_after_the_old_is_emptied_started_after_and_drawn_two_later()
    {
        Loop.Start(new ScenesGame(
            ("Menu", () => Probe("menu")), ("Board", () => Probe("board")), ("Shop", () => Probe("shop"))));
        Step();
        Stage.SceneUnloaded += scene =>
            calls.Add($"{scene.Name} unloaded, menu found: {Stage.Find<Recorder>() is not null}");
        Stage.SceneLoaded += scene => calls.Add($"{scene.Name} loaded");
        var board = Stage.Load("Board");
        var frames = new List<string>();
        for (var frame = 0; frame < 5; frame++)
        {
            calls.Clear();
            Step();
            frames.Add($"{Calls()} | held: {Screen.Current.HoldsPicture}, done: {board.IsCompleted}");
        }

        // One line per frame: the first empties the old scene, the second builds the new one, the
        // third starts it and completes the load. The screen holds its last picture until the
        // fifth, two frames after the start.
        Assert.Equal(
            [
                "menu disable, menu destroy, Menu unloaded, menu found: False | held: True, done: False",
                "board create, board enable, Board loaded | held: True, done: False",
                "board start, board update | held: True, done: True",
                "board update | held: True, done: True",
                "board update | held: False, done: True",
            ],
            frames);

        // A load asked for while another is under way follows it.
        var (menu, shop) = (Stage.Load("Menu"), Stage.Load("Shop"));
        Step();
        Assert.False(menu.IsCompleted);
        // A load takes three frames, as above, so seven in all are enough for both.
        Step(6);
        Assert.True(menu.IsCompletedSuccessfully && shop.IsCompletedSuccessfully);
        Assert.Equal(["Persistent", "Shop"], Stage.LoadedScenes.Select(scene => scene.Name));
        // Shows that the menu was really started before the shop replaced it, and not skipped.
        Assert.Contains("menu start", calls);
    }

    [Fact]
    public void A_scene_whose_building_fails_fails_its_load_and_the_next_load_still_starts()
    {
        Loop.Start(new ScenesGame(
            ("Menu", () => Probe("menu")), ("Broken", () => throw new InvalidOperationException("no board"))));
        Step();

        var broken = Stage.Load("Broken");
        Step(3);
        // The task wraps the exception, hence InnerException. The failure reaches the caller
        // through the task and is not logged as an error, since an error left untaken would fail
        // the test at its end.
        Assert.Equal("no board", Assert.IsType<InvalidOperationException>(broken.Exception?.InnerException).Message);

        calls.Clear();
        var menu = Stage.Load("Menu");
        Step(3);
        Assert.True(menu.IsCompletedSuccessfully);
        Assert.Contains("menu start", calls);
    }

    [Fact]
    public void No_frame_runs_while_paused_and_quitting_pauses_first()
    {
        Probe("app");
        Step();
        Loop.Quitting += () => calls.Add("quitting");
        calls.Clear();

        // Without a pause before it, this call must not reach the components.
        Loop.Resume();
        Loop.Pause();
        Step();
        Loop.Resume();
        // A frame of ten minutes adds its full length to the real time, but the game's own delta
        // is cut to MaxDelta.
        Loop.Step(600);
        Loop.Quit();

        Assert.Equal("app pause, app resume, app update, quitting, app pause, app quit", Calls());
        Assert.Equal(Clock.MaxDelta, Clock.Delta);
        Assert.True(Clock.RealTime > 600 && Clock.Time < 1);
    }

    [Fact]
    public void A_host_is_called_once_between_the_hooks_before_the_first_scene_and_its_building()
    {
        // The callback is part of the options that a loop is created with, so the run has to be
        // begun anew to set it.
        Restart(host => host with { BeforeFirstScene = () => calls.Add("host shows") });
        Loop.Start(new ScenesGame(("First", () => calls.Add("built")))
        {
            // Listed in the opposite order on purpose: the phase decides when a hook runs, not its
            // place in the list.
            StartHooks =
            [
                new(StartPhase.AfterFirstScene, () => calls.Add("after")),
                new(StartPhase.BeforeFirstScene, () => calls.Add("before")),
            ],
        });

        Assert.Equal("before, host shows, built, after", Calls());
    }

    /// <summary>
    /// Called outside a scene's building, it has the component created and enabled before it
    /// returns, which is why tests clear the list before the part they check.
    /// </summary>
    Recorder Probe(string name, int order = 0) => new SceneObject(name).Add(new Recorder(name, calls) { Order = order });

    string Calls() => string.Join(", ", calls);

    sealed class Service : PersistentSingleton<Service>;

    sealed class Recorder(string name, List<string> calls) : Component
    {
        /// <summary>
        /// Keyed by the names that the callbacks below pass to Record; a name without an entry is
        /// only recorded.
        /// </summary>
        public Dictionary<string, Action> On { get; } = [];

        protected override void OnCreate() => Record("create");
        protected override void OnEnable() => Record("enable");
        protected override void OnStart() => Record("start");
        protected override void OnUpdate() => Record("update");
        protected override void OnDisable() => Record("disable");
        protected override void OnDestroy() => Record("destroy");
        protected override void OnPause(bool paused) => Record(paused ? "pause" : "resume");
        protected override void OnQuit() => Record("quit");

        /// <summary>
        /// The call is noted first, so it is listed even when the action throws, and calls that the
        /// action causes come after it.
        /// </summary>
        void Record(string call)
        {
            calls.Add($"{name} {call}");
            On.GetValueOrDefault(call)?.Invoke();
        }
    }
}
