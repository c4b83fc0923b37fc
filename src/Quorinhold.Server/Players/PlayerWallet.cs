using Quorinhold.Protocol.Players;

namespace Quorinhold.Server.Players;

/// <summary>A player's virtual currencies. Recharging is worked out from the time of the last change.</summary>
sealed class PlayerWallet(Player player)
{
    long Now => player.Now.ToUnixTimeSeconds();

    public Dictionary<string, int> Balances() =>
        player.Title.Currencies.Keys.ToDictionary(currency => currency, currency => Read(currency).Amount);

    public Dictionary<string, VirtualCurrencyRechargeTime> RechargeTimes() => player.Title.Currencies
        .Where(currency => currency.Value.RechargeSeconds > 0)
        .ToDictionary(currency => currency.Key, currency => new VirtualCurrencyRechargeTime(
            (int)(Read(currency.Key).Since + currency.Value.RechargeSeconds - Now),
            currency.Value.RechargeMax));

    /// <summary>Adds an amount or, when it is negative, takes it. An overdraft is refused.</summary>
    public void Change(string currency, long change)
    {
        var (amount, since) = Read(currency);
        var balance = Math.Min(amount + change, int.MaxValue);
        if (balance < 0)
            throw new CallRefusedException(PlayerErrorCode.NotEnoughCurrency, $"There is not enough {currency}.");

        player.Sql.Execute(
            $"INSERT OR REPLACE INTO player_balances VALUES ({player.Id}, {currency}, {balance}, {since})");
    }

    /// <returns>The balance now, and when the unit that is being recharged was begun.</returns>
    (int Amount, long Since) Read(string currency)
    {
        var (amount, since) = player.Sql.First(
            $"SELECT amount, since FROM player_balances WHERE player = {player.Id} AND currency = {currency}",
            row => (row.GetInt32(0), row.GetInt64(1)));
        var (period, max) = player.Title.Currencies[currency];
        if (period <= 0 || amount >= max)
            return (amount, Now);

        var gained = Math.Max(0, Now - since) / period;
        return amount + gained >= max ? (max, Now) : (amount + (int)gained, since + gained * period);
    }
}
