using System.Globalization;

namespace Quorinhold.Meta.Boosters;

/// <summary>Names the map whose match the boosters are chosen for, and what entering it costs.</summary>
sealed class BoosterMatchView : CoreView
{
    public required Label MapName { get; init; }

    public required Label Price { get; init; }

    /// <summary>The finished name of a map, given its id.</summary>
    public required Func<int, string> NameOf { get; init; }

    public void Redraw()
    {
        var map = Core.hasSelectMapBeforeSelectBooster
            ? Core.GetEntityWithMap(Core.selectMapBeforeSelectBooster.value)
            : null;
        Owner.Active = map is not null;
        if (map is null)
            return;

        MapName.Text = NameOf(map.map.value);
        Price.Text = map.hasMapPrice ? map.mapPrice.value.ToString(CultureInfo.InvariantCulture) : "";
    }
}
