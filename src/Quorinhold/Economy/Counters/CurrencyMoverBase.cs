using System.Numerics;
using Orvane;

namespace Quorinhold.Economy;

/// <summary>An animation of icons that fly to a counter.</summary>
public interface ICurrencyMover
{
    string CurrencyName { get; }

    /// <summary>Its name in <see cref="ZYVCurrencyViewManager"/>; by convention the key of its currency.</summary>
    string MoverName { get; }

    Currency Currency { get; }

    /// <summary>Plays a gain of <paramref name="amount"/> that ends at the balance given.</summary>
    void ShowCurrencyAnimation(
        int amount, long finalAmount, Action? onComplete = null, Action<float>? onProgress = null);

    /// <summary>Has every progressive view of the currency show the balance as it is.</summary>
    void SyncAllProgressiveView();

    void SetPosition(SceneObject position);

    void SetDestination(SceneObject position);
}

/// <summary>One icon of a mover, and where it rests between flights.</summary>
public readonly record struct MoverIcon(SceneObject coin, Vector2 anchoredPosition)
{
    public static MoverIcon RestingHere(SceneObject icon) => new(icon, icon.Position);

    public void PutBack() => coin.Position = anchoredPosition;
}

public abstract class CurrencyMoverBase : Component, ICurrencyMover
{
    public required string CurrencyName { get; init; }

    public required string MoverName { get; init; }

    public Currency Currency => field ??= ZYVCurrencyViewManager.CurrencyNamed(CurrencyName);

    /// <summary>The players whose icons fly to the destination.</summary>
    protected abstract IEnumerable<FeedbackPlayer> Flyers { get; }

    static UiContext Ui => Contexts.sharedInstance.ui;

    public abstract void ShowCurrencyAnimation(
        int amount, long finalAmount, Action? onComplete = null, Action<float>? onProgress = null);

    public void SyncAllProgressiveView() =>
        Ui.CreateEntity().ReplaceZYVCurrencyChangedFinished(CurrencyName, Currency.quantity);

    public void SetPosition(SceneObject position) => Owner.WorldPosition = position.WorldPosition;

    public void SetDestination(SceneObject position)
    {
        foreach (var player in Flyers)
            player.Steps.OfType<PositionFeedback>().FirstOrDefault()?.Destination = position;
    }

    protected void OnEachStep(float value, Action<float>? onProgressCallback)
    {
        onProgressCallback?.Invoke(value);
        Announce(entity => entity.ReplaceZYVCurrencyChangeStep(CurrencyName, value)).Forget();
    }

    protected void OnProgressFinished(long finalValue, Action? onCompleteCallback)
    {
        onCompleteCallback?.Invoke();
        Announce(entity => entity.ReplaceZYVCurrencyChangedFinished(CurrencyName, finalValue)).Forget();
    }

    protected override void OnCreate() => ZYVCurrencyViewManager.RegisterMover(this);

    protected override void OnDestroy() => ZYVCurrencyViewManager.UnregisterMover(this);

    static async Task Announce(Action<UiEntity> describe)
    {
        await Wait.NextFrame();
        describe(Ui.CreateEntity());
    }
}
