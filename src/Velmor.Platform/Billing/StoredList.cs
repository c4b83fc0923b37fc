using System.Text.Json;
using Velmor.Engine;

namespace Velmor.Platform.Billing;

/// <summary>
/// A short list in a file of the data folder, for things that were paid for: each change is on the disk at once.
/// </summary>
public sealed class StoredList<T>
{
    readonly string path;
    readonly List<T> items = [];

    public StoredList(string fileName)
    {
        path = Path.Combine(Device.DataFolder, fileName);
        try
        {
            if (File.Exists(path))
                items = JsonSerializer.Deserialize<List<T>>(File.ReadAllBytes(path)) ?? [];
        }
        catch (JsonException fault)
        {
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Warning($"{fileName} was damaged and has been set aside: {fault.Message}");
        }
    }

    public IReadOnlyList<T> Items => items;

    public void Add(T item)
    {
        items.Add(item);
        Store();
    }

    public void Remove(T item)
    {
        if (items.Remove(item))
            Store();
    }

    void Store() => AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(items));
}
