namespace Quorinhold.Economy;

/// <summary>The file operations that saving is made of, so that a test can fail each of them.</summary>
public interface IFileStore
{
    bool Exists(string path);

    byte[] Read(string path);

    /// <summary>Replaces the file, and returns only once the bytes are on the disk.</summary>
    void Write(string path, byte[] contents);

    void Move(string from, string to);

    /// <summary>Does nothing when there is no such file.</summary>
    void Delete(string path);

    IEnumerable<string> PathsStartingWith(string prefix);

    void Copy(string from, string to) => Write(to, Read(from));
}

public sealed class DiskFileStore : IFileStore
{
    public static IFileStore Instance { get; } = new DiskFileStore();

    public bool Exists(string path) => File.Exists(path);

    public byte[] Read(string path) => File.ReadAllBytes(path);

    public void Write(string path, byte[] contents)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write(contents);
        file.Flush(flushToDisk: true);
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public void Delete(string path) => File.Delete(path);

    public IEnumerable<string> PathsStartingWith(string prefix) =>
        Directory.GetFiles(Path.GetDirectoryName(prefix)!, Path.GetFileName(prefix) + "*");
}
