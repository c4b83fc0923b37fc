using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Quorinhold.Desktop;

/// <summary>
/// The picture as last drawn, in a frame buffer of its own, so that the next frame need only draw what changed. The
/// driver copies it to the window, which costs far less than drawing it there.
/// </summary>
sealed partial class KeptFrame : IDisposable
{
    const int ReadBuffer = 0x8CA8, DrawBuffer = 0x8CA9, ColourBits = 0x4000;

    readonly uint framebuffer, texture;
    readonly GRBackendRenderTarget target;
    readonly int width, height;

    KeptFrame(uint framebuffer, uint texture, int width, int height, uint format)
    {
        (this.framebuffer, this.texture, this.width, this.height) = (framebuffer, texture, width, height);
        target = new GRBackendRenderTarget(width, height, 0, 0, new GRGlFramebufferInfo(framebuffer, format));
    }

    public SKSurface Surface { get; private set; } = null!;

    /// <summary>A kept frame of the window's size; null when the driver cannot make one.</summary>
    public static unsafe KeptFrame? Create(GRContext context, int width, int height, uint format)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(
            framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var isComplete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();

        var frame = new KeptFrame(framebuffer, texture, width, height, format);
        if (isComplete
            && SKSurface.Create(context, frame.target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888) is { } surface)
        {
            frame.Surface = surface;
            return frame;
        }

        frame.Dispose();
        return null;
    }

    /// <summary>Copies the kept picture over the window's, once what was drawn on it has been handed over.</summary>
    public void CopyToWindow()
    {
        Rlgl.BindFramebuffer(ReadBuffer, framebuffer);
        Rlgl.BindFramebuffer(DrawBuffer, 0);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColourBits);
        Rlgl.DisableFramebuffer();
    }

    public void Dispose()
    {
        Surface?.Dispose();
        target.Dispose();
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(texture);
    }

    // The binding leaves out this call's arguments.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(
        int fromX, int fromY, int fromRight, int fromTop, int toX, int toY, int toRight, int toTop, int buffers);
}
