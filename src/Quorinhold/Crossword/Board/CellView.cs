using System.Numerics;

namespace Quorinhold.Crossword.Board;

/// <summary>What a letter's tile says about it.</summary>
enum TileState
{
    Loose,

    /// <summary>Chosen as the first of a swap.</summary>
    Picked,

    Locked,
}

/// <summary>One letter's tile.</summary>
sealed class CellView : Component
{
    const float SwapSeconds = 0.22f;

    Vector2 home;

    public required Label Letter { get; init; }

    /// <summary>Dresses the tile for its state, and for whether it is part of the word whose clue is shown.</summary>
    public required Action<TileState, bool> Dress { get; init; }

    /// <summary>Where the tile rests, even while it is sliding.</summary>
    public Vector2 HomeInWorld => Owner.Parent!.ToWorld(Owner.Parent.IsRightToLeft ? home with { X = -home.X } : home);

    /// <summary>Has the tile slide home from where its new letter was.</summary>
    public void ArriveFrom(CellView other)
    {
        Owner.CompleteTweens();
        Owner.SiblingIndex = int.MaxValue;
        Owner.Position = other.home;
        Owner.MoveTo(home, SwapSeconds).SetEase(Ease.OutCubic);
    }

    protected override void OnCreate() => home = Owner.Position;
}
