namespace Velmor.Entities.Generator.Model;

/// <summary>What one hand-written class says, free of compiler symbols so that it can be cached.</summary>
abstract record Declaration(Place Place, ValueList<Problem> Problems);

/// <param name="CleanupOrder">Full type names of components, as is <paramref name="EventOrder"/>.</param>
sealed record ContextDeclaration(
    string Name,
    string? Namespace,
    ValueList<string> CleanupOrder,
    ValueList<string> EventOrder,
    Place Place,
    ValueList<Problem> Problems) : Declaration(Place, Problems);

/// <param name="Name">The class name without a trailing "Component".</param>
/// <param name="Type">The full name of the class.</param>
sealed record ComponentDeclaration(
    string Name,
    string Type,
    ValueList<string> Contexts,
    ValueList<Field> Fields,
    bool IsUnique,
    ValueList<EventDeclaration> Events,
    CleanupMode? Cleanup,
    Place Place,
    ValueList<Problem> Problems) : Declaration(Place, Problems)
{
    public bool IsFlag => Fields.Count == 0;

    public bool IsShared => Contexts.Count > 1;
}

sealed record Field(string Name, string Type, IndexKind? Index = null)
{
    /// <summary>The field's name as a parameter of the accessors.</summary>
    public string Parameter => "new" + Name.UpperFirst();
}

sealed record EventDeclaration(EventTarget Target, EventType Type, int Priority);

// The first three mirror the enumerations of the runtime, by name and by value.
enum EventTarget { Any, Self }

enum EventType { Added, Removed }

enum CleanupMode { DestroyEntity, RemoveComponent }

enum IndexKind { Primary, Multi }
