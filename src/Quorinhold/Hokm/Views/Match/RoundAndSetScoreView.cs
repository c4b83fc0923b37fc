/*
 * Mirrors the score components of the Core context in labels and rows of markers. The score
 * listeners set the trick labels, the round listeners light one marker per point, and both map
 * listeners lead to ShowTarget, which lights as many target markers for each team as the map has
 * rounds. Whatever newly appears gets a short pop in scale.
 */
using System.Globalization;
using System.Numerics;
using Quorinhold.Hokm.Rules;

namespace Quorinhold.Hokm.Views.Match;

/// <summary>Each team's tricks in the round, its points in the match, and the points that win.</summary>
sealed class RoundAndSetScoreView : HokmBaseView,
    IAnyFirstTeamScoreListener, IAnySecondTeamScoreListener, IAnyFirstTeamRoundListener, IAnySecondTeamRoundListener,
    IAnyMapListener, IAnySelectedMapListener
{
    public required Label firstTeam { get; init; }

    public required Label secondTeam { get; init; }

    public required IReadOnlyList<SceneObject> firstTeamRounds { get; init; }

    public required IReadOnlyList<SceneObject> secondTeamRounds { get; init; }

    public required IReadOnlyList<SceneObject> firstTeamTotalRounds { get; init; }

    public required IReadOnlyList<SceneObject> secondTeamTotalRounds { get; init; }

    public void OnAnyFirstTeamScore(CoreEntity entity, int value) => ShowTricks(firstTeam, value);

    public void OnAnySecondTeamScore(CoreEntity entity, int value) => ShowTricks(secondTeam, value);

    public void OnAnyFirstTeamRound(CoreEntity entity, int value) => ShowMarkers(firstTeamRounds, value);

    public void OnAnySecondTeamRound(CoreEntity entity, int value) => ShowMarkers(secondTeamRounds, value);

    public void OnAnyMap(CoreEntity entity, int value) => ShowTarget();

    public void OnAnySelectedMap(CoreEntity entity, int value) => ShowTarget();

    protected override void OnCreate()
    {
        var holder = Core.GetUniqueAnyEntity();
        holder.AddAnyFirstTeamScoreListener(this);
        holder.AddAnySecondTeamScoreListener(this);
        holder.AddAnyFirstTeamRoundListener(this);
        holder.AddAnySecondTeamRoundListener(this);
        holder.AddAnyMapListener(this);
        holder.AddAnySelectedMapListener(this);
        // A map may have been selected before the listeners were added, so the target is also read
        // once here.
        ShowTarget();
    }

    static void ShowTricks(Label label, int tricks)
    {
        var text = tricks.ToString(CultureInfo.InvariantCulture);
        // Neither a repeated value nor a return to 0 pops the label.
        if (tricks > 0 && text != label.Text)
            Pop(label.Owner);
        label.Text = text;
    }

    static void ShowMarkers(IReadOnlyList<SceneObject> markers, int count)
    {
        foreach (var (index, marker) in markers.Index())
        {
            // Tested before the marker is switched, so only newly lit ones pop: going from 2 to 3
            // pops the third alone, and a lower count just hides markers.
            if (index < count && !marker.Active)
                Pop(marker);
            marker.Active = index < count;
        }
    }

    static void Pop(SceneObject changed)
    {
        // A pop still running would go on changing the scale, so it is ended before the new one
        // starts from 1.8.
        changed.KillTweens();
        changed.Scale = new Vector2(1.8f);
        changed.ScaleTo(1, 0.45f).SetEase(Ease.OutBack);
    }

    void ShowTarget()
    {
        // Without a current map that has rounds, the markers stay as they are.
        if (Core.CurrentMap is not { hasMapRounds: true } map)
            return;
        ShowMarkers(firstTeamTotalRounds, map.mapRounds.value);
        ShowMarkers(secondTeamTotalRounds, map.mapRounds.value);
    }
}
