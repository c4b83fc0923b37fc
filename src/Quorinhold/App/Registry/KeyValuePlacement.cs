namespace Quorinhold.App.Registry;

enum adPlacementEnum
{
    defaultAd = 0,
}

/// <summary>The ad unit to use for a placement.</summary>
sealed record KeyValuePlacement(adPlacementEnum placement, string unitCode);
