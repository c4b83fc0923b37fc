/*
 * Has AheadCompiler prepare a set of types, then runs generic code over them for the first time
 * and checks that the runtime compiled nothing more while it ran. Uses.All is that code; its
 * result is checked as well, to show that all of it ran.
 */
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Velmor.Engine.Tests;

public sealed class AheadCompilerTests
{
    [Fact]
    public async Task Leaves_nothing_to_compile_where_generic_code_first_runs()
    {
        Type[] types = [typeof(Uses), typeof(Point), typeof(Counted), typeof(Tally<>),
            .. typeof(Uses).GetNestedTypes(BindingFlags.NonPublic)];
        await AheadCompiler.Start(types, [typeof(Uses).Assembly]);

        // Counts this thread's compilations alone, so what other threads compile does not matter;
        // there must be no await between the two readings.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var result = Uses.All();
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        // The coordinates sum to 1 + 3 + 5 = 9, plus 3 points; the set holds 4, as (0, 1) is a
        // duplicate; Counted gives 2 and the lowest point's X adds 0.
        Assert.Equal(9 + 3 + 4 + 2, result);
        Assert.Equal(0, compiled);
    }

    readonly record struct Point(int X, int Y);

    abstract class Tally<T>
    {
        public virtual int Count(IEnumerable<T> items) => items.Count();
    }

    sealed class Counted : Tally<string>;

    static class Uses
    {
        /// <summary>
        /// Inlined, the body would be compiled along with the test, before the count begins.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int All()
        {
            // Collections and queries over a value type, and code inherited from a generic class.
            var points = new List<Point>();
            for (var i = 0; i < 3; i++)
                points.Add(new Point(i, i + 1));

            var sum = points.Select(point => point.X + point.Y).Sum() + points.Count;
            var seen = new HashSet<Point>(points) { new(0, 1), new(5, 5) };
            var lowest = points.OrderByDescending(point => point.Y).Last();
            return sum + seen.Count + new Counted().Count(["a", "b"]) + lowest.X;
        }
    }
}
