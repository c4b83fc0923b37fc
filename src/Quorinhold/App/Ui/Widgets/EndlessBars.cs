namespace Quorinhold.App.Ui.Widgets;

/// <summary>Runs its object's slider up and down for ever, and spins an object meanwhile.</summary>
sealed class LoadingSlider : Component
{
    const float DegreesPerFrame = 5;

    int sign = 1;

    /// <summary>Hundredths of the bar a second.</summary>
    public float speed { get; init; }

    public required SceneObject rotate { get; init; }

    Slider slider => field ??= Owner.Require<Slider>();

    protected override void OnEnable() => (slider.MinValue, slider.MaxValue) = (0, 100);

    protected override void OnUpdate()
    {
        if (slider.Value == slider.MaxValue || slider.Value == 0)
            sign = -sign;
        rotate.Rotation -= DegreesPerFrame;
        slider.Value += Clock.Delta * speed * sign;
    }
}

/// <summary>Fills the first three pictures of its branch one after another, and starts over.</summary>
sealed class CustomizeLogin : Component
{
    /// <summary>Fills a second.</summary>
    public float speed { get; init; }

    protected override void OnEnable() => StartRoutine(Fill([.. Owner.GetAllBelow<Image>().Take(3)]));

    protected override void OnDisable() => StopRoutines();

    IEnumerable<Task?> Fill(List<Image> segments)
    {
        while (true)
        {
            yield return null;
            if (segments.Find(segment => segment.FillAmount < 1) is { } filling)
                filling.FillAmount += Clock.Delta * speed;
            else
                segments.ForEach(segment => segment.FillAmount = 0);
        }
    }
}
