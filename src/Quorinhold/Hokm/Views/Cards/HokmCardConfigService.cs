namespace Quorinhold.Hokm.Views.Cards;

/// <summary>How cards move, in seconds and canvas units.</summary>
sealed class HokmCardConfigService : HokmSceneService<HokmCardConfigService>
{
    public float PickUpTime { get; init; } = 0.12f;

    /// <summary>How far a tapped card rises out of the hand.</summary>
    public float PickUpYOffset { get; init; } = 70;

    public float PutDownTime { get; init; } = 0.1f;

    /// <summary>The height over the canvas's middle above which a released card is played.</summary>
    public required float cardSelectedOffset { get; init; }

    /// <summary>The length of each step of collecting a trick. Bots lead again two steps after the last card.</summary>
    public float MoveCardUnderSelectedCardTime { get; init; } = 0.5f;
}
