using Tolvek.Engine.World;

namespace Quarrin.Drive;

/// <summary>A point of the screen at which the pointer reaches a target, or else what stands in the way.</summary>
internal readonly record struct Aim(Vector2? Point, string? Obstacle);

// Reaching goes through the game's own hit testing and picking, so what a player cannot click fails here too.
internal sealed partial class Sight
{
    private const string Disabled = "is disabled";

    private static readonly float[] Shares = [0.5f, 0.3f, 0.7f, 0.1f, 0.9f];
    private static readonly Vector2[] Probes =
    [
        .. Shares.SelectMany(x => Shares.Select(y => new Vector2(x, y))).OrderBy(share => (share - new Vector2(0.5f)).Length()),
    ];

    public Aim AimAt(string target, bool evenIfDisabled)
    {
        // Of several matches, a control is likelier to be meant than a title with the same words.
        var found = Find(target)
            .OrderBy(node => Pointer.Handler<Selectable>(node)?.Get<Selectable>() is not { ShowsFeedback: true })
            .ToList();
        if (found.Count == 0 && ParsePair(target) is { } pixel)
            return new(new(pixel.X, Screen.Height - pixel.Y), null);

        Aim? first = null;
        foreach (var aim in found.Select(node => AimAt(node, evenIfDisabled)))
        {
            if (aim.Point is not null)
                return aim;
            first ??= aim;
        }
        return first
            ?? new(
                null,
                Scenes.FindNode(target) is { } unseen
                    ? $"is {(unseen.ActiveInHierarchy ? "out of view or invisible" : "switched off")} ({unseen.Path})"
                    : "is not on the screen"
            );
    }

    public Aim AimAt(Node node, bool evenIfDisabled)
    {
        var isUi = node.GetInParent<Canvas>() is not null;
        var area = _areas[node];
        string? first = null;
        foreach (var point in Probes.Select(share => area.Min + area.Size * share))
        {
            if ((isUi ? UiObstacle(node, point, evenIfDisabled) : WorldObstacle(node, point)) is not { } obstacle)
                return new(point, null);
            if (obstacle == Disabled)
                return new(null, obstacle);
            first ??= obstacle;
        }
        return new(null, first);
    }

    private static string? WorldObstacle(Node node, Vector2 point)
    {
        // The rearmost hit area is the surface through which the world gets the pointer.
        if (Pointer.HitTestAll(point) is [var front, ..] covers && (covers.Count > 1 || front is not HitArea))
            return $"is covered by {front.Node.Path}";

        var hits = new RayHit[30];
        foreach (var hit in hits[..Picking.Raycast(Camera.Main!.ScreenPointToRay(point), hits, LayerMask.All)])
        {
            var other = hit.Collider.Node;
            if (other.IsInside(node) || node.IsInside(other))
                return null;
            // A collider with nothing of the game's beside it answers no tap, and so blocks none.
            if (
                !hit.Collider.IsTrigger
                && other.Components.Any(component => component.GetType().Assembly != typeof(Node).Assembly)
            )
                return $"is behind {other.Path}";
        }
        return "has no collider under the pointer";
    }

    private string? UiObstacle(Node node, Vector2 point, bool evenIfDisabled)
    {
        if (Pointer.HitTest(point) is not { } hit)
            return "does not take the pointer";

        var control = Pointer.Handler<IPointerDownHandler>(hit.Node) ?? Pointer.Handler<IPointerClickHandler>(hit.Node);
        var reaches =
            hit.Node.IsInside(node)
            || (
                Pointer.Handler<Selectable>(node) is { } own
                    ? control == own
                    : node.IsInside(hit.Node) || (control is not null && node.IsInside(control)) || IsLabelOver(node, hit)
            );
        if (!reaches)
            return $"is covered by {hit.Node.Path}";
        return !evenIfDisabled && control?.Get<Selectable>() is { IsInteractable: false } ? Disabled : null;
    }

    /// <summary>Plain words that are painted over what was hit, such as "Click to go on" over a backdrop.</summary>
    private bool IsLabelOver(Node node, Graphic hit) =>
        node.GetInChildren<Selectable>() is null
        && (
            hit is HitArea
                ? node.Parent is { } parent && hit.Node.IsInside(parent.Parent ?? parent)
                : _painted.FindLastIndex(shown => shown.Graphic.Node.IsInside(node))
                    > _painted.FindIndex(shown => shown.Graphic == hit)
        );
}
