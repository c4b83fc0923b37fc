/*
 * Fills the table's HokmViewService as soon as this singleton is claimed. The lists are appended
 * to, the toggle is replaced, and seats and widgets are paired by position. Only after that
 * handover does it raise isHokmGameLunched and have the views register their listeners.
 */
using Quorinhold.Hokm.Views.Menu;

namespace Quorinhold.Hokm.Views;

/// <summary>Hands the card game's screens to <see cref="HokmViewService"/>, and announces that it is open.</summary>
sealed class HokmUIViewService : SceneSingleton<HokmUIViewService>
{
    /// <inheritdoc cref="SceneSingleton{T}.Required"/>
    public static HokmUIViewService instace => Required;

    /// <summary>In the order of <see cref="HokmViewService.Spots"/>.</summary>
    public required IReadOnlyList<SpotWidgets> Spots { get; init; }

    public required IReadOnlyList<SceneObject> ObjectLinkToPlayer { get; init; }

    public required IReadOnlyList<HokmAnyView> _AnyView { get; init; }

    public required Toggle BotLevel1Toggle { get; init; }

    public required IReadOnlyList<MapView> _MapViews { get; init; }

    protected override void OnClaimed()
    {
        var views = HokmViewService.instace;
        views.ObjectLinkToPlayer.AddRange(ObjectLinkToPlayer);
        views._AnyView.AddRange(_AnyView);
        views.BotLevel1Toggle = BotLevel1Toggle;
        views._MapViews.AddRange(_MapViews);
        foreach (var (place, widgets) in views.Spots.Zip(Spots))
            place.Widgets = widgets;

        Contexts.sharedInstance.core.isHokmGameLunched = true;
        // The lists belong to the table's service and are only appended to above, so destroyed
        // entries must go before CreateAnyView is called on the rest.
        views._AnyView.RemoveAll(view => view.IsDestroyed);
        views.ObjectLinkToPlayer.RemoveAll(linked => linked.IsDestroyed);
        views._AnyView.ForEach(view => view.CreateAnyView());
    }
}
