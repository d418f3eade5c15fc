namespace Quarrin.Content.Theme;

/// <summary>The pieces that every screen is made of. Each builds an inert node; children that are null are left out.</summary>
public static partial class Pieces
{
    /// <summary>A canvas on which all of the reference layout is in view, whatever the window's shape.</summary>
    public static Node Page(string name, int sortingOrder, params ReadOnlySpan<Node?> children) =>
        Group(name, children)
            .With(
                new Canvas { SortingOrder = sortingOrder },
                new CanvasScaler { ReferenceResolution = Metrics.Reference, ScreenMatchMode = ScreenMatchMode.Expand }
            );

    /// <summary>A node without a layout: it fills its parent, and its children fill it or hang where they are anchored.</summary>
    public static Node Group(string name, params ReadOnlySpan<Node?> children)
    {
        var node = new Node(name, children);
        node.Rect();
        return node;
    }

    public static Node Row(params ReadOnlySpan<Node?> children) =>
        Group("Row", children).With(new RowLayout { Spacing = Metrics.Gap });

    public static Node Column(params ReadOnlySpan<Node?> children) =>
        Group("Column", children).With(new ColumnLayout { Spacing = Metrics.Gap, Alignment = Place.Top });

    /// <summary>Children over each other, the last in front.</summary>
    public static Node Stack(params ReadOnlySpan<Node?> children) => Group("Stack", children).With(new StackLayout());

    /// <summary>So many columns that share the width.</summary>
    public static Node Grid(int columns, params ReadOnlySpan<Node?> children) =>
        Group("Grid", children)
            .With(
                new GridLayout
                {
                    Columns = columns,
                    Spacing = new(Metrics.Gap),
                    Alignment = Place.Top,
                }
            );

    /// <summary>Cells of one size, as many to a row as fit.</summary>
    public static Node Tiles(float width, float height, params ReadOnlySpan<Node?> children) =>
        Group("Tiles", children)
            .With(
                new GridLayout
                {
                    CellSize = new(width, height),
                    Spacing = new(Metrics.Gap),
                    Alignment = Place.Top,
                }
            );

    /// <summary>Takes the room that is left, and so pushes its neighbours apart.</summary>
    public static Node Spacer() => Group("Spacer").Flex();

    public static Node Space(float size) => Group("Space").Size(size);

    public static Node Divider() =>
        Group("Divider")
            .With(
                new Panel
                {
                    Color = Palette.CardEdge,
                    Radius = Metrics.Round,
                    RaycastTarget = false,
                }
            )
            .Height(3);

    /// <summary>A column or grid that scrolls up and down. It takes the room that is left, and makes a window grow as far as it may.</summary>
    public static Node Scroll(Node content) => Scroll(content, out _);

    public static Node Scroll(Node content, out ScrollView view) => Scroller(content, vertical: true, out view);

    /// <summary>A row that scrolls sideways. It takes the room that is left, and makes a window grow as far as it may.</summary>
    public static Node ScrollAcross(Node content) => ScrollAcross(content, out _);

    public static Node ScrollAcross(Node content, out ScrollView view) => Scroller(content, vertical: false, out view);

    private static Node Scroller(Node content, bool vertical, out ScrollView view)
    {
        const float barRoom = 20;
        const float barWidth = 8;
        // The mask reaches a little beyond the viewport, so that shadows and badges at the sides are not cut.
        const float bleed = 14;

        var rect = content.With(new SizeFitter { Horizontal = !vertical, Vertical = vertical }).Rect();
        rect.Pivot = Vector2.UnitY;
        rect.Hang(vertical ? Vector2.UnitY : Vector2.Zero, vertical ? Vector2.One : Vector2.UnitY, default, default);

        var window = Group("Window");
        window.Rect().Stretch(vertical ? new(-bleed, -4) : new(-4, -bleed));
        var viewport = Group("Viewport", window, content).With(new Mask { Source = window.Rect() });
        viewport.Rect().Stretch(vertical ? new(0, 0, barRoom, 0) : new(0, 0, 0, barRoom));

        var thumb = Group("Thumb")
            .With(
                new Panel
                {
                    Color = Palette.Quiet.WithAlpha(0.6f),
                    Radius = Metrics.Round,
                    RaycastTarget = false,
                }
            );
        var bar = Group("Bar", thumb);
        if (vertical)
            bar.Dock(Place.Right).Width(barWidth);
        else
            bar.Dock(Place.Bottom).Height(barWidth);

        view = new ScrollView
        {
            Content = rect,
            Viewport = viewport.Rect(),
            Thumb = thumb.Rect(),
            Vertical = vertical,
            Horizontal = !vertical,
        };
        return Group("Scroll", viewport, bar).With(new HitArea(), view).Flex();
    }
}
