/*
 * Draws a region's story orders as a tree of rows and turns clicks into calls on the map.
 * RegionViewDevController hands the window its callbacks through Init, so nothing here touches
 * stages or cameras directly. Rows raise events that the panel subscribes to: it handles a toggle
 * itself, and passes a click on to the window, which applies the order and then selects the row.
 * The selected row is the state that the order buttons, the steps to a neighbour and the camera
 * choice share; without one the buttons do nothing and the camera gets no focus id.
 */
using Quarrin.CustomEvents;

namespace Quarrin.RegionViewDev;

/// <summary>One row of the order tree: the order's id, and the toggle that opens or closes the rows under it.</summary>
public sealed class RegionViewDevHierarchyItem : Component
{
    [Wired]
    internal Text text = null!;

    [Wired]
    internal Node delimiter = null!;

    [Wired]
    internal Button _button = null!;

    [Wired]
    internal Button _delimiterButton = null!;

    /// <summary>
    /// The row's own open or closed choice. Closing a row further up hides this one but leaves the
    /// flag alone, so the branch can come back as it was left.
    /// </summary>
    internal bool _isOpened = true;
    /// <summary>
    /// Whether the row was active before a search began; null while no search is on.
    /// </summary>
    internal bool? _temp;

    public CustomEvent<RegionViewDevHierarchyItem> Clicked { get; } = new();
    public CustomEvent<RegionViewDevHierarchyItem> Delimiter { get; } = new();
    public OrderData Data { get; private set; } = null!;
    /// <summary>
    /// The row's position in the panel's Rows, which the window's next and back steps rely on.
    /// </summary>
    public int Index { get; private set; }
    public RegionViewDevHierarchyItem? Parent { get; internal set; }
    public List<RegionViewDevHierarchyItem> Children { get; } = [];
    public bool Started { get; set; }
    public bool Finished { get; set; }
    /// <summary>
    /// A hidden row counts as closed whatever its own flag says, so rows below a closed branch stay
    /// hidden too.
    /// </summary>
    public bool IsOpened => _isOpened && Node.ActiveSelf;

    public void Init(OrderData order, int index, int layer)
    {
        (Data, Index) = (order, index);
        text.Value = order.Id;
        Node.Name = order.Id;
        // The indent grows with depth by scaling the template's own size: layer 0 keeps it, layer
        // 1 doubles it, layer 2 triples it.
        delimiter.Rect().MinSize *= MathF.Max(1, layer + 1);
        _button.OnClick.AddListener(() => Clicked.Fire(this));
        _delimiterButton.OnClick.AddListener(Toggle);
    }

    internal void Toggle()
    {
        // Flip before firing, because the panel reads the new state while it handles the event.
        _isOpened = !_isOpened;
        Delimiter.Fire(this);
    }
}

/// <summary>The order tree, depth first from the start order down what each order leads to, with a search by id.</summary>
public sealed class HierarchyPanel(Node content, Template rowTemplate)
{
    private readonly List<IDisposable> _disposables = [];
    internal readonly List<RegionViewDevHierarchyItem> _hierarchy = [];

    public CustomEvent<RegionViewDevHierarchyItem> OnSelect { get; } = new();
    public IReadOnlyList<RegionViewDevHierarchyItem> Rows => _hierarchy;

    /// <summary>
    /// Adds a row for the order and then, by recursion, its followers, so the list holds each
    /// parent before its children. It reads the Next sets, which RegionOrders.Init must have filled
    /// beforehand.
    /// </summary>
    public void CreateHierarchy(OrderData order, int layer, RegionViewDevHierarchyItem? parent, bool visible)
    {
        var row = rowTemplate.Instantiate<RegionViewDevHierarchyItem>(content);
        // Set before the recursion below, since IsAbove climbs the Parent links to find a loop.
        row.Parent = parent;
        // The count before this row is added is the position it will take in the list.
        row.Init(order, _hierarchy.Count, layer);
        row.Node.SetActive(visible);
        _disposables.Add(row.Delimiter.Subscribe(OnDelimiterClick));
        _disposables.Add(row.Clicked.Subscribe(OnSelect.Fire));
        parent?.Children.Add(row);
        _hierarchy.Add(row);
        // Only orders above this row are skipped, so an order reached along two paths gets a row
        // under each. If A leads to B and C, and both lead to D, the rows are A, B, D, C, D.
        foreach (var next in order.Next.Where(next => !IsAbove(next, row)))
            CreateHierarchy(next, layer + 1, row, visible: true);
    }

    /// <summary>With a text, only the rows whose id holds it (case-sensitive) show; an empty text brings back the tree as it was.</summary>
    public void SetFilter(string text)
    {
        foreach (var row in _hierarchy)
        {
            row.delimiter.SetActive(text.Length == 0);
            if (text.Length == 0)
            {
                if (row._temp is { } saved)
                    row.Node.SetActive(saved);
                row._temp = null;
                continue;
            }
            // Saved only on the first non-empty text: typing "a" and then "ab" keeps the state
            // from before "a", not the result of the first search.
            row._temp ??= row.Node.ActiveSelf;
            row.Node.SetActive(row.Data.Id.Contains(text, StringComparison.Ordinal));
        }
    }

    // A loop in the requirements must not grow the tree without end.
    private static bool IsAbove(OrderData order, RegionViewDevHierarchyItem? row) =>
        row is not null && (row.Data == order || IsAbove(order, row.Parent));

    public void Dispose() => _disposables.ForEach(disposable => disposable.Dispose());

    /// <summary>
    /// Direct children follow the toggled row; Restore or Close then settles everything deeper.
    /// </summary>
    private void OnDelimiterClick(RegionViewDevHierarchyItem toggled)
    {
        foreach (var row in _hierarchy.Where(row => row.Parent == toggled))
        {
            row.Node.SetActive(toggled.IsOpened);
            if (toggled.IsOpened)
                Restore(row);
            else
                Close(row);
        }
    }

    /// <summary>
    /// Shows descendants only as far as each row on the way is open. With A over B over C, and B
    /// closed before A, reopening A shows B while C stays hidden.
    /// </summary>
    private static void Restore(RegionViewDevHierarchyItem row)
    {
        foreach (var child in row.Children)
        {
            child.Node.SetActive(row.IsOpened);
            Restore(child);
        }
    }

    /// <summary>
    /// Hides the whole branch without changing any row's open flag, which Restore needs later.
    /// </summary>
    private static void Close(RegionViewDevHierarchyItem row)
    {
        foreach (var child in row.Children)
        {
            child.Node.SetActive(false);
            Close(child);
        }
    }
}

/// <summary>What the camera drop-down offers, in its order.</summary>
public enum CameraAction
{
    None,
    OnStart,
    OnFinish,
    OnUnfocus,
    Open,
    Close,
}

/// <summary>The viewer's window: the order tree, the buttons that play an order, the search and the camera drop-down.</summary>
public sealed class RegionViewDevWindow : Component
{
    private static readonly Color Played = new(0, 1, 0, 1);
    private static readonly Color NotPlayed = new(1, 1, 1, 1);

    [Wired]
    internal Button hierarchyButton = null!;

    [Wired]
    internal Node hierarchyPanel = null!;

    [Wired]
    internal Node hierarchyScroll = null!;

    [Wired]
    internal Template hierarchyScrollTemplate = null!;

    [Wired]
    internal InputField search = null!;

    [Wired]
    internal Node controlPanel = null!;

    [Wired]
    internal Text selectedId = null!;

    [Wired]
    internal Button start = null!;

    [Wired]
    internal Button finish = null!;

    [Wired]
    internal Button reset = null!;

    [Wired]
    internal Button back = null!;

    [Wired]
    internal Button next = null!;

    [Wired]
    internal Dropdown dropdown = null!;

    private readonly List<IDisposable> _disposables = [];
    private HierarchyPanel? _selector;
    private Action<OrderData>? _onSelect;
    private Action<OrderData>? _onGive;
    private Action<OrderData>? _onComplete;
    private Action<OrderData>? _onReset;
    private Action<string?>? _switchCamera;
    private RegionViewDevHierarchyItem? _selected;

    public HierarchyPanel? Selector => _selector;

    public RegionViewDevHierarchyItem? Selected
    {
        get => _selected;
        // Selecting a row clears its played marks, even if it was played earlier, because
        // selecting an order also puts the map back to the state before it. Null hides the control
        // panel.
        private set
        {
            _selected = value;
            controlPanel.SetActive(value is not null);
            selectedId.Value = value?.Data.Id ?? "";
            if (value is not null)
                (value.Started, value.Finished) = (false, false);
        }
    }

    /// <summary>
    /// Stores the callbacks before building the tree, then applies and selects the first row, so
    /// the map matches the selection from the outset.
    /// </summary>
    public void Init(
        OrderData startOrder,
        Action<OrderData> onSelect,
        Action<OrderData> onGive,
        Action<OrderData> onComplete,
        Action<OrderData> onReset,
        Action<string?> switchCamera
    )
    {
        (_onSelect, _onGive, _onComplete, _onReset, _switchCamera) = (onSelect, onGive, onComplete, onReset, switchCamera);
        _selector = new HierarchyPanel(hierarchyScroll, hierarchyScrollTemplate);
        _disposables.Add(_selector.OnSelect.Subscribe(OnItemClick));
        _selector.CreateHierarchy(startOrder, 0, null, visible: true);
        if (_selector.Rows.Count > 0)
        {
            _onSelect(_selector.Rows[0].Data);
            Selected = _selector.Rows[0];
        }
    }

    protected override void Awake()
    {
        // Enum.GetNames sorts by value, and the values run from 0 without gaps, so a drop-down
        // index can be cast straight back to CameraAction.
        dropdown.Options = Enum.GetNames<CameraAction>();
        hierarchyButton.OnClick.AddListener(OnClickHierarchy);
        start.OnClick.AddListener(OnClickStart);
        finish.OnClick.AddListener(OnClickFinish);
        reset.OnClick.AddListener(OnClickReset);
        back.OnClick.AddListener(OnClickBack);
        next.OnClick.AddListener(OnClickNext);
        search.OnValueChanged.AddListener(OnSearchChanged);
        dropdown.OnValueChanged.AddListener(OnCameraChanged);
    }

    protected override void OnDestroy()
    {
        // The selector is null if the window is destroyed before Init.
        _selector?.Dispose();
        _disposables.ForEach(disposable => disposable.Dispose());
    }

    internal void OnItemClick(RegionViewDevHierarchyItem row)
    {
        _onSelect?.Invoke(row.Data);
        Selected = row;
        // Comes after the selection, whose setter clears the marks that the button colours show.
        UpdateView();
    }

    internal void OnClickNext()
    {
        // Steps through the list in tree order, including rows that are closed away or filtered
        // out. Of five rows, index 3 moves to 4, and 4 stays put.
        if (_selected is { } row && _selector is { } rows && row.Index < rows.Rows.Count - 1)
            OnItemClick(rows.Rows[row.Index + 1]);
    }

    internal void OnClickBack()
    {
        // A selected row comes from the selector's own list, so the selector cannot be null here.
        if (_selected is { Index: > 0 } row)
            OnItemClick(_selector!.Rows[row.Index - 1]);
    }

    internal void OnClickStart()
    {
        if (_selected is not { } row)
            return;
        // The controller starts the build and does not wait for it, so the mark below means that
        // the start was played, not that its animation has ended.
        _onGive?.Invoke(row.Data);
        row.Started = true;
        UpdateView();
    }

    internal void OnClickFinish()
    {
        if (_selected is not { } row)
            return;
        // Works without a prior start: completing first applies the order's starting stage and
        // roads without animation.
        _onComplete?.Invoke(row.Data);
        row.Finished = true;
        UpdateView();
    }

    internal void OnClickReset()
    {
        if (_selected is not { } row)
            return;
        // Puts the map back to how the order finds it and keeps the row selected.
        _onReset?.Invoke(row.Data);
        (row.Started, row.Finished) = (false, false);
        UpdateView();
    }

    private void OnClickHierarchy() => hierarchyPanel.SetActive(!hierarchyPanel.ActiveSelf);

    private void OnSearchChanged(string text) => _selector?.SetFilter(text);

    internal void OnCameraChanged(int index)
    {
        var config = _selected?.Data.Config;
        // None, an index outside the enum, or no selected order yields null, which the controller
        // answers with the region's own camera.
        _switchCamera?.Invoke(
            (CameraAction)index switch
            {
                CameraAction.OnStart => config?.FocusPointStageOnStart,
                CameraAction.OnFinish => config?.FocusPointStageOnFinish,
                CameraAction.OnUnfocus => config?.UnfocusPointForStage,
                CameraAction.Open => config?.OpenFocusPointId,
                CameraAction.Close => config?.CloseFocusPointId,
                _ => null,
            }
        );
    }

    private void UpdateView()
    {
        if (start.Image is { } started)
            started.Color = _selected?.Started == true ? Played : NotPlayed;
        if (finish.Image is { } finished)
            finished.Color = _selected?.Finished == true ? Played : NotPlayed;
    }
}
