using System.Diagnostics.CodeAnalysis;

namespace Quorinhold.Monetization.Stores;

/// <summary>The price list of the packs that are sold for money.</summary>
interface IVelmorPurchaseManager
{
    bool AllowRemotePriceOverrides { get; }

    /// <summary>The list itself, not a copy.</summary>
    List<productDesc> LoadChacheProduct();

    /// <summary>The pack's price at the current exchange rate; 0 for a pack that is not listed.</summary>
    float GetUSDPrice(string productId);

    /// <summary>The price times the exchange rate.</summary>
    float GetUSDPelluxStylePrice(float price);

    /// <summary>Replaces the prices and descriptions of listed packs. It adds none.</summary>
    void ApplyPriceOverrides(IEnumerable<ProductPriceOverrideEntry>? entries);

    bool TryGetProductDesc(string productId, [NotNullWhen(true)] out productDesc? product);
}

interface IExchangeRateService
{
    /// <summary>Rials per dollar.</summary>
    int GetUSDToIRRExchangeRate();

    /// <summary>A rate that is not positive is ignored.</summary>
    void UpdateUSDToIRRExchangeRate(int rate);
}
