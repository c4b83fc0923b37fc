/*
 * Reads Roslyn symbols into plain declarations in two steps. IsCandidate picks classes by syntax,
 * then Read looks at the bound symbol and returns a context, a component or null. Broken rules do
 * not stop the reading of a component: CheckClass and CheckField gather them as problems that
 * travel inside its declaration.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Velmor.Entities.Generator.Model;

namespace Velmor.Entities.Generator;

/// <summary>Turns the classes that declare contexts and components into <see cref="Declaration"/>s.</summary>
static class DeclarationReader
{
    const string Runtime = "Velmor.Entities";

    /// <summary>
    /// Names come out with "global::" and keep their nullable mark, as in
    /// "global::System.Collections.Generic.List&lt;string&gt;?".
    /// </summary>
    static readonly SymbolDisplayFormat FullName = SymbolDisplayFormat.FullyQualifiedFormat
        .AddMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    /// <summary>Looks at syntax alone, so that the other classes of a large project are never bound.</summary>
    public static bool IsCandidate(SyntaxNode node) =>
        node is TypeDeclarationSyntax type and not InterfaceDeclarationSyntax
        && (type.AttributeLists.Count > 0 || type.BaseList?.Types.Any(NamesRuntimeBase) == true);

    public static Declaration? Read(INamedTypeSymbol type)
    {
        // Only the direct base counts, so a class derived from a context's own attribute is not
        // read as a context.
        if (IsRuntime(type.BaseType, "ContextAttribute"))
            return ReadContext(type);

        var contexts = type.GetAttributes()
            .Where(attribute => IsRuntime(attribute.AttributeClass?.BaseType, "ContextAttribute"))
            .Select(attribute => ContextName(attribute.AttributeClass!))
            .ToValueList();
        // Either half is enough, so that CheckClass can report the missing one. Null is for
        // classes with neither, which IsCandidate lets through because they carry some unrelated
        // attribute.
        return contexts.Count > 0 || IsComponent(type) ? ReadComponent(type, contexts) : null;
    }

    /// <summary>
    /// The last token makes a qualified name such as Velmor.Entities.IComponent match too. Read
    /// settles later whether it is really the runtime's type.
    /// </summary>
    static bool NamesRuntimeBase(BaseTypeSyntax syntax) =>
        syntax.Type.GetLastToken().Text is "IComponent" or "ContextAttribute";

    /// <summary>
    /// The global namespace becomes null because its display string is not a name that code could
    /// use.
    /// </summary>
    static ContextDeclaration ReadContext(INamedTypeSymbol type) => new(
        ContextName(type),
        type.ContainingNamespace.IsGlobalNamespace ? null : type.ContainingNamespace.ToDisplayString(),
        ListedTypes(type, "CleanupOrder"),
        ListedTypes(type, "EventOrder"),
        Place.Of(type),
        new ValueList<Problem>([]));

    static ComponentDeclaration ReadComponent(INamedTypeSymbol type, ValueList<string> contexts)
    {
        // These include the hidden backing fields of auto-properties, but not inherited fields.
        // Constants count as static and drop out.
        var fields = type.GetMembers().OfType<IFieldSymbol>().Where(field => !field.IsStatic).ToList();
        // Enum arguments arrive as their underlying integers and are cast by position, so the
        // attribute's enums must be numbered like EventTarget and EventType.
        var events = Arguments(type, "Event", count: 3)
            .Select(it => new EventDeclaration((EventTarget)it[0], (EventType)it[1], it[2]))
            .ToValueList();

        // The cast to a nullable CleanupMode comes before FirstOrDefault, so a class without the
        // mark gets null and not the mode numbered 0.
        return new ComponentDeclaration(
            type.Name.WithoutSuffix("Component"),
            type.ToDisplayString(FullName),
            contexts,
            fields.Select(field => new Field(field.Name, field.Type.ToDisplayString(FullName), IndexOf(field)))
                .ToValueList(),
            Marks(type, "Unique").Any(),
            events,
            Arguments(type, "Cleanup", count: 1).Select(it => (CleanupMode?)it[0]).FirstOrDefault(),
            Place.Of(type),
            CheckClass(type, contexts, events).Concat(fields.SelectMany(CheckField)).ToValueList());
    }

    static IEnumerable<Problem> CheckClass(
        INamedTypeSymbol type, ValueList<string> contexts, ValueList<EventDeclaration> events)
    {
        var place = Place.Of(type);
        if (contexts.Count == 0)
            yield return new Problem(Rules.NoContext, place, type.Name);
        if (!IsComponent(type))
            yield return new Problem(Rules.NotAComponent, place, type.Name);
        if (!IsPlainClass(type))
            yield return new Problem(Rules.NotAPlainClass, place, type.Name);
        // Grouping ignores the third argument, so two events with the same target and type clash
        // even if that differs. Three alike give one problem, not two.
        foreach (var same in events.GroupBy(it => $"{it.Target} {it.Type}").Where(same => same.Count() > 1))
            yield return new Problem(Rules.RepeatedEvent, place, type.Name, same.Key);
    }

    static IEnumerable<Problem> CheckField(IFieldSymbol field)
    {
        // A backing field has an unreadable name, so the problem names and points at its property.
        // Such a field is private, which makes an auto-property fail the next check.
        var member = field.AssociatedSymbol ?? field;
        if (field.IsReadOnly || field.DeclaredAccessibility != Accessibility.Public)
            yield return new Problem(Rules.NotAPlainField, Place.Of(member), field.ContainingType.Name, member.Name);
        if (Marks(field, "PrimaryIndex").Any() && Marks(field, "MultiIndex").Any())
            yield return new Problem(Rules.TwoIndices, Place.Of(member), field.ContainingType.Name, member.Name);
    }

    static bool IsComponent(INamedTypeSymbol type) => type.AllInterfaces.Any(it => IsRuntime(it, "IComponent"));

    /// <summary>
    /// Requiring object as the direct base rules out structs as well as derived classes. The
    /// implicit constructor of a class that declares none counts as public and parameterless.
    /// </summary>
    static bool IsPlainClass(INamedTypeSymbol type) =>
        type is { IsAbstract: false, IsGenericType: false, BaseType.SpecialType: SpecialType.System_Object }
        && type.InstanceConstructors.Any(
            it => it.Parameters.IsEmpty && it.DeclaredAccessibility == Accessibility.Public);

    /// <summary>
    /// Primary wins when a field has both marks; CheckField reports that case.
    /// </summary>
    static IndexKind? IndexOf(IFieldSymbol field) =>
        Marks(field, "PrimaryIndex").Any() ? IndexKind.Primary
        : Marks(field, "MultiIndex").Any() ? IndexKind.Multi
        : null;

    static string ContextName(INamedTypeSymbol attribute) => attribute.Name.WithoutSuffix("Attribute");

    /// <summary>
    /// Keeps the order in which the types are written. Null arrays are skipped before their values
    /// are read, and null entries are dropped by OfType.
    /// </summary>
    static ValueList<string> ListedTypes(INamedTypeSymbol context, string mark) => Marks(context, mark)
        .SelectMany(attribute => attribute.ConstructorArguments)
        .Where(argument => argument is { Kind: TypedConstantKind.Array, IsNull: false })
        .SelectMany(argument => argument.Values.Select(item => item.Value).OfType<ITypeSymbol>())
        .Select(type => type.ToDisplayString(FullName))
        .ToValueList();

    /// <summary>The arguments of each well-formed use of a mark; the compiler itself reports the others.</summary>
    static IEnumerable<int[]> Arguments(ISymbol symbol, string mark, int count) => Marks(symbol, mark)
        .Select(attribute => attribute.ConstructorArguments.Select(it => it.Value).OfType<int>().ToArray())
        .Where(arguments => arguments.Length == count);

    static IEnumerable<AttributeData> Marks(ISymbol symbol, string mark) =>
        symbol.GetAttributes().Where(attribute => IsRuntime(attribute.AttributeClass, mark + "Attribute"));

    /// <summary>
    /// Compares the name and the exact namespace, not the symbol's identity. A null type gives
    /// false, so callers can pass a missing base type unchecked.
    /// </summary>
    static bool IsRuntime(INamedTypeSymbol? type, string name) =>
        type?.Name == name && type.ContainingNamespace.ToDisplayString() == Runtime;
}
