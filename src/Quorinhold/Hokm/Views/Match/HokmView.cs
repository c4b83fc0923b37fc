namespace Quorinhold.Hokm.Views.Match;

/// <summary>The badge that shows the trump.</summary>
sealed class HokmView : HokmAnyView, IAnyHokmListener
{
    /// <summary>Hearts.</summary>
    public required SceneObject del { get; init; }

    /// <summary>Clubs.</summary>
    public required SceneObject gish { get; init; }

    /// <summary>Diamonds.</summary>
    public required SceneObject khest { get; init; }

    /// <summary>Spades.</summary>
    public required SceneObject pik { get; init; }

    public required FeedbackPlayer Feedback { get; init; }

    public override void CreateAnyView() => Game.GetUniqueAnyEntity().AddAnyHokmListener(this);

    public void OnAnyHokm(GameEntity entity, HokmType value)
    {
        Show(value);
        Feedback.Play();
    }

    /// <summary>Empties the badge, unless this round's trump has been named already.</summary>
    public void ForgetLastRound()
    {
        if (!Game.hasHokm)
            Show(null);
    }

    /// <summary>Shows this trump's icon alone; with null, none.</summary>
    public void Show(HokmType? trump)
    {
        pik.Active = trump == HokmType.spades;
        del.Active = trump == HokmType.heart;
        gish.Active = trump == HokmType.clubs;
        khest.Active = trump == HokmType.diamonds;
    }
}
