using System.Numerics;
using Quorinhold.Hokm.Views.Cards;

namespace Quorinhold.Hokm.Views;

/// <summary>
/// Lays card objects out on an arc and moves them into their slots. Each card sits in a holder that the pile owns,
/// and takes the pile's scale. All changes of one frame cost one layout.
/// </summary>
sealed class CardsPile : Component
{
    const double FlatHeight = 0.001;

    readonly List<SceneObject> cards = [];
    readonly List<SceneObject> cardsHolders = [];
    readonly List<CardCallback> cardCallbacks = [];
    readonly HashSet<SceneObject> forceSetPosition = [];
    bool updatePositions;

    public event Action<int>? OnCountChanged;

    /// <summary>The rise of the arc; a negative one sags.</summary>
    public float height { get; init; } = 0.5f;

    /// <summary>The chord of the arc, greater than 0. Few cards fan out less.</summary>
    public float width { get; init; } = 1;

    /// <summary>The most degrees between neighbours; 0 stacks the cards.</summary>
    public float maxCardAngle { get; init; } = 5;

    /// <summary>How much higher each card lies than the one before.</summary>
    public float yPerCard { get; init; } = -0.005f;

    public float moveDuration { get; init; } = 0.5f;

    public Template cardHolderPrefab { get; init; } = new("Holder", _ => { });

    /// <summary>A copy of the cards, in order. Later ones lie on top.</summary>
    public List<SceneObject> Cards => [.. cards];

    public bool Contains(SceneObject card) => cards.Contains(card);

    public void Add(SceneObject card, bool moveAnimation, Action? callback = null) =>
        Add(card, -1, moveAnimation, callback);

    /// <param name="index">Where the card is inserted; −1 appends it.</param>
    /// <param name="callback">Called when the card has slid into its slot.</param>
    public void Add(SceneObject card, int index, bool moveAnimation, Action? callback = null)
    {
        var slot = index == -1 ? cards.Count : index;
        cards.Insert(slot, card);
        cardsHolders.Insert(slot, cardHolderPrefab.Instantiate(Owner));
        cardCallbacks.Add(new CardCallback(card, callback));
        if (!moveAnimation)
            forceSetPosition.Add(card);
        Changed();
    }

    /// <summary>Leaves the card where it is on the screen, above the piles. One that is not here is ignored.</summary>
    public void Remove(SceneObject card)
    {
        var index = cards.IndexOf(card);
        if (index < 0)
            return;

        cardCallbacks.RemoveAll(entry => entry.card == card);
        forceSetPosition.Remove(card);
        cardsHolders[index].Destroy();
        cardsHolders.RemoveAt(index);
        cards.RemoveAt(index);
        card.KillTweens();
        Free(card);
        Changed();
    }

    public void RemoveAt(int index) => Remove(cards[index]);

    public void RemoveAll()
    {
        while (cards.Count > 0)
            RemoveAt(0);
    }

    /// <summary>The index at which a card keeps a sorted pile sorted.</summary>
    public int SortedSlotOf(SceneObject card) => cards.Count(other => IdOf(other) < IdOf(card));

    /// <summary>Orders the cards by id: hearts, spades, diamonds, clubs, each from the 2 to the ace.</summary>
    public void SortDeck()
    {
        var sorted = cards.Zip(cardsHolders).OrderBy(slot => IdOf(slot.First)).ToList();
        for (var i = 0; i < sorted.Count; i++)
            (cards[i], cardsHolders[i]) = sorted[i];
        updatePositions = true;
    }

    protected override void OnLateUpdate()
    {
        if (!updatePositions)
            return;
        updatePositions = false;

        var radius = Math.Abs(height) < FlatHeight
            ? (double)width * width / (height < 0 ? -FlatHeight : FlatHeight)
            : height / 2.0 + (double)width * width / (8.0 * height);
        var arc = 2 * Math.Asin(Math.Clamp(width / 2 / radius, -1, 1));
        var gaps = Math.Max(cards.Count - 1, 0);
        var spread = Math.CopySign(Math.Min(Math.Abs(arc), double.DegreesToRadians(maxCardAngle) * gaps), arc);
        for (var i = 0; i < cards.Count; i++)
        {
            var clockwise = gaps == 0 ? 0 : spread * i / gaps - spread / 2;
            var rise = radius * (Math.Cos(clockwise) - 1) + height + i * yPerCard;
            var position = new Vector2((float)(radius * Math.Sin(clockwise)), (float)-rise);
            Place(i, position, (float)double.RadiansToDegrees(clockwise));
        }
    }

    static int? IdOf(SceneObject card) => card.GetBelow<CardViewScript>(includeInactive: true)?.index;

    void Place(int index, Vector2 position, float rotation)
    {
        var (card, holder) = (cards[index], cardsHolders[index]);
        holder.SiblingIndex = int.MaxValue;
        if (card.Parent == holder && holder.Position == position && holder.Rotation == rotation)
            return;

        Free(card);
        (holder.Position, holder.Rotation) = (position, rotation);
        card.SetParent(holder, keepWorld: true);
        if (forceSetPosition.Remove(card))
            (card.Position, card.Rotation, card.Scale) = (Vector2.Zero, 0, Vector2.One);
        else
            Slide(card);
    }

    void Slide(SceneObject card)
    {
        var view = card.Get<CardViewScript>();
        if (view is { IsHeld: true })
            return;

        card.KillTweens();
        card.MoveTo(view?.RestPosition ?? Vector2.Zero, moveDuration)
            .OnComplete(() => Log.GuardEach(cardCallbacks.Find(entry => entry.card == card)?.callback));
        card.RotateTo(0, moveDuration);
        card.ScaleTo(1, moveDuration);
    }

    void Free(SceneObject card) => card.SetParent(Owner.Parent, keepWorld: true);

    void Changed()
    {
        updatePositions = true;
        OnCountChanged?.Invoke(cards.Count);
    }

    sealed record CardCallback(SceneObject card, Action? callback);
}
