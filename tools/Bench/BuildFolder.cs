using System.Security.Cryptography;
using static System.IO.Path;

namespace Quorinhold.Bench;

/// <summary>
/// Where the bench keeps what runs leave for the next (compiling profiles, kept pictures): a folder for each build,
/// as a profile names the methods of the build that wrote it.
/// </summary>
static class BuildFolder
{
    /// <summary>
    /// The folder of this build of the bench and the game, or, run in a copy of a published game, the folder of that
    /// copy, which lies within the folder of the build that made it.
    /// </summary>
    public static string Path { get; } = PublishedGame.IsHere
        ? Directory.GetParent(TrimEndingDirectorySeparator(AppContext.BaseDirectory))!.FullName
        : Directory.CreateDirectory(Combine(GetTempPath(), "quorinhold-bench",
            Fingerprint(new DirectoryInfo(AppContext.BaseDirectory), "*.dll"))).FullName;

    /// <summary>A short name for the files of a folder, as their names, sizes and times tell them.</summary>
    public static string Fingerprint(DirectoryInfo folder, string files)
    {
        var listed = folder.EnumerateFiles(files, SearchOption.AllDirectories)
            .Select(file => $"{GetRelativePath(folder.FullName, file.FullName)} {file.Length}"
                + $" {file.LastWriteTimeUtc.Ticks}")
            .Order(StringComparer.Ordinal);
        var named = SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(string.Join('|', listed)));
        return Convert.ToHexStringLower(named.AsSpan(0, 8));
    }
}
