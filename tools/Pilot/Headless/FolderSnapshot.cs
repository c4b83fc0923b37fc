namespace Quorinhold.Pilot.Headless;

/// <summary>The files that the game has in its data folder at one moment. The server's and the clock's are left out.</summary>
sealed class FolderSnapshot(DataFolder data)
{
    readonly Dictionary<string, byte[]> contents = GameFiles(data).ToDictionary(path => path, File.ReadAllBytes);

    /// <summary>Undoes whatever the game has written since.</summary>
    public void Restore()
    {
        GameFiles(data).ForEach(File.Delete);
        foreach (var (path, bytes) in contents)
            File.WriteAllBytes(path, bytes);
    }

    static List<string> GameFiles(DataFolder data) =>
    [
        .. Directory.EnumerateFiles(data.FullPath, "*", SearchOption.AllDirectories).Where(path =>
            Path.GetRelativePath(data.FullPath, path).Split(Path.DirectorySeparatorChar)[0]
                is not (DataFolder.LockName or EmbeddedServer.FolderName)
                && !Path.GetFileName(path).StartsWith(GameClock.FileName, StringComparison.Ordinal)),
    ];
}
