/*
 * Tests which entities a reactive system collects and when it gets them, and how a feature passes
 * calls on to what is nested in it. A change in the farm context fires a Recorder's triggers, and
 * the entities wait until Run calls the inherited Execute, which comes back through Filter and the
 * Execute for one entity. Everything notes the order of the passes instead. xUnit makes a new
 * instance for each test, so no test sees another's context.
 */
namespace Velmor.Entities.Tests;

public sealed class SystemTests
{
    readonly FarmContext farm = new Contexts().farm;

    [Theory]
    [InlineData(GroupChange.Added, true, true, false)]
    [InlineData(GroupChange.Removed, false, false, true)]
    [InlineData(GroupChange.Added | GroupChange.Removed, true, true, true)]
    public void A_trigger_fires_on_its_changes(GroupChange changes, bool onAdd, bool onReplace, bool onDestroy)
    {
        var system = new Recorder(farm, new Trigger<FarmEntity>(FarmMatcher.Weight, changes));
        var animal = farm.CreateEntity();

        // Each Run takes what was collected, so each assertion sees only the change just above it.
        // Replacing the weight with an equal one still fires Added, while Removed alone stays
        // quiet. For Removed, the animal is handed over even though it is destroyed.
        animal.AddWeight(1);
        Assert.Equal(onAdd, system.Run().Contains(animal));
        animal.ReplaceWeight(1);
        Assert.Equal(onReplace, system.Run().Contains(animal));
        animal.Destroy();
        Assert.Equal(onDestroy, system.Run().Contains(animal));
    }

    [Fact]
    public void Entities_come_once_in_order_of_first_firing_and_are_filtered_at_the_run()
    {
        var system = new Recorder(farm, FarmMatcher.Awake.Added(), FarmMatcher.Hungry.Added());
        var (cow, hen, goat) = (farm.CreateEntity(), farm.CreateEntity(), farm.CreateEntity());

        // The hen fires by hunger and again as it wakes, yet comes once, in its first place. The
        // goat was not sick when it fired but is by the run, so hen, goat, cow becomes hen, cow.
        hen.isHungry = true;
        goat.isAwake = true;
        cow.isAwake = true;
        hen.isAwake = true;
        goat.isSick = true;

        Assert.Equal([hen, cow], system.Run());
    }

    [Fact]
    public void What_a_system_triggers_itself_comes_in_its_next_run()
    {
        var system = new Recorder(farm, FarmMatcher.Weight.Added()) { Effect = Feed };
        var animal = farm.CreateEntity();
        animal.AddWeight(0);

        // The first run makes the weight 1, which fires the trigger again, and the second makes it
        // 2. Were that change lost, the weight would stay at 1.
        system.Run();
        system.Run();

        Assert.Equal(2, animal.weight.value);

        static void Feed(FarmEntity animal) => animal.ReplaceWeight(animal.weight.value + 1);
    }

    [Fact]
    public void An_entity_being_destroyed_does_not_enter_a_group_that_excluded_it()
    {
        var system = new Recorder(farm, FarmMatcher.Weight.NoneOf(FarmMatcher.Awake).Added());
        var animal = farm.CreateEntity();
        // Awake is set before the weight, so the animal is never in the group while it lives. It
        // could enter only if destruction took Awake away first and reported that while the weight
        // was still there.
        animal.isAwake = true;
        animal.AddWeight(1);

        animal.Destroy();

        Assert.Empty(system.Run());
    }

    [Fact]
    public void Deactivating_a_tree_stops_its_nested_systems_and_no_others()
    {
        var inside = new Recorder(farm, FarmMatcher.Awake.Added());
        var outside = new Recorder(farm, FarmMatcher.Awake.Added());
        var tree = new Feature().Add(new Feature("nested").Add(inside));

        farm.CreateEntity().isAwake = true;
        tree.DeactivateReactiveSystems();
        farm.CreateEntity().isAwake = true;
        tree.ActivateReactiveSystems();
        farm.CreateEntity().isAwake = true;

        // Indices count from 0 here, so 2 is the third animal: the first, collected before the
        // stop, was dropped, and the second was never collected.
        Assert.Equal(2, Assert.Single(inside.Run()).CreationIndex);
        Assert.Equal(3, outside.Run().Count);
    }

    /// <summary>A match's end stops and starts the card game's whole tree, hundreds of systems, in one frame.</summary>
    [Fact]
    public void Stopping_and_starting_a_tree_again_makes_no_garbage()
    {
        var recorders = Enumerable.Range(0, 8).Select(_ => new Recorder(farm, FarmMatcher.Awake.Added())).ToList();
        var tree = new Feature().Add(recorders[0]).Add(new Feature().Add(new Feature().Add(recorders[1])));
        foreach (var recorder in recorders.Skip(2))
            tree.Add(new Feature().Add(recorder));
        // A round beforehand keeps whatever is allocated only the first time out of the count.
        tree.DeactivateReactiveSystems();
        tree.ActivateReactiveSystems();

        var before = GC.GetAllocatedBytesForCurrentThread();
        tree.DeactivateReactiveSystems();
        tree.ActivateReactiveSystems();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        farm.CreateEntity().isAwake = true;
        Assert.All(recorders, recorder => Assert.Single(recorder.Run()));
    }

    [Fact]
    public void Nested_features_take_part_in_every_pass_in_order()
    {
        List<string> calls = [];
        var tree = new Feature().Add(new Feature().Add(new Everything("a", calls))).Add(new Everything("b", calls));

        tree.Initialize();
        tree.Execute();
        tree.Cleanup();
        tree.TearDown();

        Assert.Equal("a:i b:i a:e b:e a:c b:c a:t b:t", string.Join(' ', calls));
    }

    sealed class Recorder(FarmContext farm, params Trigger<FarmEntity>[] triggers)
        : PerEntitySystem<FarmEntity>(farm, triggers)
    {
        List<FarmEntity> seen = [];

        public Action<FarmEntity>? Effect { get; init; }

        public List<FarmEntity> Run()
        {
            // A new list each time, as clearing the old one would empty what an earlier Run
            // returned.
            seen = [];
            Execute();
            return seen;
        }

        protected override bool Filter(FarmEntity entity) => !entity.isSick;

        protected override void Execute(FarmEntity entity)
        {
            seen.Add(entity);
            Effect?.Invoke(entity);
        }
    }

    sealed class Everything(string name, List<string> calls)
        : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
    {
        public void Initialize() => calls.Add(name + ":i");
        public void Execute() => calls.Add(name + ":e");
        public void Cleanup() => calls.Add(name + ":c");
        public void TearDown() => calls.Add(name + ":t");
    }
}
