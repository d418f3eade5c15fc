/*
 * Measures and places children in a grid whose cells share one size. Cells settles the column
 * count and the cell size for a given room, and both the height measurement and the placement go
 * through it, so they agree when given the same width.
 */
namespace Tolvek.Engine.Ui;

/// <summary>Puts its children into equal cells, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>A width of 0 shares the room between the columns; a height of 0 takes that of the tallest child.</summary>
    public Vector2 CellSize
    {
        get;
        set => SetLayout(ref field, value);
    }
    public Vector2 Spacing
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>With 0, as many as fit.</summary>
    public int Columns
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>
    /// Without a column count, the grid asks for room to put all items in one row.
    /// </summary>
    private protected override float InnerWidth(ReadOnlySpan<Rect> items) =>
        Extent(Columns > 0 ? Columns : items.Length, CellSize.X > 0 ? CellSize.X : Widest(items), Spacing.X);

    private protected override float InnerHeight(ReadOnlySpan<Rect> items, float width)
    {
        var (columns, cell) = Cells(items, width);
        // The division rounds up, so 7 items in 3 columns make 3 rows.
        return Extent((items.Length + columns - 1) / columns, cell.Y, Spacing.Y);
    }

    private protected override void Arrange(ReadOnlySpan<Rect> items, Vector2 corner, Vector2 room)
    {
        var (columns, cell) = Cells(items, room.X);
        var used = new Vector2(Extent(columns, cell.X, Spacing.X), InnerHeight(items, room.X));
        corner += (room - used) * Lean;
        for (var i = 0; i < items.Length; i++)
            items[i].Arrange(corner + new Vector2(i % columns, i / columns) * (cell + Spacing), cell);
    }

    /// <summary>
    /// Gaps lie only between cells: 3 cells of 100 with gaps of 10 take 320. No cells take 0 rather
    /// than minus one gap.
    /// </summary>
    private static float Extent(int count, float size, float gap) => count == 0 ? 0 : count * (size + gap) - gap;

    private (int Columns, Vector2 Cell) Cells(ReadOnlySpan<Rect> items, float room)
    {
        var width =
            CellSize.X > 0 ? CellSize.X
            : Columns > 0 ? (room + Spacing.X) / Columns - Spacing.X
            : Widest(items);
        // Room 320 with cells of 100 and gaps of 10 gives 330.01 / 110, so 3 columns. The 0.01
        // keeps float rounding from losing the last one.
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((room + Spacing.X + 0.01f) / Math.Max(1, width + Spacing.X)));
        var height = CellSize.Y;
        if (height <= 0)
            foreach (var item in items)
                height = Math.Max(height, item.HeightFor(width));
        return (columns, new(width, height));
    }
}
