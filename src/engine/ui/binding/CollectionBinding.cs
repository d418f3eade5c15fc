/*
 * Builds and removes item views as a bound collection changes. A new value of the property goes
 * through Show, which rebuilds all views, while OnChanged patches single changes in place. The
 * field _items holds the collection being listened to, so that Show can unsubscribe before it
 * takes another.
 */
using System.Collections;
using System.Collections.Specialized;

namespace Tolvek.Engine.Ui;

/// <summary>Keeps one child view for each item of a view model's collection.</summary>
public class CollectionBinding : TemplateSelector
{
    private IEnumerable? _items;

    public override void Connect()
    {
        var source = ViewModelEndPoint(ViewModelPropertyName);
        Follow(source, () => Show(source.GetValue<IEnumerable?>()));
    }

    public override void Disconnect()
    {
        base.Disconnect();
        // The collection's own event is not among the kept watchers, so only this call ends that
        // subscription.
        Show(null);
    }

    private void Show(IEnumerable? items)
    {
        if (_items is INotifyCollectionChanged before)
            before.CollectionChanged -= OnChanged;
        DestroyAllTemplates();
        _items = items;
        Insert(items, Node.Children.Count);
        if (_items is INotifyCollectionChanged now)
            now.CollectionChanged += OnChanged;
    }

    private void OnChanged(object? sender, NotifyCollectionChangedEventArgs change)
    {
        if (change.Action == NotifyCollectionChangedAction.Reset)
        {
            Show(_items);
            return;
        }
        foreach (var item in change.OldItems ?? Array.Empty<object>())
            DestroyTemplate(item);
        // Children without an ItemView are counted as standing before the items: with one such
        // child, an item added at 1 gets sibling index 2.
        var others = Node.Children.Count(child => child.Get<ItemView>() is null);
        Insert(change.NewItems, change.NewStartingIndex < 0 ? Node.Children.Count : others + change.NewStartingIndex);
    }

    private void Insert(IEnumerable? items, int index)
    {
        foreach (var item in items ?? Array.Empty<object>())
            InstantiateTemplate(item, index++);
    }
}
