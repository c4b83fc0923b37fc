namespace Quorinhold.Hosting;

/// <summary>A writable folder that no other running copy uses. Disposing it lets the next copy in.</summary>
public sealed class DataFolder : IDisposable
{
    public const string LockName = "lock";

    readonly FileStream claim;

    /// <exception cref="LaunchException">The folder cannot be written, or is in use.</exception>
    public DataFolder(string path)
    {
        try
        {
            FullPath = Directory.CreateDirectory(path).FullName;
            File.Create(Path.Combine(FullPath, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            claim = Claim(FullPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The data folder '{path}' cannot be written: {exception.Message}", exception);
        }
    }

    public string FullPath { get; }

    public void Dispose() => claim.Dispose();

    // The system drops the lock with the process, so a crash leaves nothing stale behind.
    static FileStream Claim(string folder)
    {
        try
        {
            return new(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException exception)
        {
            throw new LaunchException($"The data folder '{folder}' is in use by another running copy.", exception);
        }
    }
}
