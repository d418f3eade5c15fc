/*
 * The store windows call UpdateLayout when enabled, after syncing their cards, so the rebuild
 * already includes them.
 */
using Tolvek.Core.Ui;

namespace Quarrin.ConstructionOnStation;

/// <summary>Puts a store list back at its start when its window opens.</summary>
public sealed class StationStoreScrollViewModel : ViewModelBehaviour
{
    [Wired]
    internal Node? contentSizeFitter;

    [Wired]
    internal Node? layoutGroup;

    [Wired]
    internal ScrollView? scrollRect;

    public void UpdateLayout()
    {
        if (scrollRect is not null)
        {
            // Only X is reset; the vertical position is kept.
            scrollRect.NormalizedPosition = scrollRect.NormalizedPosition with { X = 0 };
            // Otherwise leftover scrolling could carry the list away from its start again.
            scrollRect.StopMovement();
        }
        layoutGroup?.Rect().RebuildLayout();
        contentSizeFitter?.Rect().RebuildLayout();
    }
}
