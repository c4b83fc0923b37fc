namespace Quorinhold.App.Ui.Widgets;

/// <summary>Turns its object anticlockwise and drifts through random colours while a view is visible.</summary>
sealed class RotateAround : Component
{
    bool inTween;

    public required View parentUiElement { get; init; }

    /// <summary>Degrees a second.</summary>
    public int speed { get; init; }

    /// <summary>The seconds that one change of colour takes.</summary>
    public float timeColor { get; init; }

    public required Graphic image { get; init; }

    public required Color[] colors { get; init; }

    protected override void OnUpdate()
    {
        if (!parentUiElement.IsVisible)
            return;

        Owner.Rotation -= Clock.Delta * speed;
        if (inTween)
            return;
        inTween = true;
        image.ColorTo(Chance.Pick(colors), timeColor).OnComplete(() => inTween = false);
    }
}

/// <summary>Turns in steps, like the hand of a clock, and in real time.</summary>
sealed class SpinningLoadingBar_2 : Component
{
    SceneObject? cachedTransform;
    double nextFrameTime;
    int index;

    /// <summary>The steps, in degrees anticlockwise.</summary>
    public float[] rotations { get; init; } = [.. Enumerable.Range(0, 12).Select(step => step * 30f)];

    public float animationDelay { get; init; } = 0.1f;

    public bool clockwise { get; init; } = true;

    /// <summary>Whether the whole object turns, and not only its child "Overlay".</summary>
    public bool jigglyMovement { get; init; }

    protected override void OnCreate()
    {
        cachedTransform = jigglyMovement ? Owner : Owner.Find("Overlay");
        nextFrameTime = Clock.RealTime + animationDelay;
    }

    protected override void OnUpdate()
    {
        while (animationDelay > 0 && Clock.RealTime >= nextFrameTime)
        {
            nextFrameTime += animationDelay;
            index = (index + (clockwise ? rotations.Length - 1 : 1)) % rotations.Length;
            cachedTransform?.Rotation = -rotations[index];
        }
    }
}
