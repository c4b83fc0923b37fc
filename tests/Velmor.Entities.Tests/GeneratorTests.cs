/*
 * Runs the EntitiesGenerator in memory on small pieces of source and checks its diagnostics, the
 * code it adds and its caching. Compile wraps a snippet into a compilation with a ZooAttribute
 * context, and Driver makes a fresh generator driver to run over it. Nothing is written to disk or
 * executed; the tests read the run's result or the updated compilation.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Velmor.Entities.Generator;

namespace Velmor.Entities.Tests;

public sealed class GeneratorTests
{
    /// <summary>
    /// The compiler needs System.Runtime besides the assembly that holds object, because libraries
    /// refer to the basic types through it.
    /// </summary>
    static readonly MetadataReference[] References =
    [
        MetadataReference.CreateFromFile(typeof(object).Assembly.Location),
        MetadataReference.CreateFromFile(typeof(IComponent).Assembly.Location),
        MetadataReference.CreateFromFile(System.Reflection.Assembly.Load("System.Runtime").Location),
        MetadataReference.CreateFromFile(System.Reflection.Assembly.Load("System.Collections").Location),
    ];

    [Theory]
    [InlineData("ENT001", "A", "class A : IComponent;")]
    [InlineData("ENT002", "A", "[Zoo] class A;")]
    [InlineData("ENT003", "A", "[Zoo] struct A : IComponent;")]
    [InlineData("ENT003", "A", "[Zoo] class A(int legs) : IComponent;")]
    [InlineData("ENT003", "A", "[Zoo] class A<T> : IComponent;")]
    [InlineData("ENT004", "Legs", "[Zoo] class A : IComponent { public int Legs { get; set; } }")]
    [InlineData("ENT004", "legs", "[Zoo] class A : IComponent { public readonly int legs; }")]
    [InlineData("ENT005", "A", "[Zoo, Event(EventTarget.Any), Event(EventTarget.Any)] class A : IComponent;")]
    [InlineData("ENT006", "id", "[Zoo] class A : IComponent { [PrimaryIndex, MultiIndex] public int id; }")]
    [InlineData("ENT007", "AComponent", "[Zoo] class A : IComponent; [Zoo] class AComponent : IComponent;")]
    [InlineData("ENT008", "Pen", "[CleanupOrder(typeof(A))] class Pen : ContextAttribute; [Pen] class A : IComponent;")]
    public void A_wrong_declaration_is_reported_at_its_name(string id, string name, string source)
    {
        var compilation = Compile(source);

        // Single also rules out follow-up problems: a wrong declaration must give one diagnostic
        // and no more.
        var problem = Assert.Single(Driver().RunGenerators(compilation).GetRunResult().Diagnostics);

        // The source text under the diagnostic's location, which shows that it points at the name
        // of the class or member at fault and not at the whole declaration.
        var text = compilation.SyntaxTrees[0].GetText().ToString(problem.Location.SourceSpan);
        Assert.Equal((id, name), (problem.Id, text));
    }

    [Fact]
    public void Awkward_declarations_still_compile()
    {
        // Names that may collide with keywords or with names in generated code, such as a field
        // Class that becomes a keyword in lower case, and a component split over two declarations
        // with its attributes on one and its indexed field on the other.
        var compilation = Compile("""
            [Zoo, Unique, Event(EventTarget.Any)] class Event : IComponent { public int Class; public string? @lock; }
            [Zoo, Unique, Event(EventTarget.Self)] class Entity : IComponent { public int entity; public int Listener; }
            [Zoo, Cleanup(CleanupMode.RemoveComponent)] partial class Split : IComponent;
            [System.Serializable] partial class Split { [MultiIndex] public int context; }
            """);

        Driver().RunGeneratorsAndUpdateCompilation(compilation, out var result, out var problems);

        // Covers both the generator's own problems and the compiler's errors in source and
        // generated code together; warnings are let through.
        Assert.DoesNotContain([.. problems, .. result.GetDiagnostics()], it => it.Severity == DiagnosticSeverity.Error);
    }

    [Fact]
    public void Editing_other_code_generates_nothing_again()
    {
        var compilation = Compile("[Zoo, Event(EventTarget.Any)] class A : IComponent { public int legs; }");
        // The added class carries an attribute but is no component, so it must not affect the
        // output.
        var edited = compilation.AddSyntaxTrees(CSharpSyntaxTree.ParseText("[System.Serializable] class Keeper;"));

        // A driver is immutable and RunGenerators returns a new one that holds the cache, so the
        // second run has to be chained to the first.
        var result = Driver().RunGenerators(compilation).RunGenerators(edited).GetRunResult().Results[0];

        var outputs = result.TrackedOutputSteps.SelectMany(it => it.Value).SelectMany(step => step.Outputs);
        Assert.Equal(IncrementalStepRunReason.Cached, Assert.Single(outputs).Reason);
    }

    /// <summary>
    /// The snippet follows the using directive and the context on the same line, in the only syntax
    /// tree. A library needs no entry point.
    /// </summary>
    static CSharpCompilation Compile(string source) => CSharpCompilation.Create(
        "Zoo",
        [CSharpSyntaxTree.ParseText($"using Velmor.Entities; class ZooAttribute : ContextAttribute; {source}")],
        References,
        new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));

    /// <summary>
    /// Without step tracking, the result would hold no output steps for the caching test to read.
    /// </summary>
    static CSharpGeneratorDriver Driver() => CSharpGeneratorDriver.Create(
        [new EntitiesGenerator().AsSourceGenerator()],
        driverOptions: new GeneratorDriverOptions(default, trackIncrementalGeneratorSteps: true));
}
