/*
 * Keeps a map's card in step with the Core context. InitListener and OnCreate both replay the
 * present state through the listener methods, so a card created after its map was set up or
 * selected still shows it. MapId ties the card to its entity: the lookup in OnCreate and the
 * selection check both go by it.
 */
using System.Globalization;

namespace Quorinhold.Hokm.Views.Menu;

/// <summary>The card of a map. An online one shows its price and reward; an offline one can be selected.</summary>
sealed class MapView : HokmBaseView, IMapListener, IAnySelectedMapListener
{
    public required int MapId { get; set; }

    public Toggle? Toggle { get; init; }

    public Label? PriceText { get; init; }

    public Label? RewardText { get; init; }

    /// <summary>Says how many round points win a match on the map.</summary>
    public Label? RoundsText { get; init; }

    public void InitListener(CoreEntity map)
    {
        Owner.Link(map);
        map.AddMapListener(this);
        if (map.hasMap)
            OnMap(map, map.map.value);
    }

    public void OnMap(CoreEntity entity, int value)
    {
        if (entity.hasMapRounds)
            RoundsText?.Localize("Hokm/firstTo", entity.mapRounds.value);
        // Price and reward are read only past this check, so an offline map needs neither
        // component and leaves MapId as it was.
        if (!Is(entity, MapGameMoodType.Online))
            return;

        MapId = value;
        PriceText?.Text = entity.mapPrice.value.ToString(CultureInfo.InvariantCulture);
        RewardText?.Text = entity.mapReward.value.ToString(CultureInfo.InvariantCulture);
    }

    public void OnAnySelectedMap(CoreEntity entity, int value)
    {
        // Selecting another map doesn't switch this toggle off here.
        if (value == MapId && Is(Core.GetEntityWithMap(value), MapGameMoodType.Offline))
            Toggle?.IsOn = true;
    }

    protected override void OnCreate()
    {
        Core.GetUniqueAnyEntity().AddAnySelectedMapListener(this);
        if (Core.selectedMapEntity is { } selected)
            OnAnySelectedMap(selected, selected.selectedMap.Value);
        if (Core.GetEntityWithMap(MapId) is { } map)
            OnMap(map, MapId);
    }

    protected override void OnDestroy() => Owner.Unlink();

    /// <summary>
    /// A null entity, or one without a mood, matches neither mood.
    /// </summary>
    static bool Is(CoreEntity? map, MapGameMoodType mood) =>
        map is { hasMapMoodType: true } && map.mapMoodType.value == mood;
}
