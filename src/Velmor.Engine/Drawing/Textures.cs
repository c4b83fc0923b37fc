using SkiaSharp;

namespace Velmor.Engine;

/// <summary>
/// The rasters of a screen that draws on a graphics card, moved there so that no copy of their pixels stays in memory.
/// The card's context may be used from its own thread only, so a texture is let go here, on the frame's thread, and
/// never by the collector's: one whose sprite is gone goes at a later upload, and the rest when the run ends.
/// </summary>
sealed class Textures
{
    const int UploadsPerSweep = 64;

    readonly List<(WeakReference<Sprite> Owner, SKImage Texture)> held = [];
    GRContext? context;
    int uploadsSinceSweep;

    /// <summary>
    /// This store when the canvas draws on the card it serves, the first it met; otherwise null, and the pictures
    /// stay in memory, where every canvas can read them.
    /// </summary>
    public Textures? For(SKCanvas canvas)
    {
        if (canvas.Context is not GRContext card)
            return null;

        context ??= card;
        return context == card ? this : null;
    }

    /// <summary>Returns the raster as a texture, and frees its pixels; or the raster itself if the card refuses it.</summary>
    public SKImage Upload(Sprite owner, SKImage raster)
    {
        if (raster.ToTextureImage(context) is not { } texture)
            return raster;

        raster.Dispose();
        if (++uploadsSinceSweep == UploadsPerSweep)
            Sweep();
        held.Add((new WeakReference<Sprite>(owner), texture));
        return texture;
    }

    public void Release()
    {
        foreach (var (_, texture) in held)
            texture.Dispose();
        held.Clear();
    }

    // A sprite disposes what it evicts itself; what a lost sprite held is disposed here.
    void Sweep()
    {
        uploadsSinceSweep = 0;
        held.RemoveAll(static entry =>
        {
            if (entry.Texture.Handle == IntPtr.Zero)
                return true;
            if (entry.Owner.TryGetTarget(out _))
                return false;

            entry.Texture.Dispose();
            return true;
        });
    }
}
