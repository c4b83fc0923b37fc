/*
 * Shows chest reward popups and floating rewards, and carries out claims. ShowReward sends the
 * show signal and settles the destination, then ShowPopup waits until the reward view is visible
 * and its parent is found before it creates the panel for the chest type. The parent is found
 * either by the visibility listener or by the polling in CanShow. ClaimReward lets the current
 * popup fly its rows to FinalDestination and then discards it; ZYVRewardViewClaimScript forwards
 * the claim control to it. Floating rewards go their own way: they appear under the caller's
 * object and involve neither the popup nor its parent.
 */
using Orvane;
using Quorinhold.App.Registry;

namespace Quorinhold.Meta.Rewards;

/// <inheritdoc cref="IZYVRewardView"/>
sealed class ZYVIzyvRewardViewService : Component, IZYVRewardView, IAnyUiVisibleViewListener
{
    public const string ViewCategory = "Reward";
    public const string ViewName = "RewardViewView";
    public const string ParentTag = "Parent";

    const float FloatingInterval = 0.2f;

    /// <summary>Where popups are created. Looked up by its tag whenever the reward view shows without one.</summary>
    public SceneObject? parent { get => field.OrAbsent(); private set; }

    public RewardViewServiceSO? Config { get; set; }

    /// <summary>Sent at every request; it has to bring up the reward view.</summary>
    public required SignalId showSignal { get; init; }

    public required SignalId claimSignal { get; init; }

    /// <summary>Whether the reward view has ever been on screen with a parent.</summary>
    public bool rewardViewReady { get; private set; }

    public required RewardViewSO rewardConfig { get; init; }

    public required FloatingRewardViewServiceSO floatingRewardConfig { get; init; }

    public SceneObject? FinalDestination { get => field.OrAbsent(); private set; }

    public RewardViewFeelHolder? currentRewardView { get => field.OrAbsent(); private set; }

    public bool configIsNull => Config is null;

    public void LoadOrRewardViewConfig() =>
        Config ??= PackageConfigSO.LoadOrCreate<RewardViewServiceSO>(nameof(RewardViewServiceSO));

    public void ShowReward(
        IReadOnlyList<ExchangeDefinition> payout, string spriteKey, ChestSpineType type, SceneObject? destination)
    {
        Signals.Send(showSignal);
        // The caller's destination comes first, then the tagged object if a config is loaded, and
        // otherwise the previous destination stays in force.
        FinalDestination = destination
                           ?? (Config is null ? null : Stage.FindTagged(Config.tagView, Config.nameView))
                           ?? FinalDestination;
        // The payouts are copied because the popup may wait long for its view, and the caller may
        // change its list meanwhile.
        ShowPopup([.. payout], spriteKey, type).Forget();
    }

    public void ShowFloatingReward(
        IReadOnlyList<ExchangeDefinition> payout, string spriteKey, SceneObject parent, FloatingRewardType type) =>
        Float([.. payout], spriteKey, parent, type).Forget();

    public async Task ClaimReward()
    {
        // A repeated tap during a running claim ends here, before the claim signal is sent again.
        if (currentRewardView is { IsClaimed: true })
            return;

        Signals.Send(claimSignal);
        // Without a popup the signal has still gone out, but there is nothing to fly or destroy.
        if (currentRewardView is not { } popup)
            return;

        await popup.ClaimReward(FinalDestination);
        Discard(popup);
    }

    public void OnAnyUiVisibleView(UiEntity entity, string viewCategory, string viewName)
    {
        if (viewCategory == ViewCategory && viewName == ViewName)
            FindParent();
    }

    protected override void OnCreate()
    {
        // If the service slot is already taken, this instance adds no listener and is not made
        // persistent.
        if (!VelmorApp.Services.RegisterIfFree<IZYVRewardView>(this))
            return;

        Contexts.sharedInstance.ui.GetUniqueAny().AddAnyUiVisibleViewListener(this);
        Owner.Persist();
    }

    void FindParent()
    {
        // The getter reports a destroyed parent as absent, so this looks it up again after the old
        // one is gone and otherwise keeps what it has.
        parent ??= Stage.FindTagged(ViewCategory, ParentTag);
        rewardViewReady |= parent is not null;
    }

    bool CanShow()
    {
        // No system tree runs on a crossword board, so there the listener is never told.
        if (View.Find(ViewCategory, ViewName) is { IsVisible: true })
            FindParent();
        // rewardViewReady stays true once set, so the parent needs its own check: it may have been
        // destroyed since.
        return rewardViewReady && parent is not null;
    }

    async Task ShowPopup(ExchangeDefinition[] payouts, string spriteKey, ChestSpineType type)
    {
        await Wait.Until(CanShow, Lifetime);
        // One popup at a time: a new one replaces the old, claimed or not. Requests that waited
        // together each replace the one before.
        if (currentRewardView is { } replaced)
            Discard(replaced);

        var panel = rewardConfig.rewardPanelDatas.FirstOrDefault(data => data.chestType == type)
                    ?? throw new KeyNotFoundException($"There is no reward popup for the chest type {type}.");
        currentRewardView = panel.RewardPanelTemplate.Instantiate(parent).Require<RewardViewFeelHolder>();
        await currentRewardView.ShowReward(payouts, spriteKey);
    }

    void Discard(RewardViewFeelHolder popup)
    {
        popup.Owner.Destroy();
        // Clears the field only if it still holds this popup, so that ending an older one does not
        // lose its successor.
        if (currentRewardView == popup)
            currentRewardView = null;
    }

    async Task Float(ExchangeDefinition[] payouts, string spriteKey, SceneObject spot, FloatingRewardType type)
    {
        var rows = new List<FloatingRewardPayoutView>();
        foreach (var payout in payouts)
        {
            var data = floatingRewardConfig.rewardDatas.FirstOrDefault(data => data.rewardType == type)
                       ?? throw new KeyNotFoundException($"There is no floating reward of the type {type}.");
            var row = data.rewardTemplate.Instantiate(spot).Require<FloatingRewardPayoutView>();
            row.Init(payout, spriteKey).Forget();
            rows.Add(row);
        }

        // The filter is evaluated lazily, as each row's turn comes, so a row destroyed during an
        // earlier pause is skipped. Three living rows start at 0, 0.2 and 0.4 s.
        foreach (var row in rows.Where(row => row.IsAlive()))
        {
            row.PlayShow().Forget();
            await Wait.Seconds(FloatingInterval);
        }

        await Wait.Until(() => !rows.Exists(row => row.IsAlive() && row.showFeedback.IsPlaying));
        rows.ForEach(row => row.Owner.Destroy());
    }
}

/// <summary>What the reward view's claim control is bound to.</summary>
sealed class ZYVRewardViewClaimScript : Component
{
    public void ClaimReward() => VelmorApp.Services.Require<IZYVRewardView>().ClaimReward().Forget();
}
