using System.Text;

namespace Orvane;

/// <summary>Keeps the record in a text file of the host's data folder, with a backup beside it.</summary>
public sealed class LocalPersistence(string filename, IDataSerializer serializer) : BaseDataPersistence(serializer)
{
    const string BackupSuffix = "_backup";

    public string filename { get; } = filename;

    public string fullpath { get; } = $"{OrvaneSdk.Host.PersistentDataPath}/{filename}";

    string BackupPath => fullpath + BackupSuffix;

    public override void Load(Action<OrvaneData>? onLoadCompleted, Action<Exception>? onLoadFailed)
    {
        if (Array.Find([fullpath, BackupPath], File.Exists) is not { } path)
        {
            onLoadFailed?.Invoke(new FileNotFoundException($"There is no file at the path \"{fullpath}\"."));
            return;
        }

        var data = serializer.Deserialize(File.ReadAllText(path));
        onLoadCompleted?.Invoke(data);
    }

    public override void Save(OrvaneData content, Action? onSaveCompleted, Action<Exception>? onSaveFailed) =>
        Attempt(() => Write(content), onSaveCompleted, onSaveFailed);

    public void Delete(Action? onDeletionCompleted = null, Action<Exception>? onDeletionFailed = null) =>
        Attempt(() => Array.ForEach([fullpath, BackupPath], File.Delete), onDeletionCompleted, onDeletionFailed);

    // Written beside the file and then renamed, so that a crash cannot leave half a save.
    void Write(OrvaneData content)
    {
        var draft = fullpath + ".tmp";
        using (var file = File.Create(draft))
        {
            file.Write(Encoding.UTF8.GetBytes(serializer.Serialize(content)));
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, fullpath, overwrite: true);
        File.Copy(fullpath, BackupPath, overwrite: true);
    }
}
