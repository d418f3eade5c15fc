using Tolvek.Widgets;

namespace Quarrin.Content.Theme;

/// <summary>
/// Places a framed window each time it is shown. While a row of counters that windows leave whole stands behind it (the HUD's),
/// the window stands in the room below that row, so that the counters stay whole above the dimming; over a view that hides them,
/// such as the clan's windows, it stands in the screen's middle at its full height, so that as little of the world as may be shows
/// around it.
/// </summary>
public sealed class WindowRoom : Component
{
    private static readonly List<CountersAbove> Shown = [];

    static WindowRoom() => EngineHost.Stopped += Shown.Clear;

    /// <summary>
    /// Whether a row of counters stands behind a window at this place: one that is on the screen, outside the window's own widgets
    /// layer, since a layer shows one set of widgets at a time and a window in the HUD's layer takes the HUD's place. A window's
    /// first instance is built while the HUD still shows, and only then put into its layer.
    /// </summary>
    private static bool BelowCounters(Node window)
    {
        var layer = window.GetInParent<WidgetsLayer>();
        return Shown.Exists(row => row.IsActiveAndEnabled && (layer is null || row.Node.GetInParent<WidgetsLayer>() != layer));
    }

    protected override void OnEnable() => Place();

    protected override void OnParentChanged()
    {
        if (Node.ActiveInHierarchy)
            Place();
    }

    // Where the window was placed for this showing, and the height that it had there once laid out; none until then.
    private float _middle;
    private float _room;
    private float? _height;

    private void Place()
    {
        var below = BelowCounters(Node);
        var rect = Node.Rect();
        _room = below ? Metrics.LargestWindowBelowCounters : Metrics.LargestWindow.Y;
        _middle = below ? Metrics.WindowRoomRise : 0;
        _height = null;
        rect.MaxSize = rect.MaxSize with { Y = _room };
        rect.AnchoredPosition = new(0, _middle);
    }

    /// <summary>
    /// Once shown, the window holds its top where it opened while what it shows grows or shrinks, rather than jumping about its
    /// middle, as far as its room allows. While it pops in it stands in the middle of its room, however what it shows is filled in.
    /// </summary>
    protected override void LateUpdate()
    {
        // Laid out now, the window is painted where it is held in the very frame that its content changes, not a frame later.
        Rect.UpdateLayouts();
        var rect = Node.Rect();
        var height = rect.Size.Y;
        if (height <= 0 || _height == height)
            return;
        if (_height is not { } was || Node.Get<PopIn>() is { Settled: false })
        {
            _height = height;
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = _middle };
            return;
        }
        var top = rect.AnchoredPosition.Y + (was / 2);
        var slack = Math.Max(0, (_room - height) / 2);
        var middle = Math.Clamp(top - (height / 2), _middle - slack, _middle + slack);
        _height = height;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = middle };
    }

    /// <summary>Marks a row of counters: a window shown while it stands behind stands below it.</summary>
    public sealed class CountersAbove : Component
    {
        protected override void OnEnable() => Shown.Add(this);

        protected override void OnDisable() => Shown.Remove(this);

        protected override void OnDestroy() => Shown.Remove(this);
    }
}
