/*
 * Keeps the balance of each catalog currency in memory, loaded from the data layer at
 * initialisation. Set, Add and Remove check the request against the current balance, write to the
 * data layer and then go through Change, which updates the copy and raises the event. Mirror skips
 * the write, as its change is already stored.
 */
namespace Orvane;

sealed class WalletManagerImpl(Catalog catalog, IWalletDataLayer dataLayer) : ManagerImplementation, IWalletManager
{
    /// <summary>
    /// Holds an entry for each currency from initialisation on, so a missing key means an unknown
    /// currency, not a zero balance.
    /// </summary>
    readonly Dictionary<Currency, long> _balances = [];

    public event Action<Currency, long>? balanceChanged;

    public long Get(Currency currency) => _balances.TryGetValue(Guard.NotNull(currency), out var balance)
        ? balance
        : throw new ArgumentException($"WalletManagerImpl: {currency.displayName} not found", nameof(currency));

    public bool Set(Currency currency, long balance)
    {
        Guard.NotNegative(balance);
        var old = Get(currency);
        if (balance > currency.Ceiling)
            return false;

        dataLayer.SetBalance(currency.key, balance, default);
        Change(currency, old, balance);
        return true;
    }

    public bool Add(Currency currency, long amount)
    {
        Guard.NotNegative(amount, "balance");
        var old = Get(currency);
        // Comes after Get, so an unknown currency throws even for a zero amount.
        if (amount == 0)
            return true;
        // Subtracting avoids the overflow that old + amount could cause. With a ceiling of 100 and
        // a balance of 90, 10 is accepted and 11 refused.
        if (amount > currency.Ceiling - old)
            return false;

        dataLayer.AddBalance(currency.key, amount, default);
        Change(currency, old, old + amount);
        return true;
    }

    public bool Remove(Currency currency, long amount)
    {
        Guard.NotNegative(amount, "balance");
        var old = Get(currency);
        if (amount == 0)
            return true;
        if (amount > old)
            return false;

        dataLayer.RemoveBalance(currency.key, amount, default);
        Change(currency, old, old - amount);
        return true;
    }

    /// <summary>Follows a change that the data layer has already made.</summary>
    public void Mirror(Currency currency, long difference)
    {
        var old = Get(currency);
        // The difference is signed: from 50, -20 gives 30, while -60 is dropped without an event.
        if (old + difference >= 0)
            Change(currency, old, old + difference);
    }

    public override void Uninitialize() => _balances.Clear();

    protected override void InitializeData(Completer completer, OrvaneInitOptions? options)
    {
        var stored = dataLayer.GetData();
        // Add throws on a key already present, so Uninitialize must run before the data is loaded
        // again. A currency without a stored balance starts at 0.
        foreach (var currency in catalog.All<Currency>())
            _balances.Add(currency, stored.FindBalance(currency.key) ?? 0);
        completer.Resolve();
    }

    // The data layer is told before this runs, so a handler that throws cannot part the two.
    void Change(Currency currency, long old, long balance)
    {
        if (balance == old)
            return;

        // Stored before the event, so a handler that calls Get sees the new balance and receives
        // the old one as its argument.
        _balances[currency] = balance;
        balanceChanged?.Invoke(currency, old);
    }
}
