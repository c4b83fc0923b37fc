namespace Velmor.Engine;

/// <summary>A widget that is sometimes in motion.</summary>
interface IMoving
{
    /// <returns>Whether it is still moving.</returns>
    bool Advance(float seconds);
}

/// <summary>Advances widgets in real time, only while they move, so that a resting screen costs nothing.</summary>
sealed class Motions : EngineModule
{
    readonly List<IMoving> widgets = [];

    public static void Start(IMoving widget)
    {
        var moving = FrameLoop.Current.Module<Motions>().widgets;
        if (!moving.Contains(widget))
            moving.Add(widget);
    }

    /// <summary>Moves a value towards a target, quickly at first, and lands on it.</summary>
    public static float Approach(float value, float target, float rate, float seconds, float tolerance = 0.002f) =>
        Math.Abs(target - value) < tolerance ? target : float.Lerp(value, target, 1 - MathF.Exp(-rate * seconds));

    protected internal override void BeforeUpdate()
    {
        // Each leaves the list before it advances, so that its own notifications can start it again.
        for (var left = widgets.Count; left > 0; left--)
        {
            var widget = widgets[0];
            widgets.RemoveAt(0);
            if (widget.IsAlive() && widget.Advance(Clock.RealDelta))
                Start(widget);
        }
    }
}
