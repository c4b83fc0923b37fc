namespace Orvane;

/// <summary>
/// One balance per currency. A change that would take a balance below zero or past its maximum returns false and
/// changes nothing; a negative argument throws.
/// </summary>
public interface IWalletManager
{
    /// <summary>Raised inside the call that changed a balance, with the balance before the change.</summary>
    event Action<Currency, long>? balanceChanged;

    long Get(Currency currency);

    bool Set(Currency currency, long balance);

    bool Add(Currency currency, long amount);

    bool Remove(Currency currency, long amount);
}
