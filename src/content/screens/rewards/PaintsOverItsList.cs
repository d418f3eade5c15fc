namespace Quarrin.Content.Screens.Rewards;

/// <summary>
/// Paints a piece of a list's item, such as a reward's tip, over the whole list: over the items after its own, which would
/// otherwise be painted over it, and free of the list's mask, which would cut it at the list's edge. It sorts just above the
/// window that holds the list, whatever layer that window opens in.
/// </summary>
public sealed class PaintsOverItsList : Component
{
    protected override void OnEnable()
    {
        var canvas = Node.Get<Canvas>() ?? Node.Add<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder(Node.Parent) + 1;
    }

    /// <summary>The sort order by which a node is painted: that of the nearest canvas above it that sorts on its own.</summary>
    private static int SortingOrder(Node? node)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at.Get<Canvas>() is { } canvas && (canvas.OverrideSorting || canvas.IsRoot))
                return canvas.SortingOrder;
        return 0;
    }
}
