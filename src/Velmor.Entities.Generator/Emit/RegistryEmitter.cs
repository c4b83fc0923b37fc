/*
 * Writes the class that creates one instance of each context and registers the entity indices,
 * plus extension methods that query those indices. Write first gathers the indices of all contexts
 * into one sorted list, which then drives the name constants, the registrations and the look-ups.
 * Registration and look-up must agree on the index name and on the type from IndexType, since the
 * look-up asks for the index by both.
 */
using Velmor.Entities.Generator.Model;
using static Velmor.Entities.Generator.Emit.SourceFile;

namespace Velmor.Entities.Generator.Emit;

/// <summary>Writes <c>Contexts</c>, which owns the contexts and their indices, and the look-ups by index.</summary>
static class RegistryEmitter
{
    public static void Write(SourceFile file, IReadOnlyList<ContextModel> contexts)
    {
        // Each index stays paired with its context, because a shared component yields an index of
        // the same name in several contexts.
        var indices = contexts
            .SelectMany(context => context.Indices.Select(index => (Context: context, Index: index)))
            .OrderBy(it => it.Index.Name, StringComparer.OrdinalIgnoreCase)
            .ToList();

        file.Block("sealed partial class Contexts", () =>
        {
            // A key on a component shared by two contexts appears twice in the list but may be
            // declared as a constant only once.
            foreach (var name in indices.Select(it => it.Index.Name).Distinct())
                file.Line($"public const string {name} = \"{name}\";");
            WriteContexts(file, contexts);
            file.Block("void InitializeEntityIndices()", () => WriteEach(WriteIndex));
        });
        file.Block("static class ContextsExtensions", () => WriteEach(WriteLookup));

        void WriteEach(Action<SourceFile, ContextModel, IndexModel> write) =>
            indices.ForEach(it => write(file, it.Context, it.Index));
    }

    static void WriteContexts(SourceFile file, IReadOnlyList<ContextModel> contexts)
    {
        // Property initializers run before the constructor body, so the contexts exist when their
        // indices are added. OnCreated comes last and can use both; without an implementation, the
        // compiler drops the call.
        file.Paragraph("""

            public Contexts()
            {
                InitializeEntityIndices();
                OnCreated();
            }
            """);
        foreach (var context in contexts)
            file.Line($"public {context.Name}Context {context.Property} {{ get; }} = new();");
        file.Paragraph($$"""

            public {{Runtime}}.Context[] allContexts => [{{contexts.Joined(it => it.Property)}}];

            public void Reset()
            {
                foreach (var context in allContexts)
                    context.Reset();
            }

            partial void OnCreated();
            """);
    }

    static void WriteIndex(SourceFile file, ContextModel context, IndexModel index) => file.Line($"""
        {context.Property}.AddEntityIndex({index.Name}, new {IndexType(context, index)}(
            {context.Lookup}.{index.Component.Name},
            static component => (({index.Component.Type})component).{index.Key.Name.Escaped()}));
        """);

    /// <summary>
    /// A primary index yields one entity or null, any other a set: Name as a primary key gives
    /// GetEntityWithName. Contexts can share a method name, because the type of the first parameter
    /// tells the overloads apart.
    /// </summary>
    static void WriteLookup(SourceFile file, ContextModel context, IndexModel index)
    {
        var (result, method) = index.Key.Index == IndexKind.Primary
            ? (context.Entity + "?", "GetEntity")
            : ($"{Runtime}.EntitySet<{context.Entity}>", "GetEntities");
        // The emitted method already has a parameter called "context", which the key's name must
        // not repeat.
        var key = index.Key.Name.After("context");
        file.Paragraph($"""
            public static {result} {method}With{index.Name}(
                this {context.Name}Context context, {KeyType(index)} {key}) =>
                context.GetEntityIndex<{IndexType(context, index)}>(Contexts.{index.Name}).{method}({key});
            """);
    }

    static string IndexType(ContextModel context, IndexModel index) =>
        $"{Runtime}.{index.Key.Index}Index<{context.Entity}, {KeyType(index)}>";

    /// <summary>
    /// The index is typed by the key without its nullable mark, so "string?" becomes "string".
    /// </summary>
    static string KeyType(IndexModel index) => index.Key.Type.TrimEnd('?');
}
