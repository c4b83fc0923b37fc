namespace Quorinhold.Server.Tests;

/// <summary>
/// The files of a running server's folder as a crash would leave them: what is on the disk at this moment, and
/// nothing that the process would still do. SQLite rebuilds its shared-memory index from the log, as after a crash.
/// </summary>
sealed class FolderCopy
{
    readonly string folder;
    readonly Dictionary<string, byte[]> contents;

    FolderCopy(string folder) =>
        (this.folder, contents) = (folder, Files(folder).ToDictionary(path => path, File.ReadAllBytes));

    public static FolderCopy Of(string folder) => new(folder);

    /// <summary>Undoes whatever the server has written since.</summary>
    public void Restore()
    {
        foreach (var path in Directory.EnumerateFiles(folder)) File.Delete(path);
        foreach (var (path, bytes) in contents) File.WriteAllBytes(path, bytes);
    }

    static IEnumerable<string> Files(string folder) =>
        Directory.EnumerateFiles(folder).Where(path => !path.EndsWith("-shm", StringComparison.Ordinal));
}
