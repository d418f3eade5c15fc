namespace Quarrin.Content.Screens.Tutorial;

/// <summary>
/// Keeps the guide's bubble above the HUD's row of buttons over the map. While a window lies open under it, which dims the HUD, the
/// bubble takes of three heights (that one, low over the HUD, or at the top of the screen) the one that covers the least of the
/// window's buttons and words, such as an order's chat button, its rewards and the Go! of its locomotives, or a popup's answers.
/// </summary>
public sealed class StandsLowOverWindows : Component
{
    /// <summary>How often, in frames, it looks again at what lies under it.</summary>
    private const int Every = 10;

    /// <summary>How far below the top of the screen the bubble stands there, clear of the HUD's counters.</summary>
    private const float Top = 150;

    private int _frames;

    /// <summary>The bubble's height over the bottom of the screen without a window, and its low one.</summary>
    public required float High { get; init; }
    public required float Low { get; init; }

    protected override void OnEnable()
    {
        _frames = 0;
        Place();
    }

    protected override void LateUpdate()
    {
        if (++_frames % Every == 0)
            Place();
    }

    private void Place()
    {
        var rect = Node.Rect();
        if (Node.Parent?.Get<Rect>() is not { } parent)
            return;
        var height = High;
        var shown = WindowContent();
        if (shown.Count > 0)
        {
            var area = rect.ScreenArea;
            var scale = area.Height / Math.Max(1, rect.Height);
            var least = float.MaxValue;
            foreach (var candidate in new[] { High, Low, parent.Height - rect.Height - Top })
            {
                // The screen's area counts up from its bottom, as the height does.
                var moved = new Area(area.X, area.Y + (candidate - rect.AnchoredPosition.Y) * scale, area.Width, area.Height);
                var covered = shown.Sum(piece => Covered(piece, moved));
                if (covered < least - 1)
                    (height, least) = (candidate, covered);
            }
        }
        if (rect.AnchoredPosition.Y != height)
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = height };
    }

    private static float Covered(Area piece, Area bubble)
    {
        var width = MathF.Min(piece.Max.X, bubble.Max.X) - MathF.Max(piece.X, bubble.X);
        var height = MathF.Min(piece.Max.Y, bubble.Max.Y) - MathF.Max(piece.Y, bubble.Y);
        return width > 0 && height > 0 ? width * height : 0;
    }

    /// <summary>
    /// The buttons and words of the windows and popups open under the page: each dims what lies under it with its backdrop, and the
    /// HUD has none.
    /// </summary>
    private static List<Area> WindowContent()
    {
        var windows = new[] { "Widgets", "Popups" }
            .Select(Scenes.FindNode)
            .OfType<Node>()
            .SelectMany(layer => layer.GetAllInChildren<WheelBlocker>())
            .Where(backdrop => backdrop.Node.ActiveInHierarchy && backdrop.Node.Parent is not null)
            .Select(backdrop => backdrop.Node.Parent!)
            .ToList();
        return
        [
            .. windows
                .SelectMany(window => window.GetAllInChildren<Button>())
                .Where(button => button.Node.ActiveInHierarchy && button.Node.Get<WheelBlocker>() is null)
                .Select(button => button.Node.Rect().ScreenArea),
            .. windows
                .SelectMany(window => window.GetAllInChildren<Text>())
                .Where(text => text.Node.ActiveInHierarchy && !string.IsNullOrWhiteSpace(text.Value))
                .Select(HandStaysOnScreen.Ink),
        ];
    }
}
