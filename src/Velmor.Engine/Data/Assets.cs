using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velmor.Engine;

/// <summary>A kind of asset that can be made from a content file.</summary>
public interface IAsset<TSelf> where TSelf : class, IAsset<TSelf>
{
    static abstract TSelf FromFile(string address, string path);
}

/// <summary>An asset is missing or cannot be read.</summary>
public sealed class AssetException(string address, string fault, Exception? cause = null)
    : Exception($"Asset '{address}': {fault}", cause);

/// <summary>
/// The content files, by address: the path below the content folder, with forward slashes and no extension. Addresses
/// are looked up in an index, so none can reach outside that folder.
/// </summary>
public static class Assets
{
    static readonly RunLocal<Dictionary<string, string>> Paths = new(IndexContent);
    static readonly RunLocal<Dictionary<(Type, string), object>> Loaded = new(static () => []);
    static readonly ContentTypes Types = new(EngineContentJson.Default);

    /// <summary>
    /// How authored files are read: fields count, names ignore case, and a misspelt name is an error.
    /// </summary>
    public static JsonSerializerOptions JsonFormat { get; } = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
        TypeInfoResolver = Types,
    };

    /// <summary>
    /// Adds the shapes of a game's content types, written at build time by a <see cref="JsonSerializerContext"/>
    /// (with <c>IncludeFields</c>, as <see cref="JsonFormat"/> reads): their first reads need no reflection then.
    /// </summary>
    public static void DescribeJson(IJsonTypeInfoResolver descriptions) => Types.Add(descriptions);

    public static IEnumerable<string> Addresses => Paths.Value.Keys;

    public static bool Exists(string? address) => address is not null && Paths.Value.ContainsKey(address);

    public static string PathOf(string address) =>
        Paths.Value.GetValueOrDefault(address) ?? throw new AssetException(address, "there is no such file.");

    public static byte[] ReadBytes(string address) => File.ReadAllBytes(PathOf(address));

    public static string ReadText(string address) => File.ReadAllText(PathOf(address));

    /// <summary>The asset, read once a run and shared.</summary>
    /// <exception cref="AssetException">It is missing or damaged.</exception>
    public static T Load<T>(string address) where T : class, IAsset<T> =>
        Cached(address, static (name, path) => T.FromFile(name, path));

    /// <inheritdoc cref="Load{T}(string)"/>
    public static T LoadJson<T>(string address) where T : class =>
        Cached(address, static (_, path) =>
            JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), JsonFormat)
                ?? throw new JsonException("It is empty."));

    /// <summary>Delivers the asset in the next frame, or fails with an <see cref="AssetException"/>.</summary>
    public static async Task<T> LoadAsync<T>(string address) where T : class, IAsset<T>
    {
        await Wait.NextFrame();
        return Load<T>(address);
    }

    /// <summary>Calls back in the next frame with the asset, or with null when it could not be loaded.</summary>
    public static void Load<T>(string address, Action<T?> loaded) where T : class, IAsset<T>
    {
        Deliver().Forget();

        async Task Deliver()
        {
            T? asset = null;
            try
            {
                asset = await LoadAsync<T>(address);
            }
            catch (AssetException exception)
            {
                Log.Error(exception.Message);
            }

            loaded(asset);
        }
    }

    static T Cached<T>(string address, Func<string, string, T> read) where T : class
    {
        if (Loaded.Value.TryGetValue((typeof(T), address), out var known))
            return (T)known;

        var path = PathOf(address);
        try
        {
            return (T)(Loaded.Value[(typeof(T), address)] = read(address, path));
        }
        catch (Exception exception) when (exception is not AssetException)
        {
            throw new AssetException(address, exception.Message, exception);
        }
    }

    static Dictionary<string, string> IndexContent()
    {
        var paths = new Dictionary<string, string>();
        foreach (var folder in FrameLoop.Current.Options.ContentFolders.Where(Directory.Exists))
        {
            foreach (var path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
                paths[Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace('\\', '/')] = path;
        }

        return paths;
    }
}
