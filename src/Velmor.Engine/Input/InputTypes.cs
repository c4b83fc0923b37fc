using System.Numerics;

namespace Velmor.Engine;

/// <summary>The editing keys. Printable characters arrive as typed text, and Escape as the back key.</summary>
public enum Key { Backspace, Delete, Left, Right, Home, End, Enter, SelectAll, Copy, Cut, Paste }

public enum CursorShape { Arrow, Hand, Text }

public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>The clipboard of a run that has no window.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}

/// <summary>The pointer at one moment, in world space.</summary>
/// <param name="Delta">The movement since the previous event of a drag.</param>
/// <param name="Origin">Where the press began.</param>
/// <param name="TapCount">2 for the second of two quick taps on one object, otherwise 1.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 Origin, int TapCount = 1);
