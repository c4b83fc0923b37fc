namespace Quorinhold.Hokm.Views.Cards;

/// <summary>Loads one card face a frame while the player is still in the menus, so that the deal need not.</summary>
sealed class CardPreloader : Component
{
    protected override void OnStart() => StartRoutine(HokmViewService.instace.CardsPng.Select(_ => (Task?)null));
}
