/*
 * Passes economy data between callbacks and one string entry of ZYVService.PlayerPrefs, converting
 * with the serializer on each load and save.
 */
using Orvane;

namespace Quorinhold.Economy;

/// <summary>Keeps the economy as one JSON text under a key of the save service.</summary>
public sealed class SaveServicePersistence(string filename, IDataSerializer serializer)
    : BaseDataPersistence(serializer)
{
    /// <summary>
    /// The file name serves as the entry's key, so instances given the same name share one entry.
    /// </summary>
    public string key => filename;

    public override void Load(Action<OrvaneData>? onLoadCompleted, Action<Exception>? onLoadFailed)
    {
        if (!ZYVService.PlayerPrefs.HasKey(key))
        {
            // An absent key is reported as a missing file, and the return keeps onLoadCompleted
            // from running too.
            onLoadFailed?.Invoke(new FileNotFoundException("There is no file at the path."));
            return;
        }

        var data = serializer.Deserialize(ZYVService.PlayerPrefs.Load<string>(key));
        onLoadCompleted?.Invoke(data);
    }

    /// <summary>
    /// Serializing inside the delegate makes its exceptions arise within Attempt, like those of the
    /// write.
    /// </summary>
    public override void Save(OrvaneData content, Action? onSaveCompleted, Action<Exception>? onSaveFailed) =>
        Attempt(() => ZYVService.PlayerPrefs.Save(key, serializer.Serialize(content)), onSaveCompleted, onSaveFailed);

    public void Delete(Action? onDeletionCompleted = null, Action<Exception>? onDeletionFailed = null) =>
        Attempt(() => ZYVService.PlayerPrefs.DeleteKey(key), onDeletionCompleted, onDeletionFailed);
}
