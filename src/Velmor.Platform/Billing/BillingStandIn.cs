/*
 * Plays a market's billing, with answers that reach the Listener through Answer after a short
 * delay. Purchase puts a confirmed purchase into the stored list, where QueryPurchases finds it
 * until Consume takes it out. The Listener is read when an answer falls due, so one set just after
 * the request still hears it, and with none the answer is lost.
 */
using System.Security.Cryptography;
using Velmor.Engine;

namespace Velmor.Platform.Billing;

/// <summary>How the stand-in market behaves.</summary>
public enum MarketCondition { Working, Unsupported, Silent, FailsToConsume }

/// <summary>
/// A market that takes no money. Like a real one, it keeps a paid purchase across runs until it is consumed.
/// </summary>
/// <param name="askToPay">Shows the player a product, and calls back with whether they confirmed.</param>
public sealed class BillingStandIn(MarketCondition condition, Action<string, Action<bool>> askToPay) : IMarketBilling
{
    const float AnswerSeconds = 0.1f;

    readonly StoredList<MarketPurchase> held = new("market-purchases.json");

    public IBillingListener? Listener { get; set; }

    public void Initialize(string publicKey) => Answer(listener =>
    {
        if (condition == MarketCondition.Unsupported || publicKey.Length == 0)
            listener.OnBillingNotSupported("The market does not offer billing to this app.");
        else
            listener.OnBillingSupported();
    });

    public void QueryPurchases() => Answer(listener => listener.OnPurchasesListed([.. held.Items]));

    public void Purchase(string productId, string developerPayload) => askToPay(productId, confirmed =>
    {
        if (!confirmed)
        {
            Answer(listener => listener.OnPurchaseFailed("The player cancelled the payment."));
            return;
        }

        var purchase = new MarketPurchase(NewId(16), productId, developerPayload, NewId(32));
        // Stored before the answer is sent, so a purchase whose answer never arrives is still held
        // in the next run.
        held.Add(purchase);
        Answer(listener => listener.OnPurchased(purchase));
    });

    public void Consume(params IReadOnlyList<string> productIds)
    {
        foreach (var productId in productIds)
            Answer(listener => ConsumeNow(productId, listener));
    }

    void ConsumeNow(string productId, IBillingListener listener)
    {
        // Looks when the answer falls due and takes the newest match: with one purchase held, a
        // product listed twice gives one OnConsumed, then one OnConsumeFailed.
        if (condition == MarketCondition.FailsToConsume || held.Items.LastOrDefault(IsIt) is not { } purchase)
        {
            listener.OnConsumeFailed(productId, $"'{productId}' could not be consumed.");
            return;
        }

        held.Remove(purchase);
        listener.OnConsumed(purchase);

        bool IsIt(MarketPurchase candidate) => candidate.ProductId == productId;
    }

    void Answer(Action<IBillingListener> tell)
    {
        // A silent market only withholds the answer; a confirmed purchase is held all the same.
        if (condition != MarketCondition.Silent)
            Later().Forget();

        async Task Later()
        {
            await Wait.RealSeconds(AnswerSeconds);
            if (Listener is { } listener)
                tell(listener);
        }
    }

    static string NewId(int length) => RandomNumberGenerator.GetHexString(length, lowercase: true);
}
