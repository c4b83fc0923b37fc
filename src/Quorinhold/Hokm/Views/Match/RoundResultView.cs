/*
 * Turns a change in either team's points into a win or loss text for the local player, then
 * signals for the result to be shown.
 */
using Quorinhold.Hokm.Online.Writers;

namespace Quorinhold.Hokm.Views.Match;

/// <summary>Tells the local player whether a round that has just ended was won.</summary>
sealed class RoundResultView : HokmBaseView, IAnyFirstTeamRoundListener, IAnySecondTeamRoundListener
{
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
        // The points only tell whether there is anything to announce; the winner comes from
        // RoundRules. Nothing is shown for 0 points, in a reconnected game, or while the winner or
        // the own team is unknown.
        if (points == 0 || Game.isReconnectGame || RoundRules.Winner(Core) is not { } winners
            || Game.selfEntity is not { hasTeam: true } self)
            return;

        winnerText.Active = self.team.value == winners;
        loserText.Active = !winnerText.Active;
        HokmSignals.Send("ShowSetResultView");
    }
}
