/*
 * Keeps one balance per currency key. SetBalance, Shift and Commit pass a new value through
 * CheckedBalance and store only what it returns, so a refused change leaves the old balance.
 * Loading takes stored balances without that check.
 */
namespace Orvane;

public abstract partial class BaseMemoryDataLayer
{
    readonly OrderedDictionary<string, long> _balances = [];

    WalletData IWalletDataLayer.GetData() => new([.. _balances.Select(e => new BalanceData(e.Key, e.Value))]);

    public void SetBalance(string key, long value, Completer completer) =>
        completer.SettleWith(() => _balances[key] = CheckedBalance(key, Balance(key), value));

    public void AddBalance(string key, long value, Completer<long> completer) => Shift(key, value, +1, completer);

    public void RemoveBalance(string key, long value, Completer<long> completer) => Shift(key, value, -1, completer);

    protected void InitializeWalletDataLayer(WalletData data)
    {
        _balances.Clear();
        // The catalog decides which currencies exist, so a stored balance for any other key is
        // dropped.
        foreach (var currency in m_CatalogAsset.All<CurrencyAsset>())
        {
            var stored = data.FindBalance(currency.key);
            if (stored is null)
                Logger.Log($"Balance for Currency {currency.key} not found , added inital balance to it ");
            // Only a missing balance gets the initial one; a stored zero stays zero.
            _balances[currency.key] = stored ?? currency.initialBalance;
        }
    }

    void Shift(string key, long amount, int sign, Completer<long> completer) => completer.SettleWith(() =>
    {
        Guard.NotNegative(amount, "balance");
        // The checked arithmetic throws on overflow instead of wrapping round to a wrong balance.
        return _balances[key] = CheckedBalance(key, Balance(key), checked(Balance(key) + sign * amount));
    });

    /// <summary>
    /// Zero for a key without an entry, even an unknown one; CheckedBalance is what rejects unknown
    /// currencies.
    /// </summary>
    long Balance(string key) => _balances.GetValueOrDefault(key);

    /// <summary>Returns the new balance when it is allowed. One already above the maximum may be lowered.</summary>
    long CheckedBalance(string key, long current, long balance)
    {
        if (balance < 0)
            throw new OverflowException("BaseMemoryDataLayer: balance cannot be less than zero");

        var currency = FindAsset<CurrencyAsset>(key) ?? throw new CatalogItemNotFoundException(key, nameof(Currency));
        // A maximum of zero or less means no limit. With a maximum of 100, going from 150 to 120
        // is allowed, but 150 to 160 and 90 to 120 both throw.
        return currency.maximumBalance > 0 && balance > currency.maximumBalance && balance > current
            ? throw new OverflowException(
                $"BaseMemoryDataLayer: {balance} exceeds the limits ({currency.maximumBalance})")
            : balance;
    }
}
