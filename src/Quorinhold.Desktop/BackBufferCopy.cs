using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorinhold.Desktop;

/// <summary>
/// Shows parts of the window's back buffer without swapping it, so that it goes on holding the picture as last drawn
/// and the next frame need only draw and show what changed. Worth it where the driver draws on the processor: there
/// a whole swap costs more than most frames' drawing.
/// </summary>
sealed partial class BackBufferCopy
{
    const string GlLibrary = "libGL.so.1", X11Library = "libX11.so.6";
    const string Extension = "GLX_MESA_copy_sub_buffer";
    const uint RendererName = 0x1F01;

    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software rasterizer"];

    readonly IntPtr display, drawable;
    readonly unsafe delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> copy;

    unsafe BackBufferCopy(IntPtr display, IntPtr drawable, IntPtr copy)
    {
        (this.display, this.drawable) = (display, drawable);
        this.copy = (delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void>)copy;
    }

    /// <summary>
    /// One for the window of the current OpenGL context, when its driver draws on the processor and can show a part
    /// of the back buffer; otherwise null.
    /// </summary>
    public static BackBufferCopy? ForCurrentWindow()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        try
        {
            var display = GetCurrentDisplay();
            var drawable = GetCurrentDrawable();
            if (display == IntPtr.Zero || drawable == IntPtr.Zero || !IsSoftware(Renderer()))
                return null;

            var extensions = Marshal.PtrToStringUTF8(QueryExtensionsString(display, DefaultScreen(display))) ?? "";
            if (!extensions.Split(' ').Contains(Extension))
                return null;

            var copy = GetProcAddress("glXCopySubBufferMESA");
            return copy == IntPtr.Zero ? null : new BackBufferCopy(display, drawable, copy);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A window that does not go through GLX, as under Wayland, is swapped whole.
            return null;
        }
    }

    /// <summary>Shows the areas of a back buffer of a size, in pixels from its top left; null shows all of it.</summary>
    public unsafe void Show(int width, int height, IReadOnlyList<SKRectI>? areas)
    {
        if (areas is null)
        {
            copy(display, drawable, 0, 0, width, height);
            return;
        }

        // The buffer counts its rows from the bottom.
        foreach (var area in areas)
            copy(display, drawable, area.Left, height - area.Bottom, area.Width, area.Height);
    }

    static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    static string Renderer() => Marshal.PtrToStringUTF8(GetString(RendererName)) ?? "";

    [LibraryImport(GlLibrary, EntryPoint = "glXGetCurrentDisplay")]
    private static partial IntPtr GetCurrentDisplay();

    [LibraryImport(GlLibrary, EntryPoint = "glXGetCurrentDrawable")]
    private static partial IntPtr GetCurrentDrawable();

    [LibraryImport(GlLibrary, EntryPoint = "glXQueryExtensionsString")]
    private static partial IntPtr QueryExtensionsString(IntPtr display, int screen);

    [LibraryImport(GlLibrary, EntryPoint = "glXGetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GetProcAddress(string name);

    [LibraryImport(GlLibrary, EntryPoint = "glGetString")]
    private static partial IntPtr GetString(uint name);

    [LibraryImport(X11Library, EntryPoint = "XDefaultScreen")]
    private static partial int DefaultScreen(IntPtr display);
}
