using Nakama;
using Quorinhold.App.Ui;
using Quorinhold.Meta.Leaderboards.Tooltips;
using Quorinhold.Meta.Leaderboards.Views;
using Quorinhold.Meta.Profiles;

namespace Quorinhold.Meta.Leaderboards.Rows;

/// <summary>What every row and every place of the podium shows of its player.</summary>
sealed record PlayerWidgets(
    LeaderboardAvatarView LeaderboardAvatar, Label username, Label statisticsValueText, Image statisticsImage);

/// <summary>Shows the owner and the score of one record. Its object is invisible while it has none.</summary>
abstract class LeaderboardPlayerView(PlayerWidgets widgets) : Component, IVelmorProfileView
{
    public LeaderboardEntryToolTipView Tooltip => field ??= Owner.Require<LeaderboardEntryToolTipView>();

    protected static CoreContext Core => Contexts.sharedInstance.core;

    /// <summary>The board of the panel in which the view lies.</summary>
    protected string? PanelBoard => Owner.GetAbove<LeaderboardContainerView>()?.selectedLeaderboard;

    /// <summary>Changes nothing until the profiles of the board have been loaded.</summary>
    public void setValues(IApiLeaderboardRecord record, string leaderboardName)
    {
        if (LeaderboardProfileLookup.ResolveProfile(leaderboardName, record) is not { } profile)
            return;

        ApplyProfileData(profile);
        widgets.statisticsValueText.Text = record.Score;
        ShowRank(record, leaderboardName);
        Owner.Visible = true;
    }

    public void setStatisticsImage(Sprite? sprite) => widgets.statisticsImage.Sprite = sprite;

    public void ApplyProfileData(VelmorProfileData profileData)
    {
        widgets.LeaderboardAvatar.setAvatar(profileData.AvatarItemKey);
        widgets.LeaderboardAvatar.setBorder(profileData.borderItemKey);
        widgets.username.ShowPlayerName(profileData.DisplayName?.ReplaceLineEndings(" ") ?? "");
    }

    /// <summary>Lets go of the record and its entity, and shows nobody.</summary>
    public void Blank()
    {
        Tooltip.ClearEntryAndEntity();
        Owner.Visible = false;
    }

    protected override void OnCreate() => Owner.Visible = false;

    protected virtual void ShowRank(IApiLeaderboardRecord record, string leaderboardName) { }
}
