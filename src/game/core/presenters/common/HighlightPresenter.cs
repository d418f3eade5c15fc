/*
 * Keeps a set of highlighted ids and a list of callbacks for each id. Every change goes through
 * Highlight or Unhighlight, which notify only when the set really changed, so repeated calls stay
 * silent.
 */
using Tolvek.Core.Api.Utils;

namespace Quarrin.ViewLayer.PresentersLayer.Services;

public interface IHighlightPresenter
{
    void Highlight(string id);
    void Unhighlight(string id);
    bool IsHighlighted(string id);
    void Reset();

    /// <summary>Calls back at once, and at every change of that id.</summary>
    IDisposable Subscribe(string id, Action<bool> callback);
}

/// <summary>Knows which things are highlighted, by id.</summary>
public sealed class HighlightPresenter : IHighlightPresenter
{
    private readonly HashSet<string> _highlightedItems = [];
    private readonly Dictionary<string, List<Action<bool>>> _handlers = [];

    public void Highlight(string id)
    {
        if (_highlightedItems.Add(id))
            Notify(id, true);
    }

    public void Unhighlight(string id)
    {
        if (_highlightedItems.Remove(id))
            Notify(id, false);
    }

    public bool IsHighlighted(string id) => _highlightedItems.Contains(id);

    public void Reset()
    {
        // Takes one id at a time, since Unhighlight shrinks the set and its callbacks may change
        // it further; a foreach could not survive that. The set is empty when the loop ends.
        while (_highlightedItems.Count > 0)
            Unhighlight(_highlightedItems.First());
    }

    public IDisposable Subscribe(string id, Action<bool> callback)
    {
        if (!_handlers.TryGetValue(id, out var handlers))
            _handlers[id] = handlers = [];
        // Added before the first call, so a change that the callback itself makes to this id
        // reaches it as well.
        handlers.Add(callback);
        callback(IsHighlighted(id));
        return new ActionDisposable(() => handlers.Remove(callback));
    }

    private void Notify(string id, bool isHighlighted)
    {
        if (!_handlers.TryGetValue(id, out var handlers))
            return;
        // By index, so that a callback may subscribe another to the same id during the walk.
        for (var i = 0; i < handlers.Count; i++)
            handlers[i](isHighlighted);
    }
}
