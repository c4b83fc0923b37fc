using System.Security.Cryptography;
using System.Text;

namespace Velmor.Engine;

/// <summary>The machine that the game runs on, and the server that it was pointed at.</summary>
public static class Device
{
    static readonly RunLocal<string> StoredId = new(ReadOrMakeId);

    public static string DataFolder => FrameLoop.Current.Options.DataFolder;

    /// <summary>
    /// A random id that is kept per data folder. It signs the player in, so it is never logged or shown.
    /// </summary>
    public static string Id => StoredId.Value;

    /// <summary>
    /// The server's address, or null when there is none. An embedded server needs a moment to start, so await this
    /// inside <see cref="Outside.Run{T}"/>.
    /// </summary>
    public static Task<Uri?> Server => FrameLoop.Current.Options.Server;

    /// <summary>What became of the host's own server; to be awaited inside <see cref="Outside.Run{T}"/>.</summary>
    public static Task<ServerCondition> ServerCondition => FrameLoop.Current.Options.ServerCondition;

    /// <summary>The server's condition if its start has ended, else the usual one.</summary>
    public static ServerCondition ServerConditionNow =>
        ServerCondition is { IsCompletedSuccessfully: true } known ? known.Result : Engine.ServerCondition.Usual;

    /// <summary>Has the handler told, on the frame loop, of what befalls the host's own server after its start.</summary>
    public static void WatchServer(Action<ServerCondition> handler)
    {
        var loop = FrameLoop.Current;
        loop.Options.WatchServer(condition => loop.Inbox.Post(() => handler(condition)));
    }

    /// <summary>Hands a link to the operating system and tells whether something took it.</summary>
    public static bool Launch(Uri link) => FrameLoop.Current.Options.LaunchLink(link);

    /// <summary>Shows a notification outside the window, if the host can.</summary>
    public static void Notify(string title, string text) => FrameLoop.Current.Options.ShowNotification(title, text);

    static string ReadOrMakeId()
    {
        var path = Path.Combine(DataFolder, "device-id");
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored)
            return stored;

        var id = RandomNumberGenerator.GetHexString(32, lowercase: true);
        AtomicFile.Write(path, Encoding.ASCII.GetBytes(id));
        return id;
    }
}
