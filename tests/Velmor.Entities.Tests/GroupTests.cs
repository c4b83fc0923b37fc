/*
 * Checks that groups and indices of the generated farm context stay in step with its entities. The
 * main test plays random changes against a live group and compares it after each one with a plain
 * list kept by hand. The others use the context in the field farm, new for each test, for single
 * rules on iteration, matcher identity and missing keys.
 */
using CsCheck;

namespace Velmor.Entities.Tests;

public sealed class GroupTests
{
    readonly FarmContext farm = new Contexts().farm;

    [Fact]
    public void Groups_and_indices_agree_with_a_scan_after_any_changes()
    {
        // Each step picks one of four animals, one of six actions and a weight from 0 to 2; the
        // bounds are inclusive. So few values make repeats and clashes likely.
        Gen.Select(Gen.Int[0, 3], Gen.Int[0, 5], Gen.Int[0, 2]).List.Sample(steps =>
        {
            // A context of its own for each sample, as CsCheck may run samples in parallel.
            var context = new Contexts().farm;
            var group = context.GetGroup(FarmMatcher.AllOf(FarmMatcher.Weight)
                .AnyOf(FarmMatcher.Awake, FarmMatcher.Hungry).NoneOf(FarmMatcher.Sick));
            var animals = Enumerable.Range(0, 4).Select(_ => context.CreateEntity()).ToArray();
            List<FarmEntity> expected = [];

            foreach (var (which, action, weight) in steps)
            {
                // A destroyed animal is replaced before the change, so no action is applied to a
                // dead entity.
                var animal = animals[which].IsDestroyed ? animals[which] = context.CreateEntity() : animals[which];
                Change(animal, action, weight);

                // An animal that leaves and returns goes to the end, while one that still matches
                // keeps its place. Assert.Equal compares the order too.
                if (animal is not ({ hasWeight: true, isSick: false } and ({ isAwake: true } or { isHungry: true })))
                    expected.Remove(animal);
                else if (!expected.Contains(animal))
                    expected.Add(animal);
                Assert.Equal(expected, group);
                Assert.True(context.GetEntitiesWithWeight(1).ToHashSet()
                    .SetEquals(animals.Where(it => it.hasWeight && it.weight.value == 1)));
            }
        });

        static void Change(FarmEntity animal, int action, int weight)
        {
            switch (action)
            {
                case 0: animal.isAwake ^= true; break;
                case 1: animal.isHungry ^= true; break;
                case 2: animal.isSick ^= true; break;
                case 3: animal.Destroy(); break;
                // Without a weight this falls through to the default, which then gives the animal
                // one.
                case 4 when animal.hasWeight: animal.RemoveWeight(); break;
                default: animal.ReplaceWeight(weight); break;
            }
        }
    }

    [Fact]
    public void A_late_group_takes_in_existing_entities_which_its_loop_may_destroy()
    {
        for (var i = 0; i < 3; i++)
            farm.CreateEntity().isSick = i != 1;

        foreach (var animal in farm.GetGroup(FarmMatcher.Sick))
            animal.Destroy();

        Assert.Equal(1, Assert.Single(farm.GetEntities()).CreationIndex);
    }

    [Fact]
    public void Matchers_of_the_same_components_and_clauses_share_a_group()
    {
        var both = farm.GetGroup(FarmMatcher.AllOf(FarmMatcher.Sick, FarmMatcher.Awake));

        // Neither the order of the components nor naming them by index instead of by matcher makes
        // a different group.
        Assert.Same(both, farm.GetGroup(FarmMatcher.AllOf(FarmComponentsLookup.Awake, FarmComponentsLookup.Sick)));
        Assert.NotSame(both, farm.GetGroup(FarmMatcher.AnyOf(FarmMatcher.Sick, FarmMatcher.Awake)));
        Assert.Equal("AllOf(Awake, Sick).NoneOf(Hungry)", both.Matcher.NoneOf(FarmMatcher.Hungry).ToString());
        // Only a matcher of a single component can be part of a clause; this one has two.
        Assert.Throws<ArgumentException>(() => FarmMatcher.AnyOf(both.Matcher, FarmMatcher.Hungry));
    }

    [Fact]
    public void Entities_without_a_key_stay_out_of_an_index()
    {
        var (first, second) = (farm.CreateEntity(), farm.CreateEntity());
        first.AddNick(null);
        // Two null keys in a primary index must not count as a duplicate.
        second.AddNick(null);
        second.ReplaceNick("Daisy");
        first.Destroy();

        Assert.Same(second, farm.GetEntityWithNick("Daisy"));
        Assert.Null(farm.GetEntityWithNick("daisy"));
    }
}
