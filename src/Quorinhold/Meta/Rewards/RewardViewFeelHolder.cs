/*
 * Runs one reward popup from its entrance to the end of its claim. ShowReward starts Enter, which
 * brings in the background and header, builds a zero-scaled row for each exchange, reveals the
 * rows one by one and finally plays the claim prompt; the running task is kept in entrance.
 * ClaimReward waits for that task, reverses the opening feedbacks, moves the rows to the
 * destination, plays their claim feedbacks and destroys them. Both paths share the payouts list,
 * and most waits are tied to Lifetime, so destroying the popup stops them.
 */
using System.Numerics;
using Orvane;
using Quorinhold.App.Ui.Widgets;
using Quorinhold.Economy;

namespace Quorinhold.Meta.Rewards;

/// <summary>One reward popup: its entrance, a row for each payout, and their flight when they are claimed.</summary>
sealed class RewardViewFeelHolder : Component
{
    readonly List<PayoutView> payouts = [];
    /// <summary>
    /// Starts out completed, so a claim without an earlier ShowReward has nothing to wait for.
    /// </summary>
    Task entrance = Task.CompletedTask;

    public required Template payoutTemplate { get; init; }

    public required Template currencyPayoutTemplate { get; init; }

    public required SceneObject rewardUIParentView { get; init; }

    public required AutoScalingGridLayout layout { get; init; }

    public float waitBetweenShowInstanciate { get; init; } = 0.1f;

    public float waitTimeBeforeClaim { get; init; } = 0.2f;

    public float waitBeforeMoveReward { get; init; } = 0.1f;

    public required FeedbackPlayer header { get; init; }

    public required FeedbackPlayer showTapToClaim { get; init; }

    public required FeedbackPlayer backgroud { get; init; }

    /// <summary>Played once, after all rows are shown.</summary>
    public FeedbackPlayer? showPayout { get; init; }

    public required SceneObject tapToClaimGameObject { get; init; }

    public bool IsClaimed { get; private set; }

    /// <summary>Completes when the prompt to claim has entered; cancelled when the popup is destroyed.</summary>
    public Task ShowReward(IReadOnlyList<ExchangeDefinition> payouts, string spriteKey) =>
        entrance = Enter(payouts, spriteKey);

    /// <summary>Completes when all rows are gone. With no destination they vanish where they are.</summary>
    public async Task ClaimReward(SceneObject? finalDestination)
    {
        // Set before the first await, so a caller that tests it sees the claim even while the
        // entrance is still running.
        IsClaimed = true;
        // IsCompleted is also true for a failed entrance, so the claim still goes on with the rows
        // made so far; awaiting the task itself would rethrow its error here.
        await Wait.Until(() => entrance.IsCompleted, Lifetime);
        await PlayInit(isReverse: true);
        if (finalDestination.IsAlive())
            payouts.ForEach(row => row.Owner.SetParent(finalDestination, keepWorld: true));

        await Wait.Seconds(waitBeforeMoveReward, Lifetime);
        await PlayClaimFeel();
        await Wait.Until(() => !payouts.Exists(row => row.claimFeedback.IsPlaying), Lifetime);
        DestroyRows();
    }

    public async Task PlayInit(bool isReverse)
    {
        SetAutoUpdate(!isReverse);
        if (isReverse)
        {
            // On the way out the background finishes first, and only then do the prompt and header
            // start; neither of those two is awaited.
            await Play(backgroud, isReverse);
            Play(showTapToClaim, isReverse).Forget();
        }
        else
        {
            tapToClaimGameObject.Scale = Vector2.Zero;
            Play(backgroud, isReverse).Forget();
        }

        Play(header, isReverse).Forget();
    }

    public void SetAutoUpdate(bool auto) => layout.SetAutoRefresh(auto);

    // Claimed rows no longer lie below the popup.
    protected override void OnDestroy() => DestroyRows();

    async Task Enter(IReadOnlyList<ExchangeDefinition> exchanges, string spriteKey)
    {
        await PlayInit(isReverse: false);
        foreach (var exchange in exchanges)
            await AddRow(exchange, spriteKey);

        // Iterates over a copy, because OnDestroy may clear the list during the wait, and changing
        // a list while it is enumerated throws.
        foreach (var row in payouts.ToArray())
        {
            row.PlayShow();
            await Wait.Seconds(waitBetweenShowInstanciate, Lifetime);
        }

        await Wait.NextFrame(Lifetime);
        if (showPayout is not null)
            await Play(showPayout);
        await Play(showTapToClaim);
    }

    async Task AddRow(ExchangeDefinition payout, string spriteKey)
    {
        var icon = payout.tradableDefinition.HasStaticProperty(spriteKey)
            ? await payout.GetExchangeAddressableProperty<Sprite>(spriteKey)
            : null;
        // The load does not take Lifetime. Without this check, a popup destroyed meanwhile would
        // still get a row, after OnDestroy had already cleared them.
        Lifetime.ThrowIfCancellationRequested();

        var currency = payout.tradableDefinition as Currency;
        var template = currency is null ? payoutTemplate : currencyPayoutTemplate;
        var row = template.Instantiate(rewardUIParentView).Require<PayoutView>();
        row.currency = currency;
        row.Init(icon, payout.amount);
        row.item.Scale = Vector2.Zero;
        payouts.Add(row);
    }

    async Task PlayClaimFeel()
    {
        foreach (var row in payouts.ToArray())
        {
            // Starts are staggered, not chained: with three rows and 0.2 s they begin at 0, 0.2
            // and 0.4 s, which is why ClaimReward afterwards waits for feedbacks still playing.
            row.PlayClaim();
            await Wait.Seconds(waitTimeBeforeClaim, Lifetime);
        }
    }

    async Task Play(FeedbackPlayer player, bool isReverse = false)
    {
        player.Reversed = isReverse;
        await player.PlayAsync();
        Lifetime.ThrowIfCancellationRequested();
    }

    void DestroyRows()
    {
        payouts.ForEach(row => row.Owner.Destroy());
        // Emptying the list makes the second call, from OnDestroy after a finished claim, do
        // nothing.
        payouts.Clear();
    }
}
