using System.Numerics;

namespace Quorinhold.App.Ui.Widgets;

/// <summary>
/// Centres its children in a grid, row by row, and scales them as far as needed to fit its rectangle.
/// </summary>
sealed class AutoScalingGridLayout : Component
{
    /// <summary>Whether the grid is laid out again whenever a child comes or goes.</summary>
    public bool autoUpdate { get; private set; } = true;

    public Vector2 spacing { get; init; } = new(10);
    public float minScale { get; init; } = 0.5f;
    public float maxScale { get; init; } = 1;
    public int maxPerRow { get; init; } = 3;
    public Vector2 baseItemSize { get; init; } = new(100);

    public void SetAutoRefresh(bool enable) => autoUpdate = enable;

    public void UpdateLayout()
    {
        var children = Owner.Children;
        var perRow = Math.Min(maxPerRow, children.Count);
        if (perRow < 1)
            return;

        var cells = new Vector2(perRow, (children.Count + perRow - 1) / perRow);
        var room = (Owner.Size - spacing * (cells - Vector2.One)) / (baseItemSize * cells);
        var scale = Math.Clamp(Math.Min(room.X, room.Y), minScale, maxScale);
        var step = baseItemSize * scale + spacing;
        foreach (var (index, child) in children.Index())
        {
            var (row, column) = Math.DivRem(index, perRow);
            child.Scale = new Vector2(scale);
            child.Position = step * (new Vector2(column, row) - (cells - Vector2.One) / 2);
        }
    }

    protected override void OnEnable()
    {
        Owner.ChildrenChanged += OnChildrenChanged;
        UpdateLayout();
    }

    protected override void OnDisable() => Owner.ChildrenChanged -= OnChildrenChanged;

    void OnChildrenChanged()
    {
        if (autoUpdate)
            UpdateLayout();
    }
}
