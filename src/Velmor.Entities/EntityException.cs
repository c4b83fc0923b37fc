namespace Velmor.Entities;

/// <summary>A broken rule of the entity model, which is always a mistake of the caller.</summary>
public sealed class EntityException(string message, string hint) : InvalidOperationException($"{message}\n{hint}");
