namespace Velmor.Entities;

/// <summary>
/// Deriving <c>XAttribute</c> from this class declares the context X; the components that bear it belong to X.
/// The code of the context is generated into the namespace of that attribute.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public abstract class ContextAttribute : Attribute;

/// <summary>On a context's attribute: the order of its clean-up systems. Unlisted ones follow, by name.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CleanupOrderAttribute(params Type[] components) : Attribute
{
    public IReadOnlyList<Type> Components => components;
}

/// <summary>
/// On a context's attribute: an exception to the alphabetical order of events of equal priority. The events of
/// the listed components are dispatched in the listed order, at the place of the first.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class EventOrderAttribute(params Type[] components) : Attribute
{
    public IReadOnlyList<Type> Components => components;
}
