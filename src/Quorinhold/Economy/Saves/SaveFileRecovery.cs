namespace Quorinhold.Economy;

/// <summary>Which files were there at start-up, and which of them took the main file's place.</summary>
/// <param name="recovery">
/// "none", "tmp", "tmp_bak" or "rolling_bak"; or <see cref="SaveFileRecovery.SetAsideRecovery"/> when no copy could be
/// read, and the file started empty.
/// </param>
public sealed record SaveFileBootState(
    bool mainExisted = false,
    bool tmpExisted = false,
    bool tmpBakExisted = false,
    bool rollingBakExisted = false,
    string recovery = "none");

/// <summary>
/// Opens a save file after a crash or damage: finishes an interrupted commit, falls back on the rolling backup, and
/// rewrites a plain file in compressed form. Whatever it replaces is first set aside.
/// </summary>
public sealed class SaveFileRecovery(SaveFile file, string logPrefix, bool isDebug = false)
{
    public const string SetAsideRecovery = "set_aside";

    readonly IFileStore files = file.Files;

    public SaveFileBootState BootState { get; private set; } = new();

    /// <summary>The entries of the first whole copy; none when no copy is whole, and the damaged ones are set aside.</summary>
    /// <exception cref="IOException">The disk failed; a later attempt may succeed.</exception>
    public SaveEntries Open()
    {
        file.WaitForWrites();
        RecoverInterruptedCommit();
        if (files.Exists(file.Path) && NeedsRepair())
        {
            Debug("NeedsRepair");
            if (HasKeys(file.Path) || !RestoreBackup("unreadable") || NeedsRepair())
                Repair();
        }

        // Starting empty now would have the next flush write over the copy that could not be brought back.
        if (!files.Exists(file.Path) && new[] { file.TempPath, file.PreviousPath, file.BackupPath }.Any(files.Exists))
            throw new IOException("The save file is missing and its copy could not be put in its place.");

        try
        {
            return file.Load();
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"{logPrefix}Save file unreadable after repair: {error.Message}");
        }

        if (RestoreBackup("unreadable") && TryRead(files.Read(file.Path)) is { } restored)
            return restored;
        return SetAllAside();
    }

    /// <summary>
    /// With no copy whole, keeps each under a name of its own before any goes, and starts empty. A start that is cut
    /// off on the way finds the same copies again, and keeps no second one of each.
    /// </summary>
    SaveEntries SetAllAside()
    {
        string[] copies = [file.Path, file.TempPath, file.PreviousPath, file.BackupPath];
        foreach (var copy in copies.Where(files.Exists))
            SetAside(copy, ".unreadable-");
        foreach (var copy in copies.Where(files.Exists))
            files.Delete(copy);

        BootState = BootState with { recovery = SetAsideRecovery };
        Log.Warning($"{logPrefix}No copy of the save file could be read; they are kept aside, and it starts empty.");
        return new SaveEntries();
    }

    void RecoverInterruptedCommit()
    {
        BootState = new(
            files.Exists(file.Path),
            files.Exists(file.TempPath),
            files.Exists(file.PreviousPath),
            files.Exists(file.BackupPath));

        Attempt("Interrupted-commit recovery failed", () =>
        {
            if (files.Exists(file.Path) || Promote(file.TempPath, "tmp") || Promote(file.PreviousPath, "tmp_bak"))
            {
                DeleteQuietly(file.TempPath);
                DeleteQuietly(file.PreviousPath);
            }
            else
            {
                RestoreBackup("missing");
            }
        });
    }

    bool Promote(string companion, string recovery)
    {
        if (!files.Exists(companion))
            return false;

        // A flush that was cut off while it wrote never counted. On a first start there is nothing older either.
        if (companion == file.TempPath && TryRead(files.Read(companion)) is null)
        {
            SetAside(companion, ".unreadable-");
            files.Delete(companion);
            return false;
        }

        files.Move(companion, file.Path);
        Log.Warning($"{logPrefix}Save file missing after an interrupted commit; recovered it from "
            + $"{companion[file.Path.Length..]}.");
        BootState = BootState with { recovery = recovery };
        return true;
    }

    bool RestoreBackup(string reason) =>
        files.Exists(file.BackupPath) && Attempt("Restoring the rolling backup failed", () =>
        {
            if (files.Exists(file.Path))
                SetAside(file.Path, ".unreadable-");
            files.Copy(file.BackupPath, file.Path);
            BootState = BootState with { recovery = "rolling_bak" };
            Log.Warning($"{logPrefix}Save file {reason}; restored the last good flush from .bak.");
        });

    void Repair() => Attempt("Failed to repair save file", () =>
    {
        SetAside(file.Path, ".repair-");
        if (!HasKeys(file.Path))
        {
            Log.Warning($"{logPrefix}Save file has no readable keys; left it in place instead of repairing.");
            return;
        }

        file.Store(file.Load());
        Debug("RepairSaveFile");
    });

    bool NeedsRepair() =>
        files.Read(file.Path) is var bytes && (!SaveEntries.IsCompressed(bytes) || TryRead(bytes) is null);

    bool HasKeys(string path) => TryRead(files.Read(path)) is { Keys.Count: > 0 };

    /// <summary>
    /// Keeps one copy of these bytes, however often the start is retried, and replaces no other copy.
    /// </summary>
    void SetAside(string path, string suffix)
    {
        var (bytes, prefix) = (files.Read(path), file.Path + suffix);
        if (files.PathsStartingWith(prefix).Any(kept => files.Read(kept).SequenceEqual(bytes)))
            return;

        var ticks = Clock.UtcNow.Ticks;
        while (files.Exists($"{prefix}{ticks}"))
            ticks++;
        files.Write($"{prefix}{ticks}", bytes);
    }

    void DeleteQuietly(string path)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{logPrefix}Could not delete {Path.GetFileName(path)}: {error.Message}");
        }
    }

    bool Attempt(string failure, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{logPrefix}{failure}: {error.Message}");
            return false;
        }
    }

    void Debug(string message)
    {
        if (isDebug)
            Log.Info(logPrefix + message);
    }

    static SaveEntries? TryRead(byte[] bytes)
    {
        try
        {
            return SaveEntries.FromBytes(bytes);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
