namespace Quorinhold.Hokm.Views.Match;

/// <summary>A view of the time in which the hakem has to name the trump.</summary>
abstract class TrumpChoiceView : HokmAnyView, IAnyMustSetHokmListener, IAnyMustSetHokmRemovedListener
{
    protected static bool IsSelfHakem => Game.selfEntity is { isHakem: true };

    public override void CreateAnyView()
    {
        var holder = Game.GetUniqueAnyEntity();
        holder.AddAnyMustSetHokmListener(this);
        holder.AddAnyMustSetHokmRemovedListener(this);
    }

    public virtual void OnAnyMustSetHokm(GameEntity entity) { }

    public virtual void OnAnyMustSetHokmRemoved(GameEntity entity) { }
}

/// <summary>Offers the four suits to a local hakem.</summary>
sealed class SelectHokmView : TrumpChoiceView
{
    public override void OnAnyMustSetHokm(GameEntity entity)
    {
        if (IsSelfHakem && !Game.hasHokm)
            HokmSignals.Send("ShowSelectHokmView");
    }

    public override void OnAnyMustSetHokmRemoved(GameEntity entity) => HokmSignals.Send("HideSelectHokmView");
}

/// <summary>Tells the other players that the hakem is choosing.</summary>
sealed class WaitForSelectHokmView : TrumpChoiceView
{
    public override void OnAnyMustSetHokm(GameEntity entity)
    {
        if (!IsSelfHakem)
            HokmSignals.Send("ShowWaitForSelectHokmView");
    }

    public override void OnAnyMustSetHokmRemoved(GameEntity entity) => HokmSignals.Send("HideWaitForSelectHokmView");
}

/// <summary>Lets one suit's button be pressed once for each choice.</summary>
sealed class SelectHokmBtnView : TrumpChoiceView, IAnyRequestedHokmListener
{
    public required Button button { get; init; }

    public override void CreateAnyView()
    {
        base.CreateAnyView();
        Game.GetUniqueAnyEntity().AddAnyRequestedHokmListener(this);
    }

    public override void OnAnyMustSetHokm(GameEntity entity) => button.Interactable = true;

    public void OnAnyRequestedHokm(GameEntity entity, int value) => button.Interactable = false;
}

/// <summary>Announces the trump that was named.</summary>
sealed class ShowHokmView : TrumpChoiceView
{
    public required IReadOnlyList<showHokm> hokms { get; init; }

    public override void OnAnyMustSetHokmRemoved(GameEntity entity)
    {
        if (!Game.hasHokm)
            return;
        HokmSignals.Send("ShowHokmView");
        foreach (var (icon, type) in hokms)
            icon.Active = type == Game.hokm.value;
    }
}

sealed record @showHokm(SceneObject Icon, HokmType hokmType);
