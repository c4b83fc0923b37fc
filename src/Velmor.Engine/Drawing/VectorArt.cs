using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Security.Cryptography;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Velmor.Engine;

/// <summary>
/// An SVG file. Understanding one takes milliseconds, so that is put off until it is drawn or prepared: a scene names
/// many pictures that it may never show. Once understood, only its drawing commands are kept: the parsed document is
/// many times their size, and a few hundred pictures stay loaded for the whole run.
/// </summary>
sealed class VectorArt(string name, byte[] file, Vector2 size)
{
    readonly Lazy<SKPicture?> picture = new(() => Kept(file) ?? Keep(file, Record(name, file)));

    /// <summary>
    /// Where the drawing commands of each picture read are kept, so that later runs do not read SVG at all; null to
    /// keep nothing. A reading makes tens of megabytes of garbage across a screen's pictures, on the threads that
    /// prepare them, and the collections it brings on stop the frame thread too.
    /// </summary>
    static volatile Lazy<string?>? keptIn;

    public Vector2 Size => size;

    /// <summary>
    /// Keeps the drawing commands of the pictures read from now on in a folder, and draws from them in later runs. A
    /// kept picture is found by the bytes of its file and by the versions of the libraries that read and record it,
    /// so that a changed picture or library is read again, never drawn stale. Null keeps nothing from now on. The
    /// folder is made ready by the first picture prepared, on its thread, as the game starts.
    /// </summary>
    public static void KeepIn(string? folder) => keptIn = folder is null ? null : new(() => Open(folder));

    /// <summary>The folder for these libraries' versions, the others' gone; null when it cannot be made.</summary>
    static string? Open(string folder)
    {
        var libraries = string.Join('|', typeof(SKSvg).Assembly, VersionOf<SKSvg>(), VersionOf<SKPicture>(),
            SkiaSharpVersion.Native);
        var current = Hash(System.Text.Encoding.UTF8.GetBytes(libraries));
        string kept;
        try
        {
            kept = Directory.CreateDirectory(Path.Combine(folder, current)).FullName;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        // What other versions kept is never drawn again; an update would otherwise leave it on the disk for good.
        foreach (var other in new DirectoryInfo(folder).EnumerateDirectories().Where(other => other.Name != current))
        {
            try
            {
                other.Delete(recursive: true);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // Tried again at the next start.
            }
        }

        return kept;
    }

    /// <summary>Null unless the bytes are well-formed SVG that states its size.</summary>
    public static VectorArt? Open(string name, byte[] file)
    {
        try
        {
            using var xml = XmlReader.Create(new MemoryStream(file), new() { DtdProcessing = DtdProcessing.Ignore });
            xml.MoveToContent();
            var size = xml.LocalName == "svg" ? SizeOf(xml) : default;
            xml.Skip();
            return size is { X: > 0, Y: > 0 } ? new VectorArt(name, file, size) : null;
        }
        catch (XmlException)
        {
            return null;
        }
    }

    /// <summary>
    /// A little of everything that the game's pictures use. The first picture that the library reads takes a few
    /// hundred milliseconds longer than the next, while the library gets its code and tables ready.
    /// </summary>
    const string Sampler = """
        <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="0 0 8 8">
        <defs><linearGradient id="a" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#fff"/>
        <stop offset="1" stop-color="#000" stop-opacity="0.5"/></linearGradient>
        <radialGradient id="b"><stop offset="0" stop-color="#f00"/><stop offset="1" stop-color="#00f"/></radialGradient>
        <clipPath id="c"><rect width="8" height="8" rx="1"/></clipPath>
        <g id="d"><path d="M0 0C2 -2 4 2 6 0Z"/></g></defs>
        <g clip-path="url(#c)" opacity="0.9"><rect width="8" height="8" fill="url(#a)"/>
        <circle cx="4" cy="4" r="2" fill="url(#b)" stroke="#123" stroke-width="0.5"/>
        <ellipse cx="2" cy="2" rx="1" ry="2"/>
        <use xlink:href="#d" transform="translate(1 5) rotate(30) scale(0.5)" fill="#F5B52E"/></g></svg>
        """;

    /// <summary>Gets the library ready on another thread, for the first picture that must be shown soon.</summary>
    public static void WarmUp() =>
        Task.Run(() => Open("sampler", System.Text.Encoding.UTF8.GetBytes(Sampler))?.Prepare());

    /// <summary>Does the slow part now. It may be called on any thread.</summary>
    public void Prepare() => _ = picture.Value;

    public void Draw(SKCanvas canvas)
    {
        if (picture.Value is not { CullRect: { IsEmpty: false } area } recorded)
            return;
        canvas.Scale(size.X / area.Width, size.Y / area.Height);
        canvas.DrawPicture(recorded);
    }

    static Vector2 SizeOf(XmlReader root) =>
        root.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is [_, _, var x, var y]
            ? new Vector2(Length(x), Length(y))
            : new Vector2(Length(root.GetAttribute("width")), Length(root.GetAttribute("height")));

    static float Length(string? text) =>
        float.TryParse(text?.Replace("px", ""), CultureInfo.InvariantCulture, out var length) ? length : 0;

    static string? KeptPath(byte[] file) =>
        keptIn?.Value is { } folder ? Path.Combine(folder, Hash(file) + ".skp") : null;

    static SKPicture? Kept(byte[] file)
    {
        if (KeptPath(file) is not { } path || !File.Exists(path))
            return null;
        try
        {
            using var data = SKData.Create(path);
            return data is null ? null : SKPicture.Deserialize(data);
        }
        catch (IOException)
        {
            return null;
        }
    }

    // Written aside and moved into place, so that a run that ends mid-write leaves no half a picture to be drawn.
    static SKPicture? Keep(byte[] file, SKPicture? recorded)
    {
        if (recorded is null || KeptPath(file) is not { } path)
            return recorded;
        var aside = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}";
        try
        {
            using (var data = recorded.Serialize())
            using (var stream = File.Create(aside))
                data.SaveTo(stream);
            File.Move(aside, path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Not kept: the next run reads the picture again.
            if (File.Exists(aside))
                File.Delete(aside);
        }

        return recorded;
    }

    static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes).AsSpan(0, 16));

    static string? VersionOf<T>() =>
        typeof(T).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;

    static SKPicture? Record(string name, byte[] file)
    {
        try
        {
            using var parsed = new SKSvg();
            if (parsed.Load(new MemoryStream(file)) is not { } drawn)
                return null;

            // The copy holds the drawing on its own, so the document and its caches can go.
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(drawn.CullRect).DrawPicture(drawn);
            return recorder.EndRecording();
        }
        catch (Exception failure)
        {
            Log.Error(new AssetException(name, failure.Message, failure));
            return null;
        }
    }
}

/// <summary>
/// Prepares loaded pictures in the background, once it is known that this run draws its frames: from then on each
/// as soon as it is loaded, while its screen is still being built, on a few threads side by side. A picture that is
/// drawn before its turn is prepared by the drawing itself.
/// </summary>
sealed class VectorArtPreparer : EngineModule
{
    static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    readonly CancellationTokenSource stop = new();
    readonly ConcurrentQueue<VectorArt> waiting = new();
    volatile bool isDrawing;
    int working;

    public void Add(VectorArt art)
    {
        waiting.Enqueue(art);
        if (isDrawing)
            StartWorkers();
    }

    /// <summary>Called as a frame is drawn: it starts on what waits, and on all that is loaded from now on.</summary>
    public void PrepareWaiting()
    {
        isDrawing = true;
        StartWorkers();
    }

    protected internal override void Shutdown() => stop.Cancel();

    void StartWorkers()
    {
        while (!waiting.IsEmpty && !stop.IsCancellationRequested)
        {
            var count = Volatile.Read(ref working);
            if (count >= Workers)
                return;
            if (Interlocked.CompareExchange(ref working, count + 1, count) == count)
                Task.Run(Work, stop.Token);
        }
    }

    // What comes in as a worker leaves is taken up at the next load or frame.
    void Work()
    {
        try
        {
            while (!stop.IsCancellationRequested && waiting.TryDequeue(out var art))
                art.Prepare();
        }
        finally
        {
            Interlocked.Decrement(ref working);
        }
    }
}
