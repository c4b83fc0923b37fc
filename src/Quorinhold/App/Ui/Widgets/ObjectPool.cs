namespace Quorinhold.App.Ui.Widgets;

/// <summary>
/// Keeps inactive instances of some templates for reuse. An instance is known by its template's name.
/// </summary>
sealed class ObjectPool : SceneSingleton<ObjectPool>
{
    public required Template[] objectPrefabs { get; init; }

    /// <summary>How many instances of each template are made ahead, one a frame from the frame after the start.</summary>
    public int[] amountToBuffer { get; init; } = [];

    /// <summary>The number for the templates beyond the end of <see cref="amountToBuffer"/>.</summary>
    public int defaultBufferAmount { get; init; } = 3;

    Queue<SceneObject>[] pooledObjects => field ??= [.. objectPrefabs.Select(_ => new Queue<SceneObject>())];

    SceneObject containerObject => field ??= new SceneObject("ObjectPool", Owner);

    /// <returns>Whether the object was taken; one named like no template is left as it is.</returns>
    public bool PoolObject(SceneObject item)
    {
        var index = IndexOf(item.Name);
        if (index < 0)
            return false;

        item.Active = false;
        item.Parent = containerObject;
        pooledObjects[index].Enqueue(item);
        return true;
    }

    /// <summary>
    /// An active root object of the named template. Null when there is no such template, or when none is left and
    /// <paramref name="onlyPooled"/> forbids making one.
    /// </summary>
    public SceneObject? GetObjectForType(string objectType, bool onlyPooled)
    {
        var index = IndexOf(objectType);
        if (index < 0)
            return null;
        if (!pooledObjects[index].TryDequeue(out var item))
            return onlyPooled ? null : objectPrefabs[index].Instantiate();

        item.Parent = null;
        item.Active = true;
        return item;
    }

    // The pool starts with its scene, in the frame that builds and draws all of it: the instances made there held that
    // frame up by milliseconds, for a number that only a move shows, which makes one itself if none is ready yet.
    protected override void OnStart() => StartRoutine(Buffer());

    IEnumerable<Task?> Buffer()
    {
        foreach (var (index, template) in objectPrefabs.Index())
        {
            var amount = index < amountToBuffer.Length ? amountToBuffer[index] : defaultBufferAmount;
            for (var made = 0; made < amount; made++)
            {
                yield return null;
                PoolObject(template.Instantiate());
            }
        }
    }

    int IndexOf(string name) => Array.FindIndex(objectPrefabs, template => template.Name == name);
}
