using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Quorinhold.Desktop;

/// <summary>
/// The native window, with Skia drawing straight into its OpenGL context; or into memory, where that context's driver
/// draws on the processor anyway.
/// </summary>
sealed class GameWindow : IDisposable
{
    const uint Rgba8 = 0x8058;
    const int StencilBits = 8;
    const string UselessDriver = "The display's OpenGL driver cannot be used for drawing.";

    /// <summary>
    /// What the drawing library may keep of textures that nothing uses any more, for reuse. Its default is many times
    /// what a screen of this game needs, and a software driver keeps them in the process's memory.
    /// </summary>
    const long ResourceCacheBytes = 16L << 20;

    static readonly (int Width, int Height) DefaultSize = (540, 960);

    /// <summary>How often the whole picture is shown anyway: the library does not tell when it was covered.</summary>
    static readonly TimeSpan Refresh = TimeSpan.FromSeconds(0.25);

    readonly Stopwatch sinceShown = Stopwatch.StartNew(), sinceShownWhole = Stopwatch.StartNew();
    readonly GRGlInterface gl;
    readonly GRContext context;
    readonly QuietRelease quiet;
    readonly ProcessorFrame? processor;
    GRBackendRenderTarget? target;
    SKSurface? surface;
    KeptFrame? kept;
    (int Width, int Height)? drawnSize;
    bool keepsPicture;
    int? shownPicture;

    /// <param name="size">Null gives a portrait window that fits the monitor.</param>
    /// <param name="waitForMonitor">Whether presenting a frame waits for the monitor's next refresh.</param>
    /// <exception cref="LaunchException">The display's OpenGL is of no use.</exception>
    public unsafe GameWindow((int Width, int Height)? size, bool waitForMonitor = true)
    {
        NativeHeap.ShareBetweenThreads();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        if (waitForMonitor)
            Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        var (width, height) = size ?? DefaultSize;
        Raylib.InitWindow(width, height, "Quorinhold");
        Raylib.SetWindowMinSize(Math.Min(width, 270), Math.Min(height, 480));
        Raylib.SetExitKey(KeyboardKey.Null);
        if (size is null)
            FitMonitor();

        gl = GRGlInterface.Create() ?? throw new LaunchException(UselessDriver);
        context = GRContext.CreateGl(gl) ?? throw new LaunchException(UselessDriver);
        context.SetResourceCacheLimit(ResourceCacheBytes);
        quiet = new QuietRelease(context);
        processor = ProcessorFrame.ForCurrentWindow();
    }

    public (int Width, int Height) Size =>
        (Math.Max(Raylib.GetRenderWidth(), 1), Math.Max(Raylib.GetRenderHeight(), 1));

    /// <summary>Whether the game draws the picture on the processor and puts it into the window itself.</summary>
    public bool DrawsOnProcessor => processor is not null;

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool IsFocused => Raylib.IsWindowFocused();

    /// <summary>Whether the screen last given to <see cref="Present"/> looked as the one shown before it.</summary>
    public bool IsStill { get; private set; }

    /// <summary>Takes in what has happened to the window, and tells whether it is to stay open.</summary>
    public bool PollEvents()
    {
        Raylib.PollInputEvents();
        return !Raylib.WindowShouldClose();
    }

    /// <summary>
    /// Shows the screen unless it looks as it last did or holds its picture, and tells whether it drew. The picture is
    /// kept, in memory where the game draws on the processor, or else off the screen, so that only what has changed is
    /// drawn again.
    /// </summary>
    public bool Present(Screen screen)
    {
        var size = Size;
        if (size != drawnSize)
        {
            DisposeSurface();
            if (processor is null)
                CreateSurface(size.Width, size.Height);
            drawnSize = size;
            keepsPicture = false;
            screen.Resize(size.Width, size.Height);
        }

        if (screen.HoldsPicture)
        {
            screen.PrepareHeld();
            IsStill = false;
            return false;
        }

        var picture = screen.Fingerprint();
        var isStill = IsStill = picture == shownPicture;
        quiet.Note(isStill);
        if (isStill && sinceShown.Elapsed < Refresh)
            return false;

        shownPicture = picture;
        sinceShown.Restart();
        if (processor is not null)
            ShowChanges(screen, isStill, processor);
        else
        {
            context.ResetContext();
            SwapWhole(screen, isStill);
        }

        return true;
    }

    /// <summary>To be called now and then while the window is minimised, when no picture is offered.</summary>
    public void NoteMinimised() => quiet.NoteHidden();

    public void Hide() => Raylib.SetWindowState(ConfigFlags.HiddenWindow);

    public void Dispose()
    {
        DisposeSurface();
        processor?.Dispose();
        context.Dispose();
        gl.Dispose();
        Raylib.CloseWindow();
    }

    static void FitMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (across, down) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var height = down * 8 / 9 / 16 * 16;
        if (height <= 0 || height == DefaultSize.Height)
            return;

        var width = height * 9 / 16;
        var corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((int)corner.X + (across - width) / 2, (int)corner.Y + (down - height) / 2);
    }

    // The library only logs that it has no window, and then crashes on using it: this is the last moment to leave.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        if (new string(format).StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal))
            Environment.Exit(DesktopHost.Refuse("No window can be opened: there is no display with OpenGL 3.3."));
    }

    // The processor's picture is kept in memory. Now and then the whole of it is shown again, in case the window was
    // covered.
    void ShowChanges(Screen screen, bool isStill, ProcessorFrame processor)
    {
        IReadOnlyList<SKRectI>? painted = null;
        if (!isStill || !keepsPicture)
            painted = processor.Draw(screen, onlyChanges: keepsPicture);
        keepsPicture = true;
        if (sinceShownWhole.Elapsed >= Refresh)
            painted = null;
        if (painted is null)
            sinceShownWhole.Restart();
        processor.Show(painted);
    }

    void SwapWhole(Screen screen, bool isStill)
    {
        if (kept is null || (!isStill && screen.ChangesMostOf()))
        {
            // Most of it must be drawn anyway: straight to the window is cheaper than to the kept frame and over.
            screen.Draw(surface!.Canvas);
            keepsPicture = false;
        }
        else
        {
            // A still picture is only copied again, in case the window was covered.
            if (!isStill || !keepsPicture)
                screen.Draw(kept.Surface.Canvas, onlyChanges: true);
            keepsPicture = true;
        }

        context.Flush();
        if (keepsPicture)
            kept!.CopyToWindow();
        Raylib.SwapScreenBuffer();
    }

    void CreateSurface(int width, int height)
    {
        target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        kept = KeptFrame.Create(context, width, height, Rgba8);
    }

    void DisposeSurface()
    {
        kept?.Dispose();
        surface?.Dispose();
        target?.Dispose();
        (kept, surface, target) = (null, null, null);
    }
}
