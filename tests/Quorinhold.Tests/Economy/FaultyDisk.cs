using Quorinhold.Economy;

namespace Quorinhold.Tests.Economy;

/// <summary>
/// Files in memory, one of whose operations fails, or ends the process. A failing write leaves half a file.
/// </summary>
sealed class FaultyDisk(IDictionary<string, byte[]> files, int faultAt = -1, bool kills = false) : IFileStore
{
    int operations;

    public Dictionary<string, byte[]> Files { get; } = new(files);

    public bool HasFaulted => faultAt >= 0 && operations > faultAt;

    public bool Exists(string path) => Files.ContainsKey(path);

    public IEnumerable<string> PathsStartingWith(string prefix) =>
        [.. Files.Keys.Where(path => path.StartsWith(prefix))];

    public byte[] Read(string path)
    {
        Operate();
        return Files.GetValueOrDefault(path) ?? throw new FileNotFoundException(path);
    }

    public void Write(string path, byte[] contents)
    {
        Operate(() => Files[path] = contents[..(contents.Length / 2)]);
        Files[path] = contents;
    }

    public void Move(string from, string to)
    {
        Operate();
        Files[to] = Files[from];
        Files.Remove(from);
    }

    public void Delete(string path)
    {
        Operate();
        Files.Remove(path);
    }

    void Operate(Action? halfDone = null)
    {
        if (operations++ != faultAt)
            return;

        halfDone?.Invoke();
        throw kills ? new Killed() : new IOException("The disk failed.");
    }

    /// <summary>Nothing in the game catches this, so no more of its code runs.</summary>
    public sealed class Killed : Exception;
}
