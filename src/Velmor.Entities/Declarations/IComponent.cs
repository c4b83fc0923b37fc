namespace Velmor.Entities;

/// <summary>
/// Marks a class as a component: a flag when it has no fields, otherwise a record of public fields. Records are
/// pooled, so a reference to one must not be kept after it has been replaced or removed.
/// </summary>
public interface IComponent;
