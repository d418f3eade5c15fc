namespace Quarrin.Drive;

/// <summary>
/// Orders boxes of the screen (y up) as a reader meets them: rows from the top down, each row from the left. Boxes share a row
/// when each one's middle lies within the other's height, or when their middles nearly meet, so that a card whose glow reaches
/// a little above its neighbours still stands in their row wherever the row lies on the screen.
/// </summary>
public static class ReadingOrder
{
    private const float Nearly = 8;

    public static List<T> Sort<T>(IEnumerable<T> items, Func<T, Area> areaOf)
    {
        List<List<(T Item, Area Area)>> rows = [];
        foreach (var box in items.Select(item => (Item: item, Area: areaOf(item))).OrderByDescending(box => box.Area.Center.Y))
        {
            if (rows is [.., var row] && SameRow(row[0].Area, box.Area))
                row.Add(box);
            else
                rows.Add([box]);
        }
        return [.. rows.SelectMany(row => row.OrderBy(box => box.Area.X).Select(box => box.Item))];
    }

    private static bool SameRow(Area first, Area other) =>
        Math.Abs(first.Center.Y - other.Center.Y) < Nearly || (Within(first, other.Center.Y) && Within(other, first.Center.Y));

    private static bool Within(Area area, float y) => area.Min.Y <= y && y <= area.Max.Y;
}
