using System.Numerics;

namespace Quorinhold.App.Ui.Feedbacks;

/// <summary>Tosses an object up and a little to one side, and flies it from the peak to its destination.</summary>
sealed class ParabolaArcWhileMovingFeedback : Feedback
{
    Routine? flight;

    public SceneObject? Target { get; set; }

    /// <summary>An object whose world position, when the step plays, is the destination.</summary>
    public SceneObject? DestinationRectTransform { get; set; }

    public Vector2 Destination { get; set; }

    public bool UseLocalSpace { get; init; }

    public float PeakHeight { get; init; } = 3;

    /// <summary>The farthest that the peak lies to either side.</summary>
    public float RandomXRange { get; init; } = 2;

    /// <summary>The seconds of a whole arc, of which only the rising half is flown.</summary>
    public float Duration { get; init; } = 1;

    public float MoveDuration { get; init; } = 0.5f;

    public Ease Curve { get; init; } = Ease.Linear;

    public override float FeedbackDuration => Duration + MoveDuration;

    protected override void OnPlay()
    {
        var end = DestinationRectTransform.OrAbsent()?.WorldPosition ?? Destination;
        if (Target.IsAlive() && Player.IsAlive())
            flight = Player.StartRoutine(Fly(Target, end));
    }

    protected override void OnStop() => flight?.Stop();

    IEnumerable<Task?> Fly(SceneObject target, Vector2 end)
    {
        var start = PlaceOf(target);
        var toPeak = new Vector2(Chance.Range(-RandomXRange, RandomXRange), -PeakHeight);
        for (var time = 0f; time < Duration / 2;)
        {
            time += Clock.Delta;
            var share = Curve.Evaluate(time / Duration);
            Place(target, start + toPeak * (4 * share * (1 - share)));
            yield return null;
        }

        var peak = PlaceOf(target);
        for (var time = 0f; time < MoveDuration;)
        {
            time += Clock.Delta;
            Place(target, Vector2.Lerp(peak, end, Math.Clamp(Curve.Evaluate(time / MoveDuration), 0, 1)));
            yield return null;
        }

        Place(target, end);
    }

    Vector2 PlaceOf(SceneObject target) => UseLocalSpace ? target.Position : target.WorldPosition;

    void Place(SceneObject target, Vector2 place)
    {
        if (UseLocalSpace)
            target.Position = place;
        else
            target.WorldPosition = place;
    }
}
