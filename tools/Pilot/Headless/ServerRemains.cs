using Microsoft.Data.Sqlite;

namespace Quorinhold.Pilot.Headless;

/// <summary>
/// What a killed server leaves in its folder: its database as far as it had committed, and its other files as they
/// stood. Whatever it would have written on an orderly stop is not among them.
/// </summary>
sealed class ServerRemains
{
    const string DatabaseName = "server.db";

    readonly string folder;
    readonly Dictionary<string, byte[]> files;
    readonly byte[]? database;

    ServerRemains(string folder)
    {
        this.folder = folder;
        files = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(path => !Path.GetFileName(path).StartsWith(DatabaseName, StringComparison.Ordinal))
            .ToDictionary(path => path, File.ReadAllBytes);
        database = CommittedDatabase(Path.Combine(folder, DatabaseName));
    }

    /// <summary>Takes what the server has on the disk at this moment; it goes on running meanwhile.</summary>
    public static ServerRemains Take(string folder) => new(folder);

    /// <summary>Puts the folder back as it was taken, once the server has stopped.</summary>
    public void Restore()
    {
        foreach (var path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            File.Delete(path);
        foreach (var (path, bytes) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }

        if (database is not null)
            File.WriteAllBytes(Path.Combine(folder, DatabaseName), database);
    }

    /// <summary>
    /// The transactions committed so far, read as one consistent state: a commit of its write-ahead log survives the
    /// death of the process, and one under way does not.
    /// </summary>
    static byte[]? CommittedDatabase(string path)
    {
        if (!File.Exists(path))
            return null;

        var copy = Path.GetTempFileName();
        try
        {
            var source = new SqliteConnectionStringBuilder
            {
                DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false,
            };
            var target = new SqliteConnectionStringBuilder { DataSource = copy, Pooling = false };
            using (var from = new SqliteConnection(source.ToString()))
            using (var to = new SqliteConnection(target.ToString()))
            {
                from.Open();
                to.Open();
                from.BackupDatabase(to);
            }

            return File.ReadAllBytes(copy);
        }
        finally
        {
            File.Delete(copy);
        }
    }
}
