namespace Quarrin.Content.Screens.Expansion;

/// <summary>
/// Lets a town's name or an order's pin grow with the map up to a zoom and keeps that size beyond it, so that names and pins of
/// neighbouring towns and roads move apart instead of growing into each other.
/// </summary>
public sealed class HoldsMapSize : Component
{
    /// <summary>The zoom up to which the node grows with the map.</summary>
    [Wired]
    internal float zoomHeld = 1;

    /// <summary>
    /// Where set, the zoom at which the node at its own size looks as large as it does once held: below the zoom where it is held
    /// it shows smaller than its own size, and grows with the map to that look.
    /// </summary>
    [Wired]
    internal float zoomSized;

    /// <summary>How much smaller than that the node shows for now, as a name that finds no clear place at its size.</summary>
    internal float Shrink
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _appliedZoom = 0;
            LateUpdate();
        }
    } = 1;

    // The zooming map content, found above the node at the first frame.
    private Node? _content;
    private float _appliedZoom;

    /// <summary>How much the node is scaled at a zoom, against its own size.</summary>
    internal static float ScaleAt(float zoom, float held, float sized = 0) =>
        Math.Min(zoom, held) / zoom * (sized > 0 ? sized / held : 1);

    protected override void LateUpdate()
    {
        var zoom = (_content ??= FindContent())?.LocalScale.X ?? 1;
        if (zoom <= 0 || zoom == _appliedZoom)
            return;
        _appliedZoom = zoom;
        var scale = ScaleAt(zoom, zoomHeld, zoomSized) * Shrink;
        Node.LocalScale = new Vector3(scale, scale, 1);
    }

    private Node? FindContent()
    {
        for (var parent = Node.Parent; parent is not null; parent = parent.Parent)
            if (parent.Name == ClanWarMapScreens.ContentName)
                return parent;
        return null;
    }
}
