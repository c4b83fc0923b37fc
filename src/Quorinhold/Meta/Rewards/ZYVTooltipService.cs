using System.Numerics;
using Orvane;
using Quorinhold.App.Registry;

namespace Quorinhold.Meta.Rewards;

/// <inheritdoc cref="IZYVTooltipService"/>
sealed class ZYVTooltipService : Component, IZYVTooltipService
{
    /// <summary>A row of a reward tooltip; its root carries a <see cref="TooltipPayoutView"/>.</summary>
    public required Template rewardPayout { get; init; }

    /// <summary>By default, the first trigger below the service's object.</summary>
    public TooltipTrigger UITooltipTrigger
    {
        get => field ??= Owner.GetBelow<TooltipTrigger>()
                         ?? throw new InvalidOperationException($"'{Owner}' has no tooltip trigger.");
        init;
    }

    SceneObject tooltipRT => UITooltipTrigger.Owner;

    public void ShowRewardTooltip(
        IReadOnlyList<ExchangeDefinition> payout, string spriteKey, SceneObject? newPositon, ZYVTooltipType type)
    {
        Show(newPositon, type);

        // All rows are made now, so a picture that arrives late can only land in its own tooltip.
        foreach (var exchange in payout)
        {
            var row = rewardPayout.Instantiate(UITooltipTrigger.Tooltip).Require<TooltipPayoutView>();
            row.Init(exchange, spriteKey).Forget();
        }
    }

    public void ShowTextTooltip(string tooltipText, SceneObject? postion, ZYVTooltipType type)
    {
        UITooltipTrigger.Texts = [tooltipText];
        Show(postion, type);
    }

    public void HideTooltip() => UITooltipTrigger.HideTooltip();

    /// <summary>Lays the trigger over the target, or with none in the middle of the screen.</summary>
    public void SetPos(SceneObject? target)
    {
        (tooltipRT.Position, tooltipRT.SizeDelta) = (Vector2.Zero, target?.WorldBounds.Size ?? Vector2.Zero);
        if (target is not null)
            tooltipRT.WorldPosition = target.WorldBounds.Center;
    }

    protected override void OnCreate()
    {
        VelmorApp.Services.RegisterIfFree<IZYVTooltipService>(this);
        Owner.Persist();
    }

    void Show(SceneObject? target, ZYVTooltipType type)
    {
        // The tooltip is the trigger's child: left to fade, it would jump along with it.
        UITooltipTrigger.Tooltip?.Destroy();
        SetPos(target);
        UITooltipTrigger.TooltipName = type.ToString();
        UITooltipTrigger.ShowTooltip();
    }
}
