/*
 * Measures and fills a line of children, with axis 0 for widths in a row and axis 1 for heights in
 * a column. The subclasses write the wanted sizes into a stack buffer; Length adds them up to tell
 * the parent what the line needs, while Share overwrites the same buffer with the sizes that fit
 * the given room. Wanted must therefore run before either, and again for each new pass, since
 * Share leaves no wanted sizes behind.
 */
namespace Tolvek.Engine.Ui;

/// <summary>Lines its children up: each gets what it asks for along the line, and the flexible ones share the rest.</summary>
public abstract class LineLayout : LayoutGroup
{
    public float Spacing
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>How long the line is when nothing in it is squeezed.</summary>
    private protected float Length(ReadOnlySpan<Rect> items, ReadOnlySpan<float> wanted, int axis)
    {
        float rigid = Gaps(items),
            flex = 0,
            share = 0;
        for (var i = 0; i < items.Length; i++)
        {
            // Flexible items get room by weight, so the neediest one sets the room per unit of
            // Flex. Weights 1 and 2 wanting 50 and 60 need 50 and 30 per unit; 50 wins, and the
            // pair asks for 150.
            if (IsFlexible(items[i], axis))
                (flex, share) = (flex + items[i].Flex, Math.Max(share, wanted[i] / items[i].Flex));
            else
                rigid += wanted[i];
        }
        return rigid + flex * share;
    }

    /// <summary>Turns wanted sizes into given ones and returns the room that is left over.</summary>
    private protected float Share(ReadOnlySpan<Rect> items, Span<float> sizes, int axis, float room)
    {
        float free = room - Gaps(items),
            flex = 0,
            slack = 0;
        for (var i = 0; i < items.Length; i++)
        {
            if (IsFlexible(items[i], axis))
                flex += items[i].Flex;
            else
                (free, slack) = (free - sizes[i], slack + Slack(items[i], sizes[i], axis));
        }

        // When rigid items overflow, each gives up the same fraction of its slack, at most all of
        // it. Items of 80 and 60 with minimums of 40 and 20 in a room of 100, without gaps, are 40
        // over with 80 slack, so each gives half: 60 and 40.
        var squeeze = free < 0 && slack > 0 ? Math.Min(1, -free / slack) : 0;
        // The rest is counted anew from the final sizes, because Limit can hold a flexible item
        // above or below its share. It is negative when the line still overflows.
        var left = room - Gaps(items);
        for (var i = 0; i < items.Length; i++)
        {
            // The division is reached only for a flexible item, whose own weight already makes the
            // sum greater than zero.
            sizes[i] = IsFlexible(items[i], axis)
                ? items[i].Limit(axis, Math.Max(0, free) * items[i].Flex / flex)
                : sizes[i] - squeeze * Slack(items[i], sizes[i], axis);
            left -= sizes[i];
        }
        return left;
    }

    private static bool IsFlexible(Rect item, int axis) => item.Flex > 0 && item.Fixed(axis) is null;

    /// <summary>
    /// A fixed size never shrinks. Other wanted sizes were already limited to at least MinSize, so
    /// the slack is not negative.
    /// </summary>
    private static float Slack(Rect item, float size, int axis) => item.Fixed(axis) is null ? size - item.MinSize[axis] : 0;

    private float Gaps(ReadOnlySpan<Rect> items) => Math.Max(0, items.Length - 1) * Spacing;
}

/// <summary>Lines its children up from left to right.</summary>
public sealed class RowLayout : LineLayout
{
    private protected override float InnerWidth(ReadOnlySpan<Rect> items) =>
        Length(items, Wanted(items, stackalloc float[items.Length]), 0);

    private protected override float InnerHeight(ReadOnlySpan<Rect> items, float width)
    {
        // Heights can depend on widths, as with wrapped content, so the widths are shared out
        // first, just as Arrange does it.
        var widths = Wanted(items, stackalloc float[items.Length]);
        Share(items, widths, 0, width);
        var height = 0f;
        for (var i = 0; i < items.Length; i++)
            height = Math.Max(height, items[i].HeightFor(widths[i]));
        return height;
    }

    private protected override void Arrange(ReadOnlySpan<Rect> items, Vector2 corner, Vector2 room)
    {
        var widths = Wanted(items, stackalloc float[items.Length]);
        // Leftover room shifts the whole line: 40 left with a Lean.X of 0.5 starts it 20 further
        // right.
        var x = corner.X + Share(items, widths, 0, room.X) * Lean.X;
        for (var i = 0; i < items.Length; i++)
        {
            var height = HeightIn(items[i], widths[i], room.Y);
            items[i].Arrange(new(x, corner.Y + (room.Y - height) * Lean.Y), new(widths[i], height));
            x += widths[i] + Spacing;
        }
    }

    private static Span<float> Wanted(ReadOnlySpan<Rect> items, Span<float> widths)
    {
        for (var i = 0; i < items.Length; i++)
            widths[i] = items[i].PreferredWidth;
        return widths;
    }
}

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class ColumnLayout : LineLayout
{
    private protected override float InnerWidth(ReadOnlySpan<Rect> items) => Widest(items);

    private protected override float InnerHeight(ReadOnlySpan<Rect> items, float width) =>
        Length(items, Wanted(items, width, stackalloc float[items.Length]), 1);

    private protected override void Arrange(ReadOnlySpan<Rect> items, Vector2 corner, Vector2 room)
    {
        var heights = Wanted(items, room.X, stackalloc float[items.Length]);
        var y = corner.Y + Share(items, heights, 1, room.Y) * Lean.Y;
        for (var i = 0; i < items.Length; i++)
        {
            // This has to be the width that Wanted measured with, or the height would belong to
            // another width.
            var width = WidthIn(items[i], room.X);
            items[i].Arrange(new(corner.X + (room.X - width) * Lean.X, y), new(width, heights[i]));
            y += heights[i] + Spacing;
        }
    }

    private static Span<float> Wanted(ReadOnlySpan<Rect> items, float width, Span<float> heights)
    {
        for (var i = 0; i < items.Length; i++)
            heights[i] = items[i].HeightFor(WidthIn(items[i], width));
        return heights;
    }
}
