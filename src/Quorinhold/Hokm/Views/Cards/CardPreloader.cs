using Quorinhold.Economy;
using Quorinhold.Meta.Shop;

namespace Quorinhold.Hokm.Views.Cards;

/// <summary>
/// Has the card backs and faces made ready at the sizes of the table, one a frame, on other threads: first the backs
/// that a deal shows, the cards' own and the player's, then the faces, and the back of each seat as soon as it is
/// known, ahead of the faces still waiting. A picture's first drawing at a size is slow, and the deal shows 52 backs
/// at once in its first frame, where a face shows only once its card is turned.
/// </summary>
sealed class CardPreloader : SceneSingleton<CardPreloader>
{
    readonly Queue<Sprite> waiting = [];
    readonly HashSet<Sprite> prepared = [];

    // Each face is loaded in the frame that prepares it.
    IEnumerator<Sprite>? faces;

    /// <summary>Images that only prepare what they are given, one for each size to be prepared.</summary>
    public required IReadOnlyList<Image> Easels { get; init; }

    /// <summary>
    /// Prepares the picture of a card back of the catalog, after what is already waiting. It is called for each seat as
    /// a match is set up, in the table's opening frame, so it looks for no preloader among all the objects.
    /// </summary>
    public static void PrepareBack(string? key)
    {
        if (Instance is { } preloader
            && ItemPictures.AddressOf(key) is { } address)
            Assets.Load<Sprite>(address, back => preloader.Add(back));
    }

    protected override void OnStart()
    {
        var views = HokmViewService.instace;
        foreach (var back in views.CardBacks)
            Add(back);
        PrepareBack(Equipment.Worn(ZYVConstant.Tag.BackCard));
        faces = views.CardsPng.GetEnumerator();
    }

    protected override void OnDestroy() => faces?.Dispose();

    protected override void OnUpdate()
    {
        if (!waiting.TryDequeue(out var next))
        {
            if (faces is null || !faces.MoveNext())
            {
                faces?.Dispose();
                faces = null;
                return;
            }

            next = faces.Current;
        }

        prepared.Add(next);
        foreach (var easel in Easels)
            easel.Sprite = next;
    }

    void Add(Sprite? back)
    {
        // The player's own back is asked for again as the match seats the player.
        if (back is not null && !prepared.Contains(back) && !waiting.Contains(back))
            waiting.Enqueue(back);
    }
}
