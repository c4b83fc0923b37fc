namespace Velmor.Engine;

/// <summary>Tweens of what is drawn. Each has the graphic's object as its target.</summary>
public static class GraphicTweens
{
    public static Tween ColorTo(this Graphic graphic, Color color, float seconds) =>
        new ValueTween<Color>(graphic.Owner, seconds, () => graphic.Color, (from, share) =>
            graphic.Color = Color.Lerp(from, color, share));

    public static Tween FillTo(this Graphic graphic, float amount, float seconds) =>
        Tweens.To(() => graphic.FillAmount, value => graphic.FillAmount = value, amount, seconds)
            .SetTarget(graphic.Owner);
}
