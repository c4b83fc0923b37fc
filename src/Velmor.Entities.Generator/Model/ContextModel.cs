namespace Velmor.Entities.Generator.Model;

/// <summary>One context with everything that follows from its components, in the order in which it runs.</summary>
sealed class ContextModel
{
    public ContextModel(ContextDeclaration declaration, IEnumerable<ComponentDeclaration> components)
    {
        Declaration = declaration;
        Components = [.. components.Where(it => it.Contexts.Contains(Name)).OrderBy(it => it.Name, IgnoreCase)];
        Events = [.. OrderEvents()];
        Slots = [.. Components.Select(it => new Slot(it.Name, it.Type, it))
            .Concat(Events.Select(it => new Slot(it.Listener, it.Listener + "Component", it.Component)))
            .OrderBy(slot => (slot.Name + "Component").ToLowerInvariant(), StringComparer.Ordinal)];

        var cleaned = Components.Where(it => it.Cleanup is not null).ToList();
        Cleanups = [.. Listed(declaration.CleanupOrder, cleaned).Union(cleaned)];
        Indices = [.. Components.SelectMany(IndicesOf)];
    }

    public ContextDeclaration Declaration { get; }
    public IReadOnlyList<ComponentDeclaration> Components { get; }
    public IReadOnlyList<EventModel> Events { get; }

    /// <summary>Declared and listener components together; the position is the component index.</summary>
    public IReadOnlyList<Slot> Slots { get; }

    public IReadOnlyList<ComponentDeclaration> Cleanups { get; }
    public IReadOnlyList<IndexModel> Indices { get; }

    public string Name => Declaration.Name;
    public string Entity => Name + "Entity";
    public string Lookup => Name + "ComponentsLookup";

    /// <summary>The name of the context's property on <c>Contexts</c>.</summary>
    public string Property => Name.LowerFirst().Escaped();

    static StringComparer IgnoreCase => StringComparer.OrdinalIgnoreCase;

    IEnumerable<EventModel> OrderEvents()
    {
        var together = Listed(Declaration.EventOrder, Components).ToList();
        return Components
            .SelectMany(component => together.IndexOf(component) switch { < 0 => [component], 0 => together, _ => [] })
            .SelectMany(component => component.Events.Select(it => new EventModel(Name, component, it)))
            .OrderBy(it => it.Declaration.Priority);
    }

    static IEnumerable<ComponentDeclaration> Listed(
        IEnumerable<string> types, IReadOnlyList<ComponentDeclaration> components) =>
        types.Distinct().SelectMany(type => components.Where(component => component.Type == type));

    static IEnumerable<IndexModel> IndicesOf(ComponentDeclaration component)
    {
        var keys = component.Fields.Where(key => key.Index is not null).ToList();
        return keys.Select(key =>
            new IndexModel(keys.Count == 1 ? component.Name : component.Name + key.Name.UpperFirst(), component, key));
    }
}

/// <param name="Source">The declaration to which the slot is owed.</param>
sealed record Slot(string Name, string Type, ComponentDeclaration Source);

sealed record IndexModel(string Name, ComponentDeclaration Component, Field Key);

/// <summary>One event of a component in one context, with the names of what is generated for it.</summary>
sealed record EventModel(string Context, ComponentDeclaration Component, EventDeclaration Declaration)
{
    public string Listener => Prefix + Stem + "Listener";
    public string Interface => "I" + Listener;
    public string System => Prefix + Stem + "EventSystem";
    public string Method => "On" + Stem;

    /// <summary>The fields that are passed to a listener after the entity.</summary>
    public IReadOnlyList<Field> Arguments => Declaration.Type == EventType.Added ? Component.Fields : [];

    string Prefix => Component.IsShared ? Context : "";

    string Stem =>
        (Declaration.Target == EventTarget.Any ? "Any" : "")
        + Component.Name
        + (Declaration.Type == EventType.Removed ? "Removed" : "");
}
