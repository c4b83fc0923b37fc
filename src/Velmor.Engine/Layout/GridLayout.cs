using System.Numerics;

namespace Velmor.Engine;

/// <summary>Fills rows of equal cells in reading order. Every child takes the size of its cell.</summary>
public sealed class GridLayout : LayoutGroup
{
    public int Columns { get; set => Change(out field, Math.Max(value, 1)); } = 1;

    /// <summary>A width of 0 divides the object's width among the columns; a height of 0 makes square cells.</summary>
    public Vector2 CellSize { get; set => Change(out field, value); }

    private protected override Vector2 Measure(List<SceneObject> items, float maxWidth)
    {
        var rows = (items.Count + Columns - 1) / Columns;
        return CellFor(maxWidth) * new Vector2(Columns, rows) + new Vector2(Gaps(Columns), Gaps(rows));
    }

    private protected override void Arrange(List<SceneObject> items, Rect area)
    {
        var cell = CellFor(area.Width);
        var origin = area.Min + (area.Size - Measure(items, area.Width)) * Alignment;
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            items[i].Place(new Rect(origin + (cell + new Vector2(Spacing)) * new Vector2(column, row), cell));
        }
    }

    Vector2 CellFor(float available)
    {
        var width = CellSize.X > 0 || !float.IsFinite(available) ? CellSize.X : (available - Gaps(Columns)) / Columns;
        return new Vector2(width, CellSize.Y > 0 ? CellSize.Y : width);
    }
}
