using System.Security.Cryptography;
using System.Text;

namespace Quorinhold.Economy;

/// <summary>
/// The orders whose payout the stored economy holds. A mark shares its flush with that payout, so an order that the
/// store reports again after a crash is paid exactly once.
/// </summary>
static class PaidOrders
{
    const string KeyPrefix = "paidOrder.";

    public static bool Contains(MarketOrder order) => ZYVService.PlayerPrefs.HasKey(KeyOf(order));

    /// <summary>Marks an order whose payout the data layer holds, and completes when both are on the disk.</summary>
    public static Task AddAsync(MarketOrder order)
    {
        ZYVService.PlayerPrefs.Save(KeyOf(order), true);
        return ZYVService.PlayerPrefs.SaveOrvane();
    }

    /// <summary>For when another copy of the economy takes the place of the one that these orders went into.</summary>
    public static void Forget(IZYVSaveService save)
    {
        foreach (var key in save.GetKeys().Where(key => key.StartsWith(KeyPrefix, StringComparison.Ordinal)))
            save.DeleteKey(key);
    }

    // A digest, since a receipt holds the market's token.
    static string KeyOf(MarketOrder order) =>
        KeyPrefix + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(order.Order.Info.Receipt)), 0, 16);
}
