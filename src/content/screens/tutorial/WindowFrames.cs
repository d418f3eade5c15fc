using Quarrin.UiLibrary;

namespace Quarrin.Content.Screens.Tutorial;

/// <summary>Where the top window under a lesson's page stands, and how a tip keeps its edges off that window's frame.</summary>
public static class WindowFrames
{
    /// <summary>How far from a window's frame a tip stands that would otherwise end on it.</summary>
    private const float Margin = 6;

    /// <summary>
    /// The top window or popup open under the page: each dims what lies under it with its backdrop, so only the top one is read,
    /// and the HUD has none. The top one is of the highest sort order, and of those the last.
    /// </summary>
    public static Node? TopWindow() =>
        new[] { "Widgets", "Popups" }
            .Select(Scenes.FindNode)
            .OfType<Node>()
            .SelectMany(layer => layer.GetAllInChildren<WheelBlocker>())
            .Where(backdrop => backdrop.Node.ActiveInHierarchy && backdrop.Node.Parent is not null)
            .Select((backdrop, index) => (Window: backdrop.Node.Parent!, Order: SortingOrder(backdrop.Node), Index: index))
            .OrderBy(shown => shown.Order)
            .ThenBy(shown => shown.Index)
            .Select(shown => shown.Window)
            .LastOrDefault();

    /// <summary>A window's frame on the screen, outside and inside: inside its frame a window holds its title bar and its body.</summary>
    public static (Area Outer, Area Inner)? Edges(Node? window) =>
        window?.Find("Frame") is { ActiveInHierarchy: true } frame
        && frame.Find("TitleBar") is { } title
        && frame.Find("Body") is { } body
            ? (frame.Rect().ScreenArea, title.Rect().ScreenArea.Union(body.Rect().ScreenArea))
            : null;

    /// <summary>The title bar of a window's frame on the screen, where it shows one.</summary>
    public static Area? TitleBar(Node? window) =>
        window?.Find("Frame") is { ActiveInHierarchy: true } frame && frame.Find("TitleBar") is { ActiveInHierarchy: true } title
            ? title.Rect().ScreenArea
            : null;

    /// <summary>
    /// Whether a window is a small popup in the middle of the screen, narrower than half of it, which leaves room at its sides, rather
    /// than a window that the player works in.
    /// </summary>
    public static bool IsSmallPopup(Node window) =>
        window.Find("Frame") is { ActiveInHierarchy: true } frame && frame.Rect().ScreenArea.Width < Screen.Width / 2f;

    /// <summary>Whether a piece lies on one of the cards of a list, such as an order's locomotives or a pass's tasks.</summary>
    public static bool OnACard(Node piece)
    {
        for (Node? at = piece; at?.Parent is { } parent; at = parent)
            if (parent.Get<CollectionContainer>() is not null)
                return true;
        return false;
    }

    /// <summary>
    /// How far a tip that reaches into a window moves so that none of its edges ends on the window's frame, between the frame's
    /// outer edge and the inner one, where the two lines run into one another: out past the frame, which leaves the window's
    /// content as the tip found it, or, where the screen has no room for that, in off it.
    /// </summary>
    public static Vector2 OffTheFrame(Area tip, (Area Outer, Area Inner) window, float scale)
    {
        var (outer, inner) = window;
        var margin = Margin * scale;
        static bool Between(float edge, float low, float high) => edge > low && edge < high;
        var across = tip.X < inner.Max.X && tip.Max.X > inner.X;
        var upright = tip.Y < inner.Max.Y && tip.Max.Y > inner.Y;
        var shift = Vector2.Zero;
        // The screen's area counts up from its bottom.
        if (across && tip.Max.Y > inner.Y && Between(tip.Y, outer.Y, inner.Y))
            shift.Y = outer.Y - margin >= 0 ? outer.Y - margin - tip.Y : inner.Y + margin - tip.Y;
        else if (across && tip.Y < inner.Max.Y && Between(tip.Max.Y, inner.Max.Y, outer.Max.Y))
            shift.Y = outer.Max.Y + margin <= Screen.Height ? outer.Max.Y + margin - tip.Max.Y : inner.Max.Y - margin - tip.Max.Y;
        if (upright && tip.Max.X > inner.X && Between(tip.X, outer.X, inner.X))
            shift.X = outer.X - margin >= 0 ? outer.X - margin - tip.X : inner.X + margin - tip.X;
        else if (upright && tip.X < inner.Max.X && Between(tip.Max.X, inner.Max.X, outer.Max.X))
            shift.X = outer.Max.X + margin <= Screen.Width ? outer.Max.X + margin - tip.Max.X : inner.Max.X - margin - tip.Max.X;
        return shift;
    }

    /// <summary>The sort order by which a piece is painted: that of the nearest canvas above it that sorts on its own.</summary>
    public static int SortingOrder(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
            if (at.Get<Canvas>() is { } canvas && (canvas.OverrideSorting || canvas.IsRoot))
                return canvas.SortingOrder;
        return 0;
    }
}
