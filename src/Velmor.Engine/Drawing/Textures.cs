using SkiaSharp;

namespace Velmor.Engine;

/// <summary>
/// The rasters of a screen that draws on a graphics card, moved there so that no copy of their pixels stays in memory.
/// The card's context may be used from its own thread only, so a texture is let go here, on the frame's thread, and
/// never by the collector's: one whose sprite is gone goes at a later upload, and the rest when the run ends. Past a
/// budget, the textures that no frame has drawn for a while go too; their sprites draw them again when next shown.
/// </summary>
sealed class Textures
{
    const int UploadsPerSweep = 64;

    /// <summary>What the textures may take before the idle ones are let go.</summary>
    const long BudgetBytes = 12L << 20;

    /// <summary>A texture drawn within so many frames is never let go, so that a busy screen cannot thrash.</summary>
    const long IdleFrames = 600;

    readonly Dictionary<SKImage, Held> held = new(ReferenceEqualityComparer.Instance);
    readonly List<SKImage> letGo = [];
    GRContext? context;
    int uploadsSinceSweep;
    long heldBytes;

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
        var bytes = 4L * texture.Width * texture.Height;
        held[texture] = new Held(new WeakReference<Sprite>(owner), bytes) { LastDrawn = Clock.Frame };
        heldBytes += bytes;
        if (heldBytes > BudgetBytes)
            LetIdleGo();
        return texture;
    }

    /// <summary>Notes that a texture is drawn in this frame.</summary>
    public void Drawn(SKImage texture)
    {
        if (held.TryGetValue(texture, out var entry))
            entry.LastDrawn = Clock.Frame;
    }

    public void Release()
    {
        foreach (var texture in held.Keys)
            texture.Dispose();
        held.Clear();
        heldBytes = 0;
    }

    // A sprite disposes what it evicts itself; what a lost sprite held is disposed here.
    void Sweep()
    {
        uploadsSinceSweep = 0;
        foreach (var (texture, entry) in held)
        {
            if (texture.Handle == IntPtr.Zero || !entry.Owner.TryGetTarget(out _))
                letGo.Add(texture);
        }

        ForgetLetGo();
    }

    void LetIdleGo()
    {
        var idleSince = Clock.Frame - IdleFrames;
        var excess = heldBytes - BudgetBytes;
        foreach (var (texture, entry) in held.OrderBy(static pair => pair.Value.LastDrawn))
        {
            if (excess <= 0 || entry.LastDrawn > idleSince)
                break;

            letGo.Add(texture);
            excess -= entry.Bytes;
        }

        ForgetLetGo();
    }

    void ForgetLetGo()
    {
        foreach (var texture in letGo)
        {
            heldBytes -= held[texture].Bytes;
            held.Remove(texture);
            texture.Dispose();
        }

        letGo.Clear();
    }

    sealed class Held(WeakReference<Sprite> owner, long bytes)
    {
        public WeakReference<Sprite> Owner { get; } = owner;
        public long Bytes { get; } = bytes;
        public long LastDrawn { get; set; }
    }
}
