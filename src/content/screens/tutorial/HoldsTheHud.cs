using Quarrin.Tutorial.Pointers;

namespace Quarrin.Content.Screens.Tutorial;

/// <summary>
/// Marks a lesson's page that takes every click while it shows, but for the control that it points at: the HUD's buttons under it
/// then look held, so that they do not seem to ignore a press, and the one that it points at stays as it is.
/// </summary>
public sealed class HoldsTheHud : Component
{
    private static readonly List<HoldsTheHud> Shown = [];
    private static readonly List<Node> Pointed = [];
    private static int _pointedIn = -1;

    static HoldsTheHud() =>
        EngineHost.Stopped += () =>
        {
            Shown.Clear();
            Pointed.Clear();
            _pointedIn = -1;
        };

    /// <summary>Whether a page that shows now holds the piece: it takes every click but where it points into the piece.</summary>
    public static bool Holds(Node piece)
    {
        if (Shown.Count == 0)
            return false;
        // What the pages point at is read once a frame, for all the HUD's buttons.
        if (_pointedIn != Clock.Frame)
        {
            _pointedIn = Clock.Frame;
            Pointed.Clear();
            foreach (var page in Shown)
            foreach (var follower in (page.Node.Parent ?? page.Node).GetAllInChildren<TutorialHandFollower>())
                if (follower.Target is { } target)
                    Pointed.Add(target);
        }
        return !Pointed.Exists(target => Within(target, piece) || Within(piece, target));
    }

    protected override void OnEnable()
    {
        Shown.Add(this);
        _pointedIn = -1;
    }

    protected override void OnDisable()
    {
        Shown.Remove(this);
        _pointedIn = -1;
    }

    private static bool Within(Node node, Node container)
    {
        for (Node? at = node; at is not null; at = at.Parent)
            if (at == container)
                return true;
        return false;
    }
}

/// <summary>Fades a HUD button while a lesson's page holds it, and brings it back once the page has gone or points at it.</summary>
public sealed class LooksHeldByLessons : Component
{
    /// <summary>How much of the button shows while it is held.</summary>
    private const float Held = 0.45f;

    public required CanvasGroup Group { get; init; }

    protected override void LateUpdate()
    {
        var alpha = HoldsTheHud.Holds(Node) ? Held : 1;
        if (Group.Alpha != alpha)
            Group.Alpha = alpha;
    }
}
