namespace Quorinhold.App.Registry;

public enum adPlacementEnum
{
    defaultAd = 0,
}

/// <summary>The ad unit to use for a placement.</summary>
public sealed record KeyValuePlacement(adPlacementEnum placement, string unitCode);
