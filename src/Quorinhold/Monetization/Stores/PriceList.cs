using System.Globalization;
using Quorinhold.App.Registry;

namespace Quorinhold.Monetization.Stores;

/// <summary>One pack of the price list.</summary>
sealed class productDesc
{
    /// <summary>The rials of a pack whose price has yet to be authored.</summary>
    public const long PlaceholderPrice = 1000;

    public required string id { get; init; }
    public string? googlePlayId { get; set; }

    /// <summary>In rials.</summary>
    public long price { get; set; } = PlaceholderPrice;

    public string priceString { get; set; } = "";
    public float usdprice { get; set; }

    /// <summary>What a payment page says that the money is for.</summary>
    public string? desc { get; set; }

    public long Tomans => price / 10;

    public void UpdatePrice() =>
        priceString = string.Create(CultureInfo.InvariantCulture, $"{Tomans:N0} Toman{"",15}{price:N0} IRR");
}

sealed class ProducPricePackages : PackageConfigSO
{
    public const string AssetName = "ProducPricePackages";

    public List<productDesc> ProductPrices { get; set; } = [];
}

sealed record ProductPriceOverrideEntry(string? id, long price, string? desc);

/// <summary>The server's changes to the price list.</summary>
sealed record ProductPriceOverridePayload(bool enabled, List<ProductPriceOverrideEntry>? products);
