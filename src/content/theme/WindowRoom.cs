namespace Quarrin.Content.Theme;

/// <summary>
/// Places a framed window each time it is shown. While a row of counters that windows leave whole is on the screen (the HUD's), the
/// window stands in the room below that row, so that the counters stay whole above the dimming; over a view that hides them, such as
/// the clan's windows, it stands in the screen's middle at its full height, so that as little of the world as may be shows around it.
/// </summary>
public sealed class WindowRoom : Component
{
    private static readonly List<CountersAbove> Shown = [];

    static WindowRoom() => EngineHost.Stopped += Shown.Clear;

    /// <summary>Whether a row of counters that windows stand below is on the screen now.</summary>
    public static bool BelowCounters => Shown.Exists(row => row.IsActiveAndEnabled);

    protected override void OnEnable()
    {
        var below = BelowCounters;
        var rect = Node.Rect();
        rect.MaxSize = rect.MaxSize with { Y = below ? Metrics.LargestWindowBelowCounters : Metrics.LargestWindow.Y };
        rect.AnchoredPosition = new(0, below ? Metrics.WindowRoomRise : 0);
    }

    /// <summary>Marks a row of counters: a window shown while it is on the screen stands below it.</summary>
    public sealed class CountersAbove : Component
    {
        protected override void OnEnable() => Shown.Add(this);

        protected override void OnDisable() => Shown.Remove(this);

        protected override void OnDestroy() => Shown.Remove(this);
    }
}
