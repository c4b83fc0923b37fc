namespace Quorinhold.Hokm.Views.Cards;

/// <summary>
/// Loads the card faces and then has each made ready at the sizes of the table, one a frame, on other threads,
/// while the player is still in the menus. A picture's first drawing is slow, and the deal shows many at once.
/// </summary>
sealed class CardPreloader : Component
{
    /// <summary>Images that only prepare what they are given, one for each size to be prepared.</summary>
    public required IReadOnlyList<Image> Easels { get; init; }

    protected override void OnStart() => StartRoutine(Prepare(HokmViewService.instace.CardsPng));

    IEnumerable<Task?> Prepare(IEnumerable<Sprite> faces)
    {
        var loaded = new List<Sprite>();
        foreach (var face in faces)
        {
            loaded.Add(face);
            yield return null;
        }

        foreach (var face in loaded)
        {
            foreach (var easel in Easels)
                easel.Sprite = face;
            yield return null;
        }

        Owner.Destroy();
    }
}
