namespace Quorinhold.App.Ui.Widgets;

/// <summary>Lets its object grow with its content up to a width, and stay there.</summary>
sealed class ContentSizeFitterMaxWidth : Component
{
    public required float maxWidth { get; init; }

    protected override void OnEnable() => (Owner.Fit, Owner.MaxWidth) = (Owner.Fit | Fit.Width, maxWidth);
}
