/*
 * Connects the compiler to the readers, models and emitters. Initialize sets up a pipeline that
 * reduces candidate syntax nodes to declarations, and Generate receives them all at once. It
 * builds a model for each context from the components without problems, reports diagnostics, and
 * then lets the emitters write the shared files and four files per context. The declarations
 * compare by value, which is how the compiler recognises unchanged input and skips Generate.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Velmor.Entities.Generator.Emit;
using Velmor.Entities.Generator.Model;

namespace Velmor.Entities.Generator;

/// <summary>
/// Generates entities, contexts, matchers, listeners, event and clean-up systems and indices from the component
/// declarations of a project. Nothing is generated again until a declaration changes.
/// </summary>
[Generator]
public sealed class EntitiesGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // The first function sees only syntax and narrows the nodes down; the second needs the
        // semantic model, which costs more, and runs just for the nodes that passed.
        var declarations = context.SyntaxProvider
            .CreateSyntaxProvider(
                static (node, _) => DeclarationReader.IsCandidate(node),
                static (syntax, cancellation) =>
                    syntax.SemanticModel.GetDeclaredSymbol(syntax.Node, cancellation) is INamedTypeSymbol type
                        ? DeclarationReader.Read(type)
                        : null)
            .Where(static declaration => declaration is not null);

        context.RegisterSourceOutput(declarations.Collect(), Generate);
    }

    static void Generate(SourceProductionContext output, ImmutableArray<Declaration?> found)
    {
        // A partial class is found once for each of its parts.
        var declarations = found.OfType<Declaration>().Distinct().ToList();
        // A component with a problem is left out of the models, though its problem is still
        // reported below.
        var components = declarations.OfType<ComponentDeclaration>().Where(it => it.Problems.Count == 0).ToList();
        // The fixed order keeps the output independent of the order in which declarations are
        // found, and it decides which context comes first.
        var contexts = declarations.OfType<ContextDeclaration>()
            .OrderBy(it => it.Name, StringComparer.Ordinal)
            .Select(it => new ContextModel(it, components))
            .ToList();

        // Reporting precedes the early return, so mistakes in components show even in a project
        // without contexts.
        foreach (var problem in declarations.SelectMany(it => it.Problems).Concat(contexts.SelectMany(Check)))
            output.ReportDiagnostic(problem.ToDiagnostic());
        if (contexts.Count == 0)
            return;

        void Add(string name, Action<SourceFile> write)
        {
            // Every generated file takes the namespace of the first context by name, which is why
            // at least one must exist here.
            var file = new SourceFile(contexts[0].Declaration.Namespace);
            write(file);
            output.AddSource(name + ".g.cs", file.ToString());
        }

        Add("Contexts", file => RegistryEmitter.Write(file, contexts));
        Add("SharedComponents", file => EntityEmitter.WriteInterfaces(file, components.Where(it => it.IsShared)));
        foreach (var context in contexts)
        {
            Add(context.Lookup, file => LookupEmitter.Write(file, context));
            Add(context.Entity, file => EntityEmitter.Write(file, context));
            Add(context.Name + "Context", file => ContextEmitter.Write(file, context));
            Add(context.Name + "Systems", file => SystemEmitter.Write(file, context));
        }
    }

    /// <summary>The mistakes that show only when the declarations of a context are seen together.</summary>
    static IEnumerable<Problem> Check(ContextModel context)
    {
        var slots = Repeated(context.Slots.Select(slot => (slot.Name, slot.Source.Place)));
        var indices = Repeated(context.Indices.Select(index => (index.Name, index.Component.Place)));
        foreach (var (name, place) in slots.Concat(indices))
            yield return new Problem(Rules.NameTaken, place, name, context.Name);

        // What remains are types listed in an order although they have no clean-up or event in
        // this context. That includes components left out for their own problems. Except also
        // removes repeats, so a type is reported once per list.
        var declaration = context.Declaration;
        var strangers = declaration.CleanupOrder.Except(context.Cleanups.Select(it => it.Type))
            .Concat(declaration.EventOrder.Except(context.Events.Select(it => it.Component.Type)));
        foreach (var type in strangers.Select(type => type.Replace("global::", "")))
            yield return new Problem(Rules.NothingToOrder, declaration.Place, type, context.Name);
    }

    /// <summary>
    /// The first holder of a name is accepted and the later ones are returned: three slots called
    /// Health give two problems, at the second and third place.
    /// </summary>
    static IEnumerable<(string Name, Place Place)> Repeated(IEnumerable<(string Name, Place Place)> names) =>
        names.GroupBy(it => it.Name).SelectMany(same => same.Skip(1));
}
