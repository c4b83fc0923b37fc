/*
 * Builds one hidden burst of coins and one of gems, each on its own canvas with a CoinMover named
 * after its currency. A sequencer runs a feedback player for each coin and one for the gained
 * amount. When the first coin starts, the destination is looked up among the icons marked with
 * Landing, so the burst goes to whichever counter is showing then. Each landing plays a sound and
 * bumps the icon it reached.
 */
using System.Numerics;
using Quorinhold.App.Ui.Feedbacks;
using Quorinhold.Economy;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Economy;

/// <summary>The movers "coin" and "gem": a burst in mid-screen, which flies to the counter that is showing.</summary>
static class CoinFlight
{
    const int Coins = 10;
    const float CoinSize = 110;

    /// <summary>Spreads points evenly over a disc, as the seeds of a sunflower are.</summary>
    const float GoldenAngle = 2.39996f;

    public static void Build()
    {
        Build(ZYVConstant.Currencies.coin.key);
        Build(ZYVConstant.Currencies.gem.key);
    }

    static void Build(string currency)
    {
        var root = Containers.Canvas("CoinFlight", Layers.Effects).Box("Burst");
        var sequencer = root.Add(new FeedbackSequencer { Interval = 0.05f });
        var coins = Enumerable.Range(0, Coins).Select(index => Coin(root, currency, index)).ToList();
        var amount = root.Value("", TextStyle.Display with { Size = 110 }).Named("Gain").OneLine().LeftToRight();
        var mover = root.Add(new CoinMover
        {
            CurrencyName = currency,
            MoverName = currency,
            sequencer = sequencer,
            currencyData = coins.ConvertAll(MoverIcon.RestingHere),
            currnecyText = amount,
        });

        // Where coins go when no counter is showing: off the top of the screen.
        var offScreen = root.Box("OffScreen").At(0, -1100);
        // The coins come first, so Players[0] below is the first coin's player and the amount's
        // flash is last.
        sequencer.Players.AddRange([.. coins.Select(Flight), Flash(amount.Owner)]);
        sequencer.Players[0].Add(new CallbackFeedback(() => mover.SetDestination(ShownCounter(currency) ?? offScreen)));
    }

    /// <summary>
    /// When several counters of the currency are showing, the last one found wins; null means none
    /// is, and the caller falls back to the point off screen.
    /// </summary>
    static SceneObject? ShownCounter(string currency) =>
        Stage.FindAll<Landing>().LastOrDefault(mark => mark.Currency == currency && mark.Owner.IsShown)?.Owner;

    static SceneObject Coin(SceneObject root, string currency, int index)
    {
        // The radius grows with the square root of the index, which keeps the spacing even: coin 0
        // lies 60 from the centre, coin 3 at 120 and coin 9 at about 190. Coins start transparent,
        // and their flight fades them in.
        var (sin, cos) = MathF.SinCos(index * GoldenAngle);
        var coin = root.Picture($"art/currency/{currency}", CoinSize).Owner;
        (coin.Position, coin.Opacity) = (new Vector2(cos, sin) * 60 * MathF.Sqrt(index + 1), 0);
        return coin;
    }

    static FeedbackPlayer Flight(SceneObject coin)
    {
        // A coin pops up within 0.3 s, rests until 0.45 s and travels until 0.95 s. Fade-out,
        // sound and bump are all delayed by rest + flight, so they stay on the landing if either
        // number changes.
        const float rest = 0.45f, flight = 0.5f;
        // Kept in a variable because the last callback reads its Destination on landing, not while
        // the list is being built.
        var travel = new PositionFeedback(coin, flight) { Delay = rest, Ease = Ease.InQuad };
        return coin.Add<FeedbackPlayer>().Add(
            new FadeFeedback(coin, 0, 1, 0.1f),
            new ScaleFeedback(coin, 0.2f, 1, 0.3f) { Ease = Ease.OutBack },
            travel,
            new ScaleFeedback(coin, 1, 0.75f, flight) { Delay = rest },
            new FadeFeedback(coin, 1, 0, 0.05f) { Delay = rest + flight },
            new PlaySoundFeedback { audioName = "coin", declareDuration = 0, Delay = rest + flight },
            new CallbackFeedback(() => Bump(travel.Destination)) { Delay = rest + flight });
    }

    /// <summary>
    /// The amount is fully visible after 0.1 s, holds until 0.75 s and is gone at 1 s.
    /// </summary>
    static FeedbackPlayer Flash(SceneObject text)
    {
        text.Opacity = 0;
        return text.Add<FeedbackPlayer>().Add(
            new FadeFeedback(text, 0, 1, 0.1f),
            new ScaleFeedback(text, 0.5f, 1, 0.3f) { Ease = Ease.OutBack },
            new FadeFeedback(text, 1, 0, 0.25f) { Delay = 0.75f });
    }

    static void Bump(SceneObject? icon)
    {
        // The destination may be unset, or its screen may have closed while the coin was in the
        // air.
        if (!icon.IsAlive())
            return;

        // Coins can land before the last bump has settled; ending the old tween keeps it from
        // pulling against the new one.
        icon.KillTweens();
        icon.Scale = new Vector2(1.25f);
        icon.ScaleTo(1, 0.2f);
    }

    /// <summary>Marks an icon that a currency may fly to.</summary>
    public sealed class Landing(string currency) : Component
    {
        public string Currency => currency;
    }
}
