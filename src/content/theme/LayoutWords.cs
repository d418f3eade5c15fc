namespace Quarrin.Content.Theme;

/// <summary>Says how large a piece is and where it goes. Every word returns its node.</summary>
public static class LayoutWords
{
    public static Node Size(this Node node, float width, float height) => node.Width(width).Height(height);

    public static Node Size(this Node node, float side) => node.Size(side, side);

    public static Node Width(this Node node, float width) => Fix(node, 0, width);

    public static Node Height(this Node node, float height) => Fix(node, 1, height);

    public static Node MinWidth(this Node node, float width) =>
        node.Set<Rect>(rect => rect.MinSize = rect.MinSize with { X = width });

    public static Node MinHeight(this Node node, float height) =>
        node.Set<Rect>(rect => rect.MinSize = rect.MinSize with { Y = height });

    public static Node MaxWidth(this Node node, float width) =>
        node.Set<Rect>(rect => rect.MaxSize = rect.MaxSize with { X = width });

    public static Node MaxHeight(this Node node, float height) =>
        node.Set<Rect>(rect => rect.MaxSize = rect.MaxSize with { Y = height });

    /// <summary>Takes a share of the room that is left in its row or column.</summary>
    public static Node Flex(this Node node, float share = 1) => node.Set<Rect>(rect => rect.Flex = share);

    /// <summary>Stays as small as its content where it would be stretched across a row, column or stack.</summary>
    public static Node Hug(this Node node) => node.Set<Rect>(rect => rect.Hug = true);

    public static Node Pad(this Node node, float all) => node.Pad(all, all, all, all);

    public static Node Pad(this Node node, float horizontal, float vertical) =>
        node.Pad(horizontal, vertical, horizontal, vertical);

    public static Node Pad(this Node node, float left, float top, float right, float bottom) =>
        node.Set<LayoutGroup>(group => group.Padding = new(left, top, right, bottom));

    public static Node Gap(this Node node, float gap) =>
        node.Get<GridLayout>() is null
            ? node.Set<LineLayout>(line => line.Spacing = gap)
            : node.Set<GridLayout>(grid => grid.Spacing = new(gap));

    /// <summary>Where the words of a text, or the children of a layout, go when there is room to spare.</summary>
    public static Node Align(this Node node, Place place) =>
        node.Get<Text>() is null
            ? node.Set<LayoutGroup>(group => group.Alignment = place)
            : node.Set<Text>(text => text.Alignment = place);

    /// <summary>
    /// Hangs the piece at a place of its parent, outside any layout, as large as its content. The offsets lead inwards from an edge,
    /// and right and up from the middle.
    /// </summary>
    public static Node Anchor(this Node node, Place place, float x = 0, float y = 0)
    {
        var point = place.ToPoint();
        return Float(node, point, point, point, new(point.X == 1 ? -x : x, point.Y == 1 ? -y : y), default);
    }

    /// <summary>Lays the piece along one whole side of its parent, outside any layout.</summary>
    public static Node Dock(this Node node, Place side, float margin = 0)
    {
        if (side is not (Place.Top or Place.Bottom or Place.Left or Place.Right))
            throw new ArgumentOutOfRangeException(nameof(side), side, "Not a side.");
        var point = side.ToPoint();
        var along = side is Place.Top or Place.Bottom ? Vector2.UnitX : Vector2.UnitY;
        return Float(node, point - along / 2, point + along / 2, point, (Vector2.One - 2 * point) * margin, -2 * margin * along);
    }

    /// <summary>Covers its parent, less a margin, outside any layout.</summary>
    public static Node Fill(this Node node, float margin = 0) =>
        Float(node, Vector2.Zero, Vector2.One, new(0.5f), default, new(-2 * margin));

    /// <summary>The point that is placed, and about which the piece turns and grows. It follows <see cref="Anchor"/>, which sets one.</summary>
    public static Node Pivot(this Node node, Place place) => node.Set<Rect>(rect => rect.Pivot = place.ToPoint());

    private static Node Float(Node node, Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        var rect = node.Rect();
        (rect.IgnoreLayout, rect.Pivot) = (true, pivot);
        var (fitsWidth, fitsHeight) = (min.X == max.X, min.Y == max.Y);
        rect.Hang(
            min,
            max,
            position,
            new(fitsWidth ? rect.FixedWidth ?? 0 : sizeDelta.X, fitsHeight ? rect.FixedHeight ?? 0 : sizeDelta.Y)
        );
        var fitter = node.Get<SizeFitter>() ?? (fitsWidth || fitsHeight ? node.Add<SizeFitter>() : null);
        if (fitter is not null)
            (fitter.Horizontal, fitter.Vertical) = (fitsWidth, fitsHeight);
        return node;
    }

    private static Node Fix(Node node, int axis, float size)
    {
        var rect = node.Rect();
        var (min, max, sizeDelta) = (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta);
        if (min[axis] != max[axis])
            min[axis] = max[axis] = rect.Pivot[axis];
        sizeDelta[axis] = size;
        rect.Hang(min, max, rect.AnchoredPosition, sizeDelta);
        if (axis == 0)
            rect.FixedWidth = size;
        else
            rect.FixedHeight = size;
        return node;
    }
}
