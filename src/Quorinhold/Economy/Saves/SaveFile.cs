namespace Quorinhold.Economy;

/// <summary>
/// A key-value file that is replaced so that a crash at any moment leaves a whole version of it, under its own name
/// or a companion's. <see cref="SaveFileRecovery"/> finds that version again.
/// </summary>
public sealed class SaveFile(string path, IFileStore files)
{
    /// <summary>A file of the device's data folder.</summary>
    public SaveFile(string name) : this(System.IO.Path.Combine(Device.DataFolder, name), DiskFileStore.Instance) { }

    public string Path => path;

    /// <summary>A flush in progress.</summary>
    public string TempPath => path + ".tmp";

    /// <summary>The previous version, while a flush replaces it.</summary>
    public string PreviousPath => path + ".tmp.bak";

    /// <summary>The rolling backup: a copy of the last good flush.</summary>
    public string BackupPath => path + ".bak";

    internal IFileStore Files => files;

    SaveWrites Writes => SaveWrites.Of(files, path);

    /// <summary>The entries of the main file, with no attempt at recovery. A missing file is empty.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public SaveEntries Load()
    {
        WaitForWrites();
        return files.Exists(path) ? SaveEntries.FromBytes(files.Read(path)) : new SaveEntries();
    }

    /// <summary>Replaces the file with the entries, and returns once they are on the disk.</summary>
    public void Store(SaveEntries entries)
    {
        WaitForWrites();
        Replace(entries.ToBytes());
    }

    /// <summary>
    /// Replaces the file with the entries as they are now, and then the rolling backup, on another thread, so that
    /// the frame does not wait for the disk. The stores of a file stay in order, and one that a newer overtakes
    /// before its turn is dropped. The task completes once the entries are on the disk, and faults when they could
    /// not be put there; a backup that fails is only reported, on that thread.
    /// </summary>
    /// <param name="after">
    /// Another file whose stores asked for so far must be on the disk first. They are waited for on that thread, and
    /// fail this one when they fail.
    /// </param>
    public Task StoreSoon(SaveEntries entries, Action<Exception> backupFailed, SaveFile? after = null)
    {
        var contents = entries.ToBytes();
        var first = after?.LastStore;
        return Writes.Add(() =>
        {
            if (after is not null)
            {
                // Through the writes themselves, so that a scheduler that holds them lets the other file's go first.
                after.WaitForWrites();
                first!.GetAwaiter().GetResult();
            }

            Replace(contents);
            try
            {
                CopyToBackup();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                backupFailed(error);
            }
        });
    }

    /// <summary>
    /// The task of the store asked for last, which completes once it, or a newer one, is on the disk. Waiting for it
    /// never needs the frame.
    /// </summary>
    public Task LastStore => Writes.Latest;

    /// <summary>Waits until what was stored soon is on the disk.</summary>
    public void WaitForWrites() => Writes.Wait();

    /// <summary>Waits until what was stored soon, of every file, is on the disk.</summary>
    public static void WaitForAllWrites() => SaveWrites.WaitForAll();

    public void UpdateBackup()
    {
        WaitForWrites();
        CopyToBackup();
    }

    void Replace(byte[] contents)
    {
        files.Write(TempPath, contents);
        if (files.Exists(path))
        {
            files.Copy(path, PreviousPath);
            files.Delete(path);
        }

        files.Move(TempPath, path);
        files.Delete(PreviousPath);
    }

    void CopyToBackup() => files.Copy(path, BackupPath);
}
