using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorinhold.Desktop;

/// <summary>
/// The picture drawn by the drawing library's own raster code, in bands on every core, kept in memory and put
/// straight into the X window, area by area. Used where the OpenGL driver itself draws on the processor: its generic
/// shading of each pixel costs about twice what the library's raster code does, and cannot be spread as evenly.
/// </summary>
sealed partial class ProcessorFrame : IDisposable
{
    const string GlLibrary = "libGL.so.1", X11Library = "libX11.so.6", ExtensionLibrary = "libXext.so.6";
    const string CLibrary = "libc";
    const uint RendererName = 0x1F01;
    const int ZPixmap = 2, Cardinal = 6, IsUnmapped = 0;
    const int PrivateKey = 0, Create = 0x200, OwnerOnly = 0x180, Remove = 0;

    // Where an X image keeps its pixels and the length of its rows.
    const int ImageData = 16, ImageRowBytes = 44;

    /// <summary>
    /// The fewest rows of a band. Cost goes with the layers drawn more than with the area, and a small area may hold
    /// many, as a deck being shuffled does: all but the smallest areas are spread over every core.
    /// </summary>
    const int RowsPerBand = 8;

    /// <summary>
    /// The most bands of an area for each core. More bands than cores even out areas of which some rows cost far more
    /// than others, as where turning rays lie behind the cards, or the deck lies in the middle of the table.
    /// </summary>
    const int BandsPerCore = 4;

    /// <summary>
    /// The fewest pixels of a band: below that, waking another core costs more than it saves, and keeps the game busy
    /// on screens that barely move.
    /// </summary>
    const int PixelsPerBand = 2048;

    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software rasterizer"];

    /// <summary>Set by the error handler while a window that may vanish meanwhile is looked at.</summary>
    static volatile bool hadError;

    readonly IntPtr display, visual, gc;
    readonly nuint window;
    readonly int depth;
    readonly Action<int> playBand;
    readonly SKPictureRecorder recorder = new();
    readonly WorkerCrew crew = new(Environment.ProcessorCount - 1);

    /// <summary>The parts of the frame's areas that are painted side by side, each by a canvas of its own.</summary>
    readonly List<SKRectI> bands = [];

    readonly List<SKSurface> canvases = [];
    SKImageInfo info;
    int stride;
    IntPtr pixels, image;
    int width, height;

    /// <summary>The memory shared with the X server, when it takes it; else null, and the pixels are sent.</summary>
    unsafe SharedSegment* shared;

    /// <summary>Whether the server may still be reading the shared pixels that were last put.</summary>
    bool isBeingRead;

    // What the bands play in the frame being drawn.
    SKPicture? playing;

    ProcessorFrame(IntPtr display, nuint window, IntPtr visual, int depth)
    {
        (this.display, this.window, this.visual, this.depth) = (display, window, visual, depth);
        gc = CreateGc(display, window, 0, IntPtr.Zero);
        playBand = PlayBand;
    }

    /// <summary>
    /// One for the window of the current OpenGL context, when its driver draws on the processor and the window is an
    /// X window of 32-bit true colour; otherwise null.
    /// </summary>
    public static ProcessorFrame? ForCurrentWindow()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        try
        {
            var display = GetCurrentDisplay();
            if (display == IntPtr.Zero || !IsSoftware(Marshal.PtrToStringUTF8(GetString(RendererName)) ?? ""))
                return null;

            var window = OwnWindow(display);
            if (window == 0 || GetWindowAttributes(display, window, out var attributes) == 0
                || !IsBlueGreenRed(attributes.Visual))
                return null;

            return new ProcessorFrame(display, window, attributes.Visual, attributes.Depth);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A window that does not go through X, as under Wayland, is drawn by the driver.
            return null;
        }
    }

    /// <summary>
    /// Draws the screen into the kept picture, only what changed when <paramref name="onlyChanges"/>, and returns the
    /// areas painted; null when that was all of it.
    /// </summary>
    public IReadOnlyList<SKRectI>? Draw(Screen screen, bool onlyChanges)
    {
        if ((screen.Width, screen.Height) != (width, height))
        {
            Allocate(screen.Width, screen.Height);
            onlyChanges = false;
        }

        var canvas = recorder.BeginRecording(new SKRect(0, 0, width, height), useRTree: true);
        var painted = screen.Draw(canvas, onlyChanges, pixels: this);
        using var picture = recorder.EndRecording();

        bands.Clear();
        if (painted is null)
            Split(new SKRectI(0, 0, width, height));
        else
        {
            foreach (var area in painted)
                Split(area);
        }

        while (canvases.Count < bands.Count)
            canvases.Add(SKSurface.Create(info, pixels, stride));

        // The server reads shared pixels when it gets to them, which it does while the game records the next frame.
        if (isBeingRead)
        {
            Sync(display, 0);
            isBeingRead = false;
        }

        playing = picture;
        if (bands.Count == 1)
            PlayBand(0);
        else if (bands.Count > 1)
            crew.Run(bands.Count, playBand);
        playing = null;
        return painted;
    }

    /// <summary>Puts the areas of the kept picture into the window; null puts all of it.</summary>
    public void Show(IReadOnlyList<SKRectI>? areas)
    {
        if (image == IntPtr.Zero)
            return;

        if (areas is null)
            Put(new SKRectI(0, 0, width, height));
        else
        {
            foreach (var area in areas)
                Put(area);
        }

        // Shared pixels must not be painted again before the server has read them: the next drawing waits for that.
        Flush(display);
        isBeingRead = IsShared;
    }

    public void Dispose()
    {
        Release();
        crew.Dispose();
        recorder.Dispose();
        FreeGc(display, gc);
    }

    static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    // The windowing library hands out its own handle, not the X window's: that is the window that names this process.
    static unsafe nuint OwnWindow(IntPtr display)
    {
        var processAtom = InternAtom(display, "_NET_WM_PID", onlyIfExists: 1);
        if (processAtom == 0)
            return 0;

        var before = SetErrorHandler(&OnError);
        hadError = false;
        try
        {
            nuint found = 0;
            Search(DefaultRootWindow(display), levels: 3);
            Sync(display, 0);
            return hadError ? 0 : found;

            void Search(nuint parent, int levels)
            {
                if (levels == 0 || found != 0
                    || QueryTree(display, parent, out _, out _, out var children, out var count) == 0)
                    return;

                var windows = new ReadOnlySpan<nuint>((void*)children, (int)count).ToArray();
                Free(children);
                foreach (var child in windows)
                {
                    if (found == 0 && NamesProcess(display, child, processAtom)
                        && GetWindowAttributes(display, child, out var attributes) != 0
                        && attributes.MapState != IsUnmapped)
                        found = child;
                }

                foreach (var child in windows)
                    Search(child, levels - 1);
            }
        }
        finally
        {
            SetErrorHandler(before);
        }
    }

    static unsafe bool NamesProcess(IntPtr display, nuint window, nuint processAtom)
    {
        if (GetWindowProperty(display, window, processAtom, 0, 1, 0, Cardinal, out _, out var format, out var count,
                out _, out var value) != 0 || value == IntPtr.Zero)
            return false;

        var isOurs = format == 32 && count == 1 && *(long*)value == Environment.ProcessId;
        Free(value);
        return isOurs;
    }

    // The kept picture is laid out in memory as the X server wants it: a 32-bit word of blue, green, red and unused.
    static unsafe bool IsBlueGreenRed(IntPtr visual)
    {
        var masks = (nuint*)(visual + 24);
        return masks[0] == 0xFF0000 && masks[1] == 0xFF00 && masks[2] == 0xFF;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    static int OnError(IntPtr display, IntPtr error)
    {
        hadError = true;
        return 0;
    }

    unsafe bool IsShared => shared != null;

    unsafe void Put(SKRectI area)
    {
        var (x, y, across, down) = (area.Left, area.Top, (uint)area.Width, (uint)area.Height);
        if (IsShared)
            ShmPutImage(display, window, gc, image, x, y, x, y, across, down, sendEvent: 0);
        else
            PutImage(display, window, gc, image, x, y, x, y, across, down);
    }

    unsafe void Allocate(int width, int height)
    {
        Release();
        (this.width, this.height) = (width, height);
        if (!TryShare())
        {
            pixels = (IntPtr)NativeMemory.AllocZeroed((nuint)(4 * width * height));
            image = CreateImage(
                display, visual, (uint)depth, ZPixmap, 0, pixels, (uint)width, (uint)height, 32, 4 * width);
        }

        stride = *(int*)(image + ImageRowBytes);
        info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
    }

    // A local X server copies the pixels straight from the process's memory; a remote one cannot attach it.
    unsafe bool TryShare()
    {
        try
        {
            if (QueryShm(display) == 0)
                return false;

            var segment = (SharedSegment*)NativeMemory.AllocZeroed((nuint)sizeof(SharedSegment));
            var made = ShmCreateImage(
                display, visual, (uint)depth, ZPixmap, IntPtr.Zero, segment, (uint)width, (uint)height);
            if (made == IntPtr.Zero)
            {
                NativeMemory.Free(segment);
                return false;
            }

            var bytes = (nuint)(*(int*)(made + ImageRowBytes) * height);
            segment->Id = SharedMemoryGet(PrivateKey, bytes, Create | OwnerOnly);
            segment->Address = segment->Id < 0 ? -1 : SharedMemoryAttach(segment->Id, IntPtr.Zero, 0);
            var isAttached = segment->Address != -1 && AttachToServer(segment);
            if (segment->Id >= 0)
                SharedMemoryControl(segment->Id, Remove, IntPtr.Zero);
            if (!isAttached)
            {
                if (segment->Address != -1)
                    SharedMemoryDetach(segment->Address);
                *(IntPtr*)(made + ImageData) = IntPtr.Zero;
                DestroyImage(made);
                NativeMemory.Free(segment);
                return false;
            }

            *(IntPtr*)(made + ImageData) = pixels = segment->Address;
            image = made;
            shared = segment;
            return true;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    unsafe bool AttachToServer(SharedSegment* segment)
    {
        var before = SetErrorHandler(&OnError);
        hadError = false;
        var isAttached = ShmAttach(display, segment) != 0;
        Sync(display, 0);
        SetErrorHandler(before);
        return isAttached && !hadError;
    }

    unsafe void Release()
    {
        foreach (var canvas in canvases)
            canvas.Dispose();
        canvases.Clear();
        if (image != IntPtr.Zero)
        {
            // The pixels are ours to free, not the library's.
            *(IntPtr*)(image + ImageData) = IntPtr.Zero;
            DestroyImage(image);
            image = IntPtr.Zero;
        }

        if (IsShared)
        {
            ShmDetach(display, shared);
            Sync(display, 0);
            isBeingRead = false;
            SharedMemoryDetach(pixels);
            NativeMemory.Free(shared);
            shared = null;
        }
        else
            NativeMemory.Free((void*)pixels);
        pixels = IntPtr.Zero;
    }

    // Areas stay apart, so no two bands share a pixel.
    void Split(SKRectI area)
    {
        var most = Math.Min(area.Height / RowsPerBand, area.Width * area.Height / PixelsPerBand);
        var count = Math.Clamp(most, 1, BandsPerCore * Environment.ProcessorCount);
        var rows = (area.Height + count - 1) / count;
        for (var top = area.Top; top < area.Bottom; top += rows)
            bands.Add(area with { Top = top, Bottom = Math.Min(top + rows, area.Bottom) });
    }

    void PlayBand(int index)
    {
        var canvas = canvases[index].Canvas;
        canvas.Save();
        canvas.ClipRect(bands[index]);
        canvas.DrawPicture(playing);
        canvas.Restore();
    }

    [StructLayout(LayoutKind.Sequential)]
    struct SharedSegment
    {
        public nuint Segment;
        public int Id;
        public IntPtr Address;
        public int IsReadOnly;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct WindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public IntPtr Visual;
        public nuint Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public nuint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nuint Colormap;
        public int MapInstalled, MapState;
        public nint AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public IntPtr Screen;
    }

    [LibraryImport(GlLibrary, EntryPoint = "glXGetCurrentDisplay")]
    private static partial IntPtr GetCurrentDisplay();

    [LibraryImport(GlLibrary, EntryPoint = "glGetString")]
    private static partial IntPtr GetString(uint name);

    [LibraryImport(X11Library, EntryPoint = "XDefaultRootWindow")]
    private static partial nuint DefaultRootWindow(IntPtr display);

    [LibraryImport(X11Library, EntryPoint = "XInternAtom", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint InternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(X11Library, EntryPoint = "XQueryTree")]
    private static partial int QueryTree(
        IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [LibraryImport(X11Library, EntryPoint = "XGetWindowProperty")]
    private static partial int GetWindowProperty(IntPtr display, nuint window, nuint property, nint offset,
        nint length, int delete, nuint type, out nuint actualType, out int format, out nuint count, out nuint left,
        out IntPtr value);

    [LibraryImport(X11Library, EntryPoint = "XGetWindowAttributes")]
    private static partial int GetWindowAttributes(IntPtr display, nuint window, out WindowAttributes attributes);

    [LibraryImport(X11Library, EntryPoint = "XFree")]
    private static partial int Free(IntPtr data);

    [LibraryImport(X11Library, EntryPoint = "XSetErrorHandler")]
    private static unsafe partial delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> SetErrorHandler(
        delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> handler);

    [LibraryImport(X11Library, EntryPoint = "XSync")]
    private static partial int Sync(IntPtr display, int discard);

    [LibraryImport(X11Library, EntryPoint = "XFlush")]
    private static partial int Flush(IntPtr display);

    [LibraryImport(X11Library, EntryPoint = "XCreateGC")]
    private static partial IntPtr CreateGc(IntPtr display, nuint drawable, nuint mask, IntPtr values);

    [LibraryImport(X11Library, EntryPoint = "XFreeGC")]
    private static partial int FreeGc(IntPtr display, IntPtr gc);

    [LibraryImport(X11Library, EntryPoint = "XCreateImage")]
    private static partial IntPtr CreateImage(IntPtr display, IntPtr visual, uint depth, int format, int offset,
        IntPtr data, uint width, uint height, int pad, int bytesPerLine);

    [LibraryImport(X11Library, EntryPoint = "XDestroyImage")]
    private static partial int DestroyImage(IntPtr image);

    [LibraryImport(ExtensionLibrary, EntryPoint = "XShmQueryExtension")]
    private static partial int QueryShm(IntPtr display);

    [LibraryImport(ExtensionLibrary, EntryPoint = "XShmCreateImage")]
    private static unsafe partial IntPtr ShmCreateImage(IntPtr display, IntPtr visual, uint depth, int format,
        IntPtr data, SharedSegment* segment, uint width, uint height);

    [LibraryImport(ExtensionLibrary, EntryPoint = "XShmAttach")]
    private static unsafe partial int ShmAttach(IntPtr display, SharedSegment* segment);

    [LibraryImport(ExtensionLibrary, EntryPoint = "XShmDetach")]
    private static unsafe partial int ShmDetach(IntPtr display, SharedSegment* segment);

    [LibraryImport(ExtensionLibrary, EntryPoint = "XShmPutImage")]
    private static partial int ShmPutImage(IntPtr display, nuint drawable, IntPtr gc, IntPtr image, int fromX,
        int fromY, int toX, int toY, uint width, uint height, int sendEvent);

    [LibraryImport(CLibrary, EntryPoint = "shmget")]
    private static partial int SharedMemoryGet(int key, nuint size, int flags);

    [LibraryImport(CLibrary, EntryPoint = "shmat")]
    private static partial IntPtr SharedMemoryAttach(int id, IntPtr address, int flags);

    [LibraryImport(CLibrary, EntryPoint = "shmdt")]
    private static partial int SharedMemoryDetach(IntPtr address);

    [LibraryImport(CLibrary, EntryPoint = "shmctl")]
    private static partial int SharedMemoryControl(int id, int command, IntPtr buffer);

    [LibraryImport(X11Library, EntryPoint = "XPutImage")]
    private static partial int PutImage(IntPtr display, nuint drawable, IntPtr gc, IntPtr image, int fromX, int fromY,
        int toX, int toY, uint width, uint height);
}
