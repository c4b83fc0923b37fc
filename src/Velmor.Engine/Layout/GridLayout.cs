using System.Numerics;

namespace Velmor.Engine;

/// <summary>Fills rows of equal cells in reading order. Every child takes the size of its cell.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>The most cells in a row.</summary>
    public int Columns { get; set => Change(out field, Math.Max(value, 1)); } = 1;

    /// <summary>
    /// Whether the rows are made as even as <see cref="Columns"/> allows, each centred in the others' width: seven
    /// in rows of at most four make a row of four above one of three, and three make one row of three.
    /// </summary>
    public bool Evens { get; set => Change(out field, value); }

    /// <summary>A width of 0 divides the object's width among the columns; a height of 0 makes square cells.</summary>
    public Vector2 CellSize { get; set => Change(out field, value); }

    private protected override Vector2 Measure(List<SceneObject> items, float maxWidth)
    {
        var columns = ColumnsFor(items.Count);
        var rows = (items.Count + columns - 1) / columns;
        return CellFor(maxWidth, columns) * new Vector2(columns, rows) + new Vector2(Gaps(columns), Gaps(rows));
    }

    private protected override void Arrange(List<SceneObject> items, Rect area)
    {
        var columns = ColumnsFor(items.Count);
        var cell = CellFor(area.Width, columns);
        var step = cell + new Vector2(Spacing);
        var origin = area.Min + (area.Size - Measure(items, area.Width)) * Alignment;
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var shortBy = Evens ? columns - Math.Min(columns, items.Count - row * columns) : 0;
            items[i].Place(new Rect(origin + step * new Vector2(column + shortBy / 2f, row), cell));
        }
    }

    int ColumnsFor(int count)
    {
        if (!Evens || count <= Columns)
            return Evens ? Math.Max(count, 1) : Columns;
        var rows = (count + Columns - 1) / Columns;
        return (count + rows - 1) / rows;
    }

    Vector2 CellFor(float available, int columns)
    {
        var width = CellSize.X > 0 || !float.IsFinite(available) ? CellSize.X : (available - Gaps(columns)) / columns;
        return new Vector2(width, CellSize.Y > 0 ? CellSize.Y : width);
    }
}
