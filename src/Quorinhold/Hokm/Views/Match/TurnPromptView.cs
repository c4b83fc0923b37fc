namespace Quorinhold.Hokm.Views.Match;

/// <summary>Says so while the local player may play a card.</summary>
sealed class TurnPromptView : HokmAnyView, IAnyCanSetInputListener, IAnyCanSetInputRemovedListener
{
    public required View Prompt { get; init; }

    public override void CreateAnyView()
    {
        Prompt.InstantHide();
        var holder = Game.GetUniqueAnyEntity();
        holder.AddAnyCanSetInputListener(this);
        holder.AddAnyCanSetInputRemovedListener(this);
    }

    public void OnAnyCanSetInput(GameEntity entity) => Prompt.SetVisible(Game.isCanSetInput);

    public void OnAnyCanSetInputRemoved(GameEntity entity) => Prompt.SetVisible(Game.isCanSetInput);
}
