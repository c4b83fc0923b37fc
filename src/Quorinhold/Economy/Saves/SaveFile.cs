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

    /// <summary>The entries of the main file, with no attempt at recovery. A missing file is empty.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public SaveEntries Load() => files.Exists(path) ? SaveEntries.FromBytes(files.Read(path)) : new SaveEntries();

    public void Store(SaveEntries entries)
    {
        files.Write(TempPath, entries.ToBytes());
        if (files.Exists(path))
        {
            files.Copy(path, PreviousPath);
            files.Delete(path);
        }

        files.Move(TempPath, path);
        files.Delete(PreviousPath);
    }

    public void UpdateBackup() => files.Copy(path, BackupPath);
}
