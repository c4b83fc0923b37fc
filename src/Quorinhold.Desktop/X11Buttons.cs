using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorinhold.Desktop;

/// <summary>
/// Every press and release of the left button, as the X server reports them. The window library keeps only the
/// button's latest state, and so loses a click that begins and ends within one frame, as a touchpad's tap can.
/// </summary>
static unsafe partial class X11Buttons
{
    const int ButtonPress = 4;
    const int ButtonRelease = 5;
    const uint LeftButton = 1;

    static delegate* unmanaged[Cdecl]<nint, ButtonEvent*, nint, int> decode;

    public static Queue<(bool IsDown, Vector2 Pixel)> Events { get; } = [];

    /// <summary>Begins to fill <see cref="Events"/>, and tells whether this window system allows that.</summary>
    public static bool TryWatch()
    {
        if (!OperatingSystem.IsLinux() || glXGetCurrentDisplay() is not (not 0 and var display))
            return false;

        // Xlib decodes all core events with one function.
        decode = XESetWireToEvent(display, ButtonPress, &Record);
        XESetWireToEvent(display, ButtonRelease, &Record);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Record(nint display, ButtonEvent* decoded, nint wire)
    {
        var keep = decode(display, decoded, wire);
        if (decoded->Button == LeftButton)
            Events.Enqueue((decoded->Type == ButtonPress, new Vector2(decoded->X, decoded->Y)));
        return keep;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged[Cdecl]<nint, ButtonEvent*, nint, int> XESetWireToEvent(
        nint display, int eventType, delegate* unmanaged[Cdecl]<nint, ButtonEvent*, nint, int> decoder);

    /// <summary>The fields that we read of a button event, at their places on a 64-bit system.</summary>
    [StructLayout(LayoutKind.Explicit)]
    struct ButtonEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(84)] public uint Button;
    }
}
