using System.Runtime.InteropServices;

namespace Tolvek.Engine.Ui;

/// <summary>What groups and controls do to the paint of all that is below them.</summary>
internal readonly record struct Look(float Alpha, float Light, bool Gray);

/// <summary>The part of the screen that masks leave: a rectangle, and the innermost mask that is rounded or a hole.</summary>
internal readonly record struct Clip(Area Area, Area Shape = default, float Radius = 0, bool IsHole = false)
{
    public bool Contains(Vector2 point) => Area.Contains(point) && !(IsHole && Shape.Contains(point));
}

/// <summary>One graphic with all that decides how it looks on the screen. The matrix starts at its top left corner, y down.</summary>
internal readonly record struct DisplayItem(
    Graphic Graphic,
    int Version,
    Vector2 Size,
    Matrix3x2 Matrix,
    Area Bounds,
    Clip Clip,
    Look Look,
    float CanvasScale
);

/// <summary>All graphics on the screen, from the back to the front.</summary>
internal sealed class DisplayList
{
    private readonly SortedList<int, List<DisplayItem>> _layers = [];
    private readonly List<DisplayItem> _items = [];
    private bool _forHits;

    /// <summary>Lists what is painted, or what can be hit. Hits ignore how a pressed control shrinks, so that it stays under the pointer.</summary>
    public ReadOnlySpan<DisplayItem> Collect(bool forHits)
    {
        UiSystem.Settle();
        _forHits = forHits;
        foreach (var canvas in Canvas.All)
        {
            if (!canvas.IsRoot)
                continue;
            Visit(
                canvas.Node,
                new(
                    Layer(canvas.SortingOrder),
                    new(Screen.SafeArea),
                    new(1, 0, false),
                    Matrix3x2.Identity,
                    canvas.ScaleFactor,
                    true
                )
            );
        }

        _items.Clear();
        for (var i = 0; i < _layers.Count; i++)
        {
            _items.AddRange(CollectionsMarshal.AsSpan(_layers.GetValueAtIndex(i)));
            _layers.GetValueAtIndex(i).Clear();
        }
        if (!forHits)
            ShareDims(CollectionsMarshal.AsSpan(_items));
        return CollectionsMarshal.AsSpan(_items);
    }

    /// <summary>
    /// A dim that lies behind a front one that covers it darkens only by what it adds to the front one's darkness, so that the
    /// screen there is as dark as the darkest of them: while a popup's dim fades in, the window under it darkens and the HUD under
    /// both keeps the darkness that it had.
    /// </summary>
    private static void ShareDims(Span<DisplayItem> items)
    {
        Area? front = null;
        var darkest = 0f;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref var item = ref items[i];
            if (!item.Graphic.Dims)
                continue;
            var alpha = item.Graphic.Color.A * item.Look.Alpha;
            if (front is not { } cover || !Covers(cover, item.Bounds))
            {
                (front, darkest) = (item.Bounds, alpha);
                continue;
            }
            var added = darkest >= 1 ? 0 : Math.Max(0, (alpha - darkest) / (1 - darkest));
            item = item with { Look = item.Look with { Alpha = alpha > 0 ? item.Look.Alpha * added / alpha : 0 } };
            darkest = Math.Max(darkest, alpha);
        }
    }

    private static bool Covers(Area cover, Area area) =>
        cover.X <= area.X + 0.5f
        && cover.Y <= area.Y + 0.5f
        && cover.Max.X >= area.Max.X - 0.5f
        && cover.Max.Y >= area.Max.Y - 0.5f;

    private static Clip Cut(Clip clip, Mask mask, in Context context)
    {
        var area = (mask.Source is { } source && source.IsAlive() ? source : mask.Rect).ScreenArea.Transform(context.Effect);
        var radius = mask.Radius * context.Scale;
        if (mask.Inverted)
            return new(clip.Area, area, radius, true);
        return radius > 0 ? new(clip.Area.Intersect(area), area, radius) : clip with { Area = clip.Area.Intersect(area) };
    }

    private List<DisplayItem> Layer(int order)
    {
        if (!_layers.TryGetValue(order, out var layer))
            _layers[order] = layer = [];
        return layer;
    }

    private void Visit(Node node, Context context)
    {
        Graphic? graphic = null;
        Mask? mask = null;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: false }:
                    return;
                case { Enabled: false }:
                    break;
                case Graphic found:
                    graphic ??= found;
                    break;
                case Mask found:
                    mask = found;
                    break;
                case Canvas canvas:
                    context.TakesHits &= canvas.ReceivesPointer;
                    if (canvas.OverrideSorting)
                        (context.Layer, context.Clip) = (Layer(canvas.SortingOrder), new(Screen.SafeArea));
                    break;
                case CanvasGroup group:
                    context.Look = context.Look with
                    {
                        Alpha = group.Alpha * (group.IgnoreParentGroups ? 1 : context.Look.Alpha),
                    };
                    context.TakesHits = group.BlocksRaycasts && (group.IgnoreParentGroups || context.TakesHits);
                    break;
                case Selectable { ShowsFeedback: true } control when !_forHits:
                    context.Look = context.Look with
                    {
                        Light = control.Light,
                        Gray = context.Look.Gray || control.LooksUnavailable,
                    };
                    if (control.Swell != 1)
                        context.Effect = Matrix3x2.CreateScale(control.Swell, control.Rect.ScreenArea.Center) * context.Effect;
                    break;
            }
        }

        if (mask is not null)
            context.Clip = Cut(context.Clip, mask, context);
        if (graphic is not null)
            Add(graphic, context);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf)
                Visit(children[i], context);
    }

    private void Add(Graphic graphic, in Context context)
    {
        if (_forHits ? !(context.TakesHits && graphic.RaycastTarget) : !(graphic.IsVisible && context.Look.Alpha > 0))
            return;
        var area = graphic.Rect.Area;
        if (area.Width < 0 || area.Height < 0)
            return;
        var matrix = new Matrix3x2(1, 0, 0, -1, area.X, area.Max.Y) * graphic.Rect.ToScreen * context.Effect;
        var bounds = new Area(0, 0, area.Width, area.Height)
            .Grow(_forHits ? 0 : graphic.Overhang)
            .Transform(matrix)
            .Intersect(context.Clip.Area);
        if (bounds is { Width: > 0, Height: > 0 })
            context.Layer.Add(
                new(graphic, graphic.Version, area.Size, matrix, bounds, context.Clip, context.Look, context.Scale)
            );
    }

    private record struct Context(List<DisplayItem> Layer, Clip Clip, Look Look, Matrix3x2 Effect, float Scale, bool TakesHits);
}
