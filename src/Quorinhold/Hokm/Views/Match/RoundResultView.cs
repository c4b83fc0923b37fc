namespace Quorinhold.Hokm.Views.Match;

/// <summary>Tells the local player whether a round that has just ended was won.</summary>
sealed class RoundResultView : HokmBaseView, IAnyFirstTeamRoundListener, IAnySecondTeamRoundListener
{
    const int TricksToWin = 7;

    public required SceneObject winnerText { get; init; }

    public required SceneObject loserText { get; init; }

    public void OnAnyFirstTeamRound(CoreEntity entity, int value) => Announce(value);

    public void OnAnySecondTeamRound(CoreEntity entity, int value) => Announce(value);

    protected override void OnCreate()
    {
        var holder = Core.GetUniqueAnyEntity();
        holder.AddAnyFirstTeamRoundListener(this);
        holder.AddAnySecondTeamRoundListener(this);
    }

    void Announce(int points)
    {
        var firstTeamWon = Core is { hasFirstTeamScore: true, firstTeamScore.value: TricksToWin };
        var secondTeamWon = Core is { hasSecondTeamScore: true, secondTeamScore.value: TricksToWin };
        if (points == 0 || Game.isReconnectGame || !(firstTeamWon || secondTeamWon) || Game.selfEntity is not { } self)
            return;

        winnerText.Active = self.isTeamOne ? firstTeamWon : secondTeamWon;
        loserText.Active = !winnerText.Active;
        HokmSignals.Send("ShowSetResultView");
    }
}
