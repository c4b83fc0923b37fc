/*
 * Fills the end screen from the Core and Game contexts when the final result is raised, then
 * signals for it to be shown. The handler sorts the seated players into winners and losers, orders
 * the scores to match, and settles isSelfWin before the rewards are worked out. ActiveWinLoseText
 * is a separate step that reads isSelfWin, so it has to come after the handler.
 */
using System.Globalization;
using Quorinhold.App.Ui;
using Quorinhold.Meta.Leaderboards;
using Quorinhold.Meta.Levels;

namespace Quorinhold.Hokm.Views.Match;

/// <summary>The end of a match: who won, and what the local player got. It shows amounts and pays none.</summary>
sealed class FinalGameScoreAndResultView : HokmBaseView, IAnyShowFinalGameScoreAndResultListener
{
    const float CheerInterval = 0.7f;

    static readonly Func<HokmAudioService, string>[] Cheers =
        [sounds => sounds.Clab, sounds => sounds.FireWork1, sounds => sounds.FireWork2, sounds => sounds.FireWork3];

    public required IReadOnlyList<Image> winnersAvatar { get; init; }

    public required IReadOnlyList<Image> winnersFrame { get; init; }

    public required IReadOnlyList<Label> winnersName { get; init; }

    public required IReadOnlyList<Image> losersAvatar { get; init; }

    public required IReadOnlyList<Image> losersFrame { get; init; }

    public required IReadOnlyList<Label> losersName { get; init; }

    public required Label winnersPoints { get; init; }

    public required Label losersPoints { get; init; }

    public required SceneObject WinerText { get; init; }

    public required SceneObject LoserText { get; init; }

    public required Label CoinAchievement { get; init; }

    public required Label XPAchievement { get; init; }

    public required Label TrophyAchievement { get; init; }

    public bool isSelfWin { get; private set; }

    public void OnAnyShowFinalGameScoreAndResult(CoreEntity entity)
    {
        if (!Core.hasEndMatch)
            return;

        var winnerTeam = Core.endMatch.value_winnerTeam;
        // The key is whether the player's team won. A lookup gives an empty sequence for a missing
        // key, so a side without seated players leaves its pictures and names as they are.
        var seats = Game.GetEntities(GameMatcher.AllOf(GameMatcher.Team, GameMatcher.Spot))
            .ToLookup(player => player.team.value == winnerTeam, player => player.spot.value);
        ShowTeam(seats[true], winnersAvatar, winnersFrame, winnersName);
        ShowTeam(seats[false], losersAvatar, losersFrame, losersName);

        // The scores are stored by team number but shown by result: with 3 to 7 and team 2
        // winning, the winners' label gets 7.
        var (first, second) = (Digits(Core.firstTeamRound.value), Digits(Core.secondTeamRound.value));
        (winnersPoints.Text, losersPoints.Text) = winnerTeam == 1 ? (first, second) : (second, first);

        isSelfWin = Core.selfPlayerTeam.value == winnerTeam;
        ShowRewards(Core.selectedMap.Value);
        HokmSignals.Send("ShowGameScoreView");
    }

    /// <summary>Shows the win or the loss, and cheers a win.</summary>
    public void ActiveWinLoseText()
    {
        (WinerText.Active, LoserText.Active) = (isSelfWin, !isSelfWin);
        if (!isSelfWin)
            return;
        // The four cheers start at 0, 0.7, 1.4 and 2.1 seconds.
        foreach (var (index, cheer) in Cheers.Index())
            After(index * CheerInterval, () => HokmAudioService.Play(cheer));
    }

    protected override void OnCreate() => Core.GetUniqueAnyEntity().AddAnyShowFinalGameScoreAndResultListener(this);

    static string Digits(int amount) => amount.ToString(CultureInfo.InvariantCulture);

    static void ShowTeam(
        IEnumerable<spot> team, IReadOnlyList<Image> avatars, IReadOnlyList<Image> frames, IReadOnlyList<Label> names)
    {
        // Players beyond the number of avatar images are left out. The frames and names must be at
        // least as many as the avatars, or the indexing below throws.
        foreach (var (index, seat) in team.Take(avatars.Count).Index())
        {
            avatars[index].Sprite = seat.InGameAvatar.Sprite;
            frames[index].Sprite = seat.InGameFrame.Sprite;
            names[index].Source = () => seat.ShownName;
        }
    }

    void ShowRewards(int mapId)
    {
        var gems = Core.GetEntityWithMap(mapId) is { hasMapReward: true } map ? map.mapReward.value : 0;
        CoinAchievement.Text = isSelfWin ? $"+{Digits(gems)}" : "0";

        var xp = isSelfWin ? LevelUpService.Required.GetWinMapXp(mapId) : LevelUpService.Required.GetLossMapXp(mapId);
        // A loss earns XP too, and the booster doubles either amount: 30 is shown as +60.
        XPAchievement.Text = $"+{Digits(Core.isXpBoosterSelected ? 2 * xp : xp)}";

        var trophies = LeaderboardService.Required.GetTrophyDelta(Digits(mapId), isSelfWin);
        // The trophy booster changes only a loss, which it shows as 0. Without it, a lost match
        // shows the delta with the sign it came with.
        TrophyAchievement.Text =
            isSelfWin ? $"+{Digits(trophies)}" : Digits(Core.isTrophyBoosterSelected ? 0 : trophies);
    }
}
