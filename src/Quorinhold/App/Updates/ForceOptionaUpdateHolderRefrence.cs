/*
 * Switches between the optional and the forced panel, showing one and hiding the other, and passes
 * the buttons on: one opens the app's page in the market, the other has ForceOptionaUpdateService
 * send its hide signal.
 */
using Quorinhold.Monetization.Markets;

namespace Quorinhold.App.Updates;

/// <summary>The two panels of the update view, and its buttons.</summary>
sealed class ForceOptionaUpdateHolderRefrence : SceneSingleton<ForceOptionaUpdateHolderRefrence>
{
    public required SceneObject optionalUpdate { get; init; }
    public required SceneObject forceUpdate { get; init; }

    public void ShowOptionalUpdate() => (optionalUpdate.Active, forceUpdate.Active) = (true, false);

    public void ShowForceUpdate() => (optionalUpdate.Active, forceUpdate.Active) = (false, true);

    public void UpdateButton() => MarketIntentFactory.GetMarketIntent().ViewAppPage();

    public void LaterButton() => ForceOptionaUpdateService.Required.HideSignal();
}
