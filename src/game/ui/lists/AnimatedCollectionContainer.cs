/*
 * Turns single list changes into animated ones. Views changes at once, before the first await, so
 * that the index of the next change still fits, while the nodes on screen catch up later. Show and
 * Hide share two tables: one holds nodes waiting to appear, the other the running hide animations.
 * A node returns to its pool only when its hide has ended.
 */
using System.Collections;
using Tolvek.Rx.Collections;

namespace Quarrin.UiLibrary;

/// <summary>Follows a list change by change: items play their hide animation in place, and new ones appear after that.</summary>
public sealed class AnimatedCollectionContainer : ItemsContainer, IReactiveCollectionHandler<object>
{
    // Each wait has its own ticket, because a released copy can be back in the list, waiting anew, before the first wait ends.
    private readonly Dictionary<Node, object> _collectionObjectsToShow = [];
    private readonly Dictionary<Node, Task> _hiding = [];

    public void OnAdd(object item, int index) => Add(item, index).Forget();

    public void OnRemove(object item, int index) => Remove(index).Forget();

    public void OnReplace(object newItem, object oldItem, int index) => Replace(newItem, index).Forget();

    /// <summary>
    /// Clearing the tickets makes every Show that still waits give up. Items already hiding have
    /// left Views, so they are not released here but by their own Hide.
    /// </summary>
    public void OnReset()
    {
        foreach (var view in Views)
            Pools.Release(view.Node);
        Views.Clear();
        _collectionObjectsToShow.Clear();
    }

    internal void InitCollection(IEnumerable modelsCollection)
    {
        OnReset();
        foreach (var model in modelsCollection)
        {
            var view = SpawnFor(model);
            view.Node.SetActive(true);
            Views.Add(view);
        }
        OrderSiblings();
    }

    private async Task Add(object item, int index)
    {
        var view = SpawnFor(item);
        Views.Insert(index, view);
        await Show(view.Node, after: () => Task.CompletedTask);
    }

    private async Task Remove(int index)
    {
        var view = Views[index];
        Views.RemoveAt(index);
        await Hide(view.Node);
    }

    private async Task Replace(object item, int index)
    {
        // With A and B shown, replacing index 1 by C makes Views A, C immediately, yet C stays
        // inactive until B has hidden.
        var old = Views[index];
        var view = Views[index] = SpawnFor(item);
        await Show(view.Node, after: () => Hide(old.Node));
    }

    private async Task Show(Node node, Func<Task> after)
    {
        var ticket = _collectionObjectsToShow[node] = new();
        await after();
        // Waits for the hides running at this moment; one that starts later does not hold this
        // item back.
        await Task.WhenAll(_hiding.Values);
        // The ticket is gone or another one if the node was removed, reset or spawned anew during
        // the wait; showing it now would revive a released copy.
        if (_collectionObjectsToShow.GetValueOrDefault(node) != ticket)
            return;
        _collectionObjectsToShow.Remove(node);
        OrderSiblings();
        node.SetActive(true);
        if (WidgetOf(node) is { } widget)
            await widget.PlayShow();
    }

    private async Task Hide(Node node)
    {
        // A node still waiting for its turn was never seen, so it goes back without an animation.
        // Removing its ticket also cancels its Show.
        if (!_collectionObjectsToShow.Remove(node) && WidgetOf(node) is { } widget)
        {
            try
            {
                await (_hiding[node] = widget.PlayHide());
            }
            finally
            {
                _hiding.Remove(node);
            }
        }
        Pools.Release(node);
        OrderSiblings();
    }

    private CollectionItemWidget? WidgetOf(Node node) => IsActiveAndEnabled ? node.Get<CollectionItemWidget>() : null;

    // Hiding items keep their places among the others; templates and free copies end up last.
    private void OrderSiblings()
    {
        var listed = Views.Select(view => view.Node).ToList();
        var places = Node.Children.Where(node => _hiding.ContainsKey(node) || listed.Contains(node)).ToList();
        for (int place = 0, next = 0; place < places.Count; place++)
            (_hiding.ContainsKey(places[place]) ? places[place] : listed[next++]).SiblingIndex = place;
    }
}
