namespace Quorinhold.Hokm.Views;

/// <summary>A view of the card game. Its listeners fall silent when it is destroyed.</summary>
abstract class HokmBaseView : Component
{
    protected static GameContext Game => Contexts.sharedInstance.game;

    protected static CoreContext Core => Contexts.sharedInstance.core;
}

/// <summary>A view that listens to the Game context, where every reset destroys the listeners.</summary>
abstract class HokmAnyView : HokmBaseView
{
    /// <summary>Registers the view's Game listeners: when the card game opens, and after each reset.</summary>
    public virtual void CreateAnyView() { }
}
