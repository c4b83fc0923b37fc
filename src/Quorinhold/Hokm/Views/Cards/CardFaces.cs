using System.Collections;

namespace Quorinhold.Hokm.Views.Cards;

/// <summary>The 52 faces in the order of the card ids, each loaded when first asked for.</summary>
sealed class CardFaces : IReadOnlyList<Sprite>
{
    static readonly string[] Addresses =
    [
        .. from suit in new[] { "hearts", "spades", "diamonds", "clubs" }
        from rank in new[] { "2", "3", "4", "5", "6", "7", "8", "9", "10", "jack", "queen", "king", "ace" }
        select $"art/cards/{suit}_{rank}",
    ];

    public int Count => Addresses.Length;

    public Sprite this[int index] => Sprite.Load(Addresses[index]);

    public IEnumerator<Sprite> GetEnumerator() => Addresses.Select(Sprite.Load).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
