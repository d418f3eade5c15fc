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

    // The zooming map content, found above the node at the first frame.
    private Node? _content;
    private float _appliedZoom = 1;

    protected override void LateUpdate()
    {
        var zoom = (_content ??= FindContent())?.LocalScale.X ?? 1;
        if (zoom <= 0 || zoom == _appliedZoom)
            return;
        _appliedZoom = zoom;
        var scale = Math.Min(zoom, zoomHeld) / zoom;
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
