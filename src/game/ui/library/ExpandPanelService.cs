/*
 * Tracks the enabled bubbles, which add and remove themselves, and hides the others when one
 * expands.
 */
namespace Quarrin.UiLibrary;

/// <summary>Keeps at most one information bubble open.</summary>
public sealed class ExpandPanelService
{
    private readonly List<ExpandPanelWidget> _views = [];

    public void Add(ExpandPanelWidget panelView) => _views.Add(panelView);

    public void Remove(ExpandPanelWidget panelView) => _views.Remove(panelView);

    public void Expand(ExpandPanelWidget panelView) => _views.FindAll(view => view != panelView).ForEach(view => view.PlayHide());

    /// <summary>
    /// Works on a copy, so a bubble may leave the list while being hidden.
    /// </summary>
    public void HideAll() => _views.ToList().ForEach(view => view.PlayHide());
}
