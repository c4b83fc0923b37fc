namespace Quorinhold.Meta.Leaderboards.Tooltips;

/// <summary>Takes away the profile button of a row's tooltip when the configuration says so.</summary>
sealed class LeaderboardToolTipProfileView : Component
{
    protected override void OnCreate() => Owner.Active = Owner.Require<Button>().Interactable =
        LeaderboardService.instance?.LeaderboardConfig?.isShowProfileEnableInTooltip ?? true;
}
