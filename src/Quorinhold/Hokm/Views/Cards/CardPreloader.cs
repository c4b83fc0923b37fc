namespace Quorinhold.Hokm.Views.Cards;

/// <summary>
/// Has the card faces, and then the card back of each seat as soon as it is known, made ready at the sizes of the
/// table, one a frame, on other threads. The faces are done while the player is still in the menus, a back before
/// its first card is dealt. A picture's first drawing at a size is slow, and the deal shows many at once.
/// </summary>
sealed class CardPreloader : SceneSingleton<CardPreloader>
{
    readonly Queue<Sprite> waiting = [];

    // Each face is loaded in the frame that prepares it.
    IEnumerator<Sprite>? faces;

    /// <summary>Images that only prepare what they are given, one for each size to be prepared.</summary>
    public required IReadOnlyList<Image> Easels { get; init; }

    /// <summary>
    /// Prepares the picture of a card back of the catalog, after what is already waiting. It is called for each seat as
    /// a match is set up, in the table's opening frame, so it looks for no preloader among all the objects.
    /// </summary>
    public static void PrepareBack(string key)
    {
        if (Instance is { } preloader
            && ItemPictures.AddressOf(key) is { } address)
            Assets.Load<Sprite>(address, back => preloader.Add(back));
    }

    protected override void OnStart() => faces = HokmViewService.instace.CardsPng.GetEnumerator();

    protected override void OnDestroy() => faces?.Dispose();

    protected override void OnUpdate()
    {
        Sprite? next;
        if (faces is not null && faces.MoveNext())
            next = faces.Current;
        else
        {
            faces?.Dispose();
            faces = null;
            if (!waiting.TryDequeue(out next))
                return;
        }

        foreach (var easel in Easels)
            easel.Sprite = next;
    }

    void Add(Sprite? back)
    {
        if (back is not null && !waiting.Contains(back))
            waiting.Enqueue(back);
    }
}
