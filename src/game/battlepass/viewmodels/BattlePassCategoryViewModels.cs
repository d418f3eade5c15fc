using Quarrin.Presenters.BattlePass;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.ViewModelsLayer.BattlePassViewModels;

/// <summary>
/// The pages of task categories side by side. The category tab presenter's current category is the one truth: a tap on a tab or
/// a drag of the strip sets it, and the strip scrolls to its page.
/// </summary>
public sealed class BattlePassCategoriesViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IBattlePassCategoryPresenter _battlePassCategoryPresenter = null!;

    [Inject]
    private readonly IBattlePassCategoryTabPresenter _battlePassCategoryTabPresenter = null!;

    [Wired]
    internal ScrollViewModel _scroll = null!;

    [Wired]
    internal CollectionContainer _container = null!;

    [Wired]
    internal CollectionContainer? _bgContainer;

    /// <summary>When given, a drag that ends between pages settles on the nearest one.</summary>
    [Wired]
    internal ScrollView? _scrollView;

    private string _currentCategory = "";
    private bool _wasDragging;
    private IReadOnlyList<BattlePassCategoryDto> _categories = [];

    protected override void OnEnable() => Open().Forget();

    protected override void OnDisable() => _scroll.Draging.RemoveListener(OnDraging);

    protected override void Update()
    {
        UpdateCurrentCategory();
        if (_categories.Count == 0)
            return;
        var dragging = _scrollView?.IsDragging ?? false;
        var page = Math.Max(0, FindIndex(_currentCategory));
        if (_wasDragging && !dragging)
        {
            // A drag that ends between pages settles on the nearest one.
            _scrollView!.StopMovement();
            _scroll.ScrollTo(page);
        }
        else if (!dragging && !_scroll._animation.IsAnimating && _scroll.GetNearest() != page)
            _scroll.SnapTo(page);
        _wasDragging = dragging;
    }

    public void UpdateView()
    {
        _categories = _battlePassCategoryPresenter.GetBattlePassCategories();
        _container.SyncWithCollection(_categories);
        _bgContainer?.SyncWithCollection(_categories);
    }

    public int FindIndex(string id)
    {
        for (var i = 0; i < _categories.Count; i++)
            if (_categories[i].Id == id)
                return i;
        return -1;
    }

    private async Task Open()
    {
        UpdateView();
        await Wait.NextFrame();
        Node.Rect().RebuildLayout();
        SnapTo();
        _scroll.Draging.RemoveListener(OnDraging);
        _scroll.Draging.AddListener(OnDraging);
    }

    /// <summary>A category that is not shown snaps the strip to its first page.</summary>
    private void SnapTo()
    {
        _currentCategory = _battlePassCategoryTabPresenter.CurrentCategory;
        if (_container.Count > 0)
            _scroll.SnapTo(Math.Max(0, FindIndex(_currentCategory)));
    }

    private void UpdateCurrentCategory()
    {
        if (_categories.Count == 0 || _currentCategory == _battlePassCategoryTabPresenter.CurrentCategory)
            return;
        _currentCategory = _battlePassCategoryTabPresenter.CurrentCategory;
        _scroll.ScrollTo(Math.Max(0, FindIndex(_currentCategory)));
    }

    /// <summary>Only the player's drag chooses a page; the strip's own moves follow the category.</summary>
    private void OnDraging()
    {
        if (_scrollView is { IsDragging: false })
            return;
        var nearest = _scroll.GetNearest();
        if (nearest < 0 || nearest >= _categories.Count)
            return;
        _currentCategory = _categories[nearest].Id;
        if (_currentCategory != _battlePassCategoryTabPresenter.CurrentCategory)
            _battlePassCategoryTabPresenter.SwitchCategory(_currentCategory);
    }
}

/// <summary>One category's page: its banner and its task cards, or a note that all are claimed.</summary>
public sealed class BattlePassCategoryViewModel : ReactiveViewModelTemplate<BattlePassCategoryDto>
{
    [Inject]
    private readonly IBattlePassTaskPresenter _battlePassTaskPresenter = null!;

    [Inject]
    private readonly IBattlePassCategoryPresenter _battlePassCategoryPresenter = null!;

    [Wired]
    internal Node defaultState = null!;

    [Wired]
    internal Node allCopmpletedState = null!;

    /// <summary>Under the note that all are claimed: where the pass goes on.</summary>
    [Wired]
    internal LocalizedProperty? whatComesNext;

    [Wired]
    internal LocalizedProperty? bannerHeader;

    [Wired]
    internal LocalizedProperty? bannerDescription;

    [Wired]
    internal Image bannerImage = null!;

    [Wired]
    internal CollectionContainer _container = null!;

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.Bind(Model.BannerIcon, bannerImage);
        // A claimed task stays on the page, in its claimed look, until the page is shown again: its card plays the claim.
        UpdateState();
    }

    protected override void OnEnable()
    {
        if (Model is not null)
            UpdateState();
    }

    public void UpdateState()
    {
        bannerHeader?.AddKey(Model.BannerHeader).Build();
        bannerDescription?.AddKey(Model.BannerDescription).Build();
        // The sorted list is shared by every page, so each page keeps its own copy.
        var tasks = _battlePassTaskPresenter.GetBattlePassTasksSorted(Model.Id).ToList();
        _container.SyncWithCollection(tasks);
        // What the player may see of the category is what counts: while the lessons show only some of its tasks, claiming those
        // empties the page as much as claiming them all.
        var all = _battlePassTaskPresenter.IsAllTaskClaimed(tasks);
        allCopmpletedState.SetActive(all);
        defaultState.SetActive(!all);
        if (all)
            TellWhatComesNext();
    }

    /// <summary>
    /// An emptied page names the first other tab that still has a task for the player; or, where the lessons still hold back
    /// tasks of its own, says that more come here; or, once the pass has none left, sends the player to its rewards.
    /// </summary>
    private void TellWhatComesNext()
    {
        if (whatComesNext is null)
            return;
        var next = _battlePassCategoryPresenter
            .GetBattlePassCategoriesTab()
            .FirstOrDefault(tab =>
                !string.Equals(tab.Id, Model.Id, StringComparison.Ordinal)
                && _battlePassTaskPresenter.GetBattlePassTasksSorted(tab.Id).Count > 0
            );
        if (next is not null)
            whatComesNext.AddKey("bp_category_done_next").AddArgs(next.LocalizationName).Build();
        else if (_battlePassTaskPresenter.GetBattlePassTasks(Model.Id).Any(task => !task.IsClaimed))
            whatComesNext.AddKey("bp_category_done_later").AddArgs().Build();
        else
            whatComesNext.AddKey("bp_category_done_all").AddArgs().Build();
    }
}

/// <summary>The row of category tabs.</summary>
public sealed class BattlePassCategoryTabsViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IBattlePassCategoryPresenter _battlePassCategoryPresenter = null!;

    [Wired]
    internal CollectionContainer _container = null!;

    protected override void OnEnable() =>
        _container.SyncWithCollection(_battlePassCategoryPresenter.GetBattlePassCategoriesTab());
}

/// <summary>One category tab: its icon and name, its selected look, and the number of its tasks that wait to be claimed.</summary>
public sealed class BattlePassCategoryTabViewModel : ReactiveViewModelTemplate<BattlePassCategoryTabDto>
{
    [Inject]
    private readonly IBattlePassCategoryTabPresenter _battlePassCategoryTabPresenter = null!;

    [Inject]
    private readonly IBattlePassCategoryPresenter _battlePassCategoryPresenter = null!;

    [Inject]
    private readonly IBattlePassCategoryCTAPresenter _battlePassCategoryCTAPresenter = null!;

    [Inject]
    private readonly IBattlePassRewardPresenter _battlePassRewardPresenter = null!;

    [Wired]
    internal Image iconCategory = null!;

    [Wired]
    internal LocalizedProperty? nameCategory;

    [Wired]
    internal Button buttonSwitchCategory = null!;

    [Wired]
    internal Node ctaObject = null!;

    [Wired]
    internal LocalizedProperty ctaText = null!;

    [Wired]
    internal List<Node> selectedObjects = [];

    [Wired]
    internal List<Node> defaultObjects = [];

    private readonly ReactiveProperty<bool> _isSelected = new();

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.Bind(Model.Icon, iconCategory);
        nameCategory?.AddKey(Model.LocalizationName).Build();
        handler.BindOnClick(buttonSwitchCategory, OnClick);
        handler.Handle(_battlePassCategoryPresenter.CategoryChanged.Subscribe(UpdateCTA));
        handler.Handle(_battlePassRewardPresenter.AnimateClaimBattlePassTask.Subscribe(_ => UpdateCTA()));
        handler.BindActivity(_isSelected, selectedObjects, defaultObjects);
        UpdateCTA();
    }

    protected override void OnEnable()
    {
        if (Model is not null)
            UpdateCTA();
    }

    protected override void Update()
    {
        if (Model is not null)
            _isSelected.Value = _battlePassCategoryTabPresenter.CurrentCategory == Model.Id;
    }

    public void OnClick() => _battlePassCategoryTabPresenter.SwitchCategory(Model.Id);

    private void UpdateCTA()
    {
        var count = _battlePassCategoryCTAPresenter.GetCategoryActionCount(Model.Id);
        ctaText.AddArgs(count).Build();
        ctaObject.SetActive(count > 0);
    }
}
