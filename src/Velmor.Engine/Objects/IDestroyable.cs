using System.Diagnostics.CodeAnalysis;

namespace Velmor.Engine;

/// <summary>Something that can be destroyed while others still refer to it.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

/// <summary>A destroyed object counts as absent. These say so for any reference, whatever its declared type.</summary>
public static class Liveness
{
    /// <summary>Whether there is an object, and it is not destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this object? reference) =>
        reference is not (null or IDestroyable { IsDestroyed: true });

    /// <summary>The object, or null when it is destroyed.</summary>
    public static T? OrAbsent<T>(this T? reference) where T : class => reference.IsAlive() ? reference : null;
}
