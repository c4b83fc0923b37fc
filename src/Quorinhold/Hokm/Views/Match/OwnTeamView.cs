namespace Quorinhold.Hokm.Views.Match;

/// <summary>Tells the scoreboard which of the two teams is the local player's.</summary>
sealed class OwnTeamView : HokmBaseView
{
    int shownTeam;

    /// <summary>Called with the team, 1 or 2, at the start and whenever it changes.</summary>
    public required Action<int> Show { get; init; }

    protected override void OnLateUpdate()
    {
        var team = Core.hasSelfPlayerTeam ? Core.selfPlayerTeam.value : 1;
        if (team != shownTeam)
            Show(shownTeam = team);
    }
}
