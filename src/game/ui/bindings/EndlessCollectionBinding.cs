/*
 * Fills a wrapping scroll view from a view model collection and moves the items round as it
 * scrolls. Connect binds the collection, reads the scroll settings and calls RefreshView, which
 * lists the content's children afresh and marks the measurements stale. The first scroll after
 * that calls Measure, which works out the spacing and turns the layout components off; OnScroll
 * then moves far items by the length of the whole row. Later changes of the collection or its
 * source go back through RefreshView.
 */
using System.Collections;
using System.Collections.Specialized;

namespace Quarrin.UiLibrary;

/// <summary>Shows a collection in a scroll view that wraps round: an item that goes far off one side comes back on the other.</summary>
public sealed class EndlessCollectionBinding : TemplateSelector
{
    public const MovementType EndlessScrollType = MovementType.Unrestricted;

    [Wired]
    internal ScrollView scrollRect = null!;

    private readonly List<Rect> _items = [];
    private IEnumerable? viewModelCollectionValue;
    private bool _isHorizontal;
    private int _itemCount;
    private Vector2 _disableMargin;
    private Vector2 _distanceBetweenElements;
    private Vector2 _newAnchoredPosition;
    private bool _valuesUpdated;
    private SizeFitter? _contentSizeFitter;
    private LayoutGroup? _layoutGroup;
    private MovementType _defaultScrollType;
    private IDisposable? _scrolling;

    public ScrollView ScrollRect => scrollRect;

    public event Action? ViewCollectionChanged;

    public override void Connect()
    {
        // Clears an earlier connection first, so a second Connect does not leave two subscriptions
        // or a double set of items.
        Disconnect();
        var source = ViewModelEndPoint(ViewModelPropertyName);
        Keep(
            source.Watch(() =>
            {
                Unbind();
                Bind(source);
                RefreshView();
            })
        );
        Bind(source);
        Initialise();
        RefreshView();
    }

    public override void Disconnect()
    {
        Console.Error.WriteLine("disconnect");
        _scrolling?.Dispose();
        _scrolling = null;
        Unbind();
        Console.Error.WriteLine("unbound");
        base.Disconnect();
        Console.Error.WriteLine("disconnected");
    }

    private void Bind(EndPoint source)
    {
        // A null value and a value that cannot be enumerated both end in this exception.
        if (source.GetValue() is not IEnumerable items)
            throw new InvalidOperationException("Cannot bind to null property in view: " + ViewModelPropertyName);
        viewModelCollectionValue = items;
        var index = 0;
        foreach (var item in items)
            InstantiateTemplate(item, index++);
        if (items is INotifyCollectionChanged notifying)
            notifying.CollectionChanged += OnCollectionChanged;
    }

    private void Unbind()
    {
        DestroyAllTemplates();
        // Works on the stored collection, since the source may already hold the new one when its
        // watcher calls this.
        if (viewModelCollectionValue is INotifyCollectionChanged notifying)
            notifying.CollectionChanged -= OnCollectionChanged;
        viewModelCollectionValue = null;
    }

    private void OnCollectionChanged(object? sender, NotifyCollectionChangedEventArgs change)
    {
        switch (change.Action)
        {
            case NotifyCollectionChangedAction.Add:
                // Only a list has meaningful positions, so other collections append. Two items
                // added at index 3 go to 3 and 4; a negative index appends each one.
                var index = viewModelCollectionValue is IList ? change.NewStartingIndex : Node.Children.Count;
                foreach (var item in change.NewItems ?? Array.Empty<object>())
                    InstantiateTemplate(item, index < 0 ? Node.Children.Count : index++);
                break;
            case NotifyCollectionChangedAction.Remove:
                foreach (var item in change.OldItems ?? Array.Empty<object>())
                    DestroyTemplate(item);
                break;
            case NotifyCollectionChangedAction.Reset:
                DestroyAllTemplates();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change.Action, "Unsupported kind of change.");
        }
        RefreshView();
    }

    private void Initialise()
    {
        _isHorizontal = scrollRect.Horizontal;
        _defaultScrollType = scrollRect.MovementType;
        _scrolling = scrollRect.OnValueChanged.Watch(OnScroll);
        _layoutGroup = scrollRect.Content.Node.Get<LayoutGroup>();
        _contentSizeFitter = scrollRect.Content.Node.Get<SizeFitter>();
    }

    private void RefreshView()
    {
        // Layout has to run again to place the new set of children, so both components are
        // switched back on and Measure waits for the next scroll.
        _contentSizeFitter?.Enabled = true;
        _layoutGroup?.Enabled = true;
        Node.LocalPosition = Vector3.Zero;
        _valuesUpdated = false;
        _items.Clear();
        _items.AddRange(scrollRect.Content.Node.Children.Select(child => child.Rect()));
        _itemCount = _items.Count;
        scrollRect.MovementType = EndlessScrollType;
        ViewCollectionChanged?.Invoke();
    }

    private void OnScroll()
    {
        // Children added or removed without a collection event show up here as a different count.
        if (scrollRect.Content.Node.Children.Count != _itemCount)
            RefreshView();
        if (!_valuesUpdated)
            Measure();

        var content = scrollRect.Content.Node;
        foreach (var item in _items)
        {
            var position = scrollRect.Rect.ScreenToLocal(item.LocalToScreen(Vector2.Zero));
            var (along, margin, spacing) = _isHorizontal
                ? (position.X, _disableMargin.X, new Vector2(_distanceBetweenElements.X, 0))
                : (position.Y, _disableMargin.Y, new Vector2(0, _distanceBetweenElements.Y));
            // With a margin of zero any offset would count as too far and would reorder siblings
            // for a jump of no length.
            if (margin <= 0)
                continue;
            if (along > margin)
            {
                // At scale 1, five items 100 apart have a margin of 250 and a jump of 500, so one
                // at 260 lands at -240 and the spacing stays even.
                _newAnchoredPosition = item.AnchoredPosition - _itemCount * spacing;
                item.AnchoredPosition = _newAnchoredPosition;
                content.Children[^1].SiblingIndex = 0;
            }
            else if (along < -margin)
            {
                _newAnchoredPosition = item.AnchoredPosition + _itemCount * spacing;
                item.AnchoredPosition = _newAnchoredPosition;
                content.Children[0].SiblingIndex = content.Children.Count - 1;
            }
        }
    }

    private void Measure()
    {
        if (_items.Count >= 2 && _isHorizontal)
        {
            _distanceBetweenElements = Vector2.Abs(_items[0].AnchoredPosition - _items[1].AnchoredPosition);
            _disableMargin = _distanceBetweenElements * _itemCount * 0.5f;
        }
        var viewport = _isHorizontal ? scrollRect.Viewport.Size.X : scrollRect.Viewport.Size.Y;
        var needed = (_isHorizontal ? _distanceBetweenElements.X : _distanceBetweenElements.Y) * (_itemCount - 1);
        // Five items 100 apart need 400: a viewport of 450 gets the view's own movement type back,
        // one of 400 keeps the endless type.
        scrollRect.MovementType = viewport > needed ? _defaultScrollType : EndlessScrollType;
        // A running layout would set the positions itself and undo the moves made in OnScroll.
        _contentSizeFitter?.Enabled = false;
        _layoutGroup?.Enabled = false;
        _valuesUpdated = true;
    }
}
