using Tolvek.Core.Cheats.Api;

namespace Tolvek.Core.Cheats;

/// <summary>The base of the screen and its pages: a canvas of its own and the container that its children go into.</summary>
public abstract class CheatScreenBase : CheatViewBase
{
    [Wired]
    internal Node _root = null!;

    public Node Root => _root;
    public bool IsActive => Node.ActiveSelf;

    /// <summary>Shows or hides the object and its hit testing.</summary>
    public virtual void Show(bool show)
    {
        Node.SetActive(show);
        if (Node.Get<Canvas>() is { } canvas)
            canvas.ReceivesPointer = show;
    }
}

/// <summary>
/// The developer overlay: a main page with a button for each cheat class, a page for each class with a control for each entry, a
/// back button and a close button. It lies above every other screen and takes every click while it is shown.
/// </summary>
public sealed class CheatScreenView : CheatScreenBase, IMainCheatView, ICheatPanelView
{
    public const int SortingOrder = 15000;

    [Wired]
    internal CheatMainPageView _mainPageView = null!;

    [Wired]
    internal Button _backButton = null!;

    [Wired]
    internal Button _closeButton = null!;

    private readonly OrderedDictionary<CheatClassReference, List<CheatGroupReference>> _cheatRegister = [];
    private readonly Dictionary<CheatClassReference, CheatPageView> _pages = [];
    private CheatScreenBase? _activePage;
    private CheatActivator? _activator;

    public event Action<bool>? OnShow;

    public CheatScreenBase? ActivePage => _activePage;

    public void Initialize(CheatActivator? activator, CheatViewBuilder viewBuilder, bool show)
    {
        Initialize(viewBuilder);
        if (Node.Get<Canvas>() is { } canvas)
            (canvas.OverrideSorting, canvas.SortingOrder) = (true, SortingOrder);
        _activator = activator;
        if (_activator is not null)
            _activator.OnActivate += Show;
        base.Show(show);
        _mainPageView.OnPageSelected += OnPageSelected;
        _mainPageView.Initialize(viewBuilder);
        _activePage = _mainPageView;
        _backButton.OnClick.AddListener(SelectMainPage);
        _closeButton.OnClick.AddListener(Hide);
        UpdateBackButton();
    }

    public void DisplayCheats(OrderedDictionary<CheatClassReference, List<CheatGroupReference>> cheats)
    {
        foreach (var (reference, groups) in cheats)
            _cheatRegister.Add(reference, groups);
        _mainPageView.AddButtons(SortCheats([.. cheats.Keys]));
    }

    public void HideCheats(OrderedDictionary<CheatClassReference, List<CheatGroupReference>> cheats)
    {
        foreach (var reference in cheats.Keys)
            _cheatRegister.Remove(reference);
        _mainPageView.RemoveButtons(SortCheats([.. cheats.Keys]));
    }

    public void Show() => Show(true);

    public void Hide() => Show(false);

    public override void Show(bool show)
    {
        base.Show(show);
        _activePage?.Show(show);
        OnShow?.Invoke(show);
    }

    /// <summary>
    /// Orders a batch of classes. A sorting value is an insertion position that counts groups of equal values, not classes: the
    /// classes without one are laid down in name order, and before free class i comes the group whose value is i plus the groups
    /// placed so far. Values never reached follow, in the order that the batch first met them.
    /// </summary>
    public static List<CheatClassReference> SortCheats(List<CheatClassReference> batch)
    {
        var groups = batch
            .GroupBy(reference => reference.SortingOrder)
            .Select(group =>
                (Value: group.Key, Classes: group.OrderBy(reference => reference.Name, StringComparer.Ordinal).ToList())
            )
            .ToList();
        var free = groups.FirstOrDefault(group => group.Value == -1).Classes ?? [];
        groups.RemoveAll(group => group.Value == -1);
        var sorted = new List<CheatClassReference>();
        for (var (i, g) = (0, 0); i < free.Count; )
        {
            var at = groups.FindIndex(group => group.Value == i + g);
            if (at >= 0)
            {
                sorted.AddRange(groups[at].Classes);
                groups.RemoveAt(at);
                g++;
            }
            else
                sorted.Add(free[i++]);
        }
        foreach (var group in groups)
            sorted.AddRange(group.Classes);
        return sorted;
    }

    protected override void OnDestroy()
    {
        _mainPageView.OnPageSelected -= OnPageSelected;
        if (_activator is not null)
            _activator.OnActivate -= Show;
    }

    private void SelectMainPage() => OnPageSelected(null);

    private void OnPageSelected(CheatClassReference? reference)
    {
        CheatScreenBase page = reference is null ? _mainPageView : PageOf(reference);
        _activePage?.Show(false);
        _activePage = page;
        page.Show(true);
        UpdateBackButton();
    }

    private CheatPageView PageOf(CheatClassReference reference)
    {
        if (_pages.TryGetValue(reference, out var page))
            return page;
        page = _viewBuilder.BuildView<CheatPageView>(Root, reference.ColorScheme);
        page.Initialize(reference, _cheatRegister[reference], _viewBuilder);
        return _pages[reference] = page;
    }

    private void UpdateBackButton() => _backButton.Node.SetActive(_activePage != _mainPageView);
}

/// <summary>The first page: one button for each cheat class.</summary>
public sealed class CheatMainPageView : CheatScreenBase
{
    private readonly Dictionary<CheatClassReference, CheatButtonView> _cheatViews = [];

    public event Action<CheatClassReference?>? OnPageSelected;

    internal IReadOnlyDictionary<CheatClassReference, CheatButtonView> Buttons => _cheatViews;

    internal void AddButtons(IEnumerable<CheatClassReference> batch)
    {
        foreach (var reference in batch.Where(reference => !reference.IsHidden))
        {
            var button = _viewBuilder.BuildView<CheatButtonView>(Root, reference.ColorScheme);
            button.Text = reference.Name;
            button.Node.Name = reference.Name;
            button.OnClick.AddListener(() => OnPageSelected?.Invoke(reference));
            _cheatViews[reference] = button;
        }
    }

    internal void RemoveButtons(IEnumerable<CheatClassReference> batch)
    {
        foreach (var reference in batch)
            if (_cheatViews.Remove(reference, out var button))
                button.Node.Destroy();
    }
}

/// <summary>The page of one class: its title, then each group with a separator after it.</summary>
public sealed class CheatPageView : CheatScreenBase
{
    [Wired]
    internal Text _titleText = null!;

    public void Initialize(CheatClassReference reference, List<CheatGroupReference> groups, CheatViewBuilder viewBuilder)
    {
        Initialize(viewBuilder);
        _titleText.Value = reference.Name;
        foreach (var group in groups)
        {
            viewBuilder.BuildView<CheatGroupView>(Root, null).Initialize(group, viewBuilder);
            viewBuilder.BuildView<CheatSplitterView>(Root, null);
        }
    }
}

/// <summary>The entries of one group, a view for each that is shown.</summary>
public sealed class CheatGroupView : CheatViewBase
{
    [Wired]
    internal Node _root = null!;

    public void Initialize(CheatGroupReference group, CheatViewBuilder viewBuilder)
    {
        Initialize(viewBuilder);
        foreach (var entry in group.CheatReferences)
            Create(entry);
    }

    private void Create(CheatMethodReference entry)
    {
        if (entry.IsHidden)
            return;
        CheatEntryView? view = entry.MethodType switch
        {
            CheatMethodTypes.Operation => Build<CheatOperationView>(entry),
            CheatMethodTypes.DataGetter => Build<CheatDataGetterView>(entry),
            CheatMethodTypes.ImageGetter => Build<CheatImageGetterView>(entry),
            CheatMethodTypes.Toggle => Build<CheatToggleView>(entry),
            CheatMethodTypes.Range => Build<CheatSliderView>(entry),
            CheatMethodTypes.Message => Build<CheatMessageView>(entry),
            CheatMethodTypes.Dropdown => Build<CheatDropdownView>(entry),
            CheatMethodTypes.SearchableDropdown => Build<CheatSearchableDropdownView>(entry),
            _ => null,
        };
        view?.Initialize(entry, _viewBuilder);
        if (entry.MethodType == CheatMethodTypes.Enumerator)
            Enumerate(entry);
    }

    /// <summary>Two separators open the block; then each item's entries, and a separator after each item.</summary>
    private void Enumerate(CheatMethodReference entry)
    {
        Build<CheatSplitterView>(entry);
        Build<CheatSplitterView>(entry);
        foreach (var item in entry.Dependencies.GroupBy(dependency => dependency.Link?.LinkId ?? 0))
        {
            foreach (var dependency in item)
                Create(dependency);
            Build<CheatSplitterView>(entry);
        }
    }

    private TView Build<TView>(CheatMethodReference entry)
        where TView : CheatViewBase => _viewBuilder.BuildView<TView>(_root, entry.ColorScheme, entry.CustomViewId);
}

/// <summary>A class's button on the main page.</summary>
public sealed class CheatButtonView : CheatViewBase
{
    [Wired]
    internal Text _text = null!;

    [Wired]
    internal Button _btnCached = null!;

    public string Text
    {
        get => _text.Value;
        set => _text.Value = value;
    }

    public float FontSize
    {
        get => _text.FontSize;
        set => _text.FontSize = value;
    }

    public UiEvent OnClick => _btnCached.OnClick;
}

/// <summary>A line between groups and items.</summary>
public sealed class CheatSplitterView : CheatViewBase;
