namespace Quarrin.Content.Screens;

/// <summary>
/// Stands the shop's tip just over its button, its point on the button's middle wherever the row puts it (the clans' button moves it
/// left), and higher while a notice of the pass's button beside it shows, which would otherwise lie on the tip's left half: it rises at
/// once as the notice comes, and comes back down once the notice has gone.
/// </summary>
internal sealed class StandsOverPassNotices : Component
{
    /// <summary>How fast the tip comes back down, in points a second: within a quarter of a second.</summary>
    private const float Fall = 300;

    /// <summary>How far above the screen's foot the tip stands: over its button, and over the pass's notices while they show.</summary>
    public float Low { get; init; }

    public float High { get; init; }

    /// <summary>The shop's button, under the tip's point.</summary>
    public Node? Button { get; init; }

    /// <summary>The pass's notices, each faded in and out by a group of its own.</summary>
    public IReadOnlyList<Node> Notices { get; init; } = [];

    protected override void OnEnable() => Stand(Clock.UnscaledDeltaTime, atOnce: true);

    protected override void LateUpdate() => Stand(Clock.UnscaledDeltaTime, atOnce: false);

    private void Stand(float seconds, bool atOnce)
    {
        var rect = Node.Rect();
        var at = rect.AnchoredPosition;
        var height = NoticeShows() ? High : Low;
        // Up at once, so that the two never meet; down at the pace of the notice's fading.
        var y = atOnce || height >= at.Y ? height : Math.Max(height, at.Y - Fall * seconds);
        var x = at.X + Across(rect);
        if (y != at.Y || x != at.X)
            rect.AnchoredPosition = new Vector2(x, y);
    }

    /// <summary>
    /// How far the tip must move across, in its parent's points, for its point, at the middle of its foot, to stand over the button's
    /// middle. The pivot, which its popping in swells about, stays put as it swells, and the tip's width is taken unswollen.
    /// </summary>
    private float Across(Rect rect)
    {
        if (Button is not { ActiveInHierarchy: true } || Node.Parent is not { } parent)
            return 0;
        var room = parent.Rect();
        var pivot = room.ScreenToLocal(rect.LocalToScreen(Vector2.Zero));
        var point = pivot.X + (0.5f - rect.Pivot.X) * rect.Width;
        var across = room.ScreenToLocal(Button.Rect().ScreenArea.Center).X - point;
        // Within a hundredth of a point it stands where it is, rather than be laid out anew every frame for rounding.
        return Math.Abs(across) < 0.01f ? 0 : across;
    }

    private bool NoticeShows()
    {
        for (var i = 0; i < Notices.Count; i++)
            if (Notices[i].ActiveInHierarchy && Notices[i].Get<CanvasGroup>() is not { Enabled: true, Alpha: <= 0 })
                return true;
        return false;
    }
}
