using System.Numerics;

namespace Velmor.Engine;

/// <summary>
/// Places the active children of its object. Layouts are described left to right and mirrored by the object's
/// <see cref="Flow"/>. A child's <see cref="SceneObject.Position"/> stays free, as an offset from its place.
/// </summary>
public abstract class LayoutGroup : Component, IContent
{
    readonly List<SceneObject> collected = [];

    public Insets Padding { get; set => Change(out field, value); }

    public float Spacing { get; set => Change(out field, value); }

    /// <summary>
    /// Where the children gather when they leave room, as a fraction of the object (see <see cref="Anchor"/>).
    /// </summary>
    public Vector2 Alignment { get; set => Change(out field, value); } = Anchor.Center;

    Vector2 IContent.Measure(float maxWidth) => Measure(CollectItems(), maxWidth - Padding.Total.X) + Padding.Total;

    internal void Arrange(Vector2 size) => Arrange(CollectItems(), new Rect(Padding.TopLeft, size - Padding.Total));

    protected override void OnCreate() => Owner.Content = this;

    protected override void OnDestroy() => Owner.Content = null;

    private protected abstract Vector2 Measure(List<SceneObject> items, float maxWidth);

    private protected abstract void Arrange(List<SceneObject> items, Rect area);

    private protected float Gaps(int count) => Spacing * Math.Max(count - 1, 0);

    private protected void Change<T>(out T setting, T value)
    {
        setting = value;
        Owner?.InvalidateLayout();
    }

    List<SceneObject> CollectItems()
    {
        collected.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is { Active: true, IgnoresLayout: false } child)
                collected.Add(child);
        }

        return collected;
    }
}
