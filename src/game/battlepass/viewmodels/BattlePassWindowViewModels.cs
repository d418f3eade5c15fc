using Quarrin.Presenters.BattlePass;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.ViewModelsLayer.BattlePassViewModels;

/// <summary>The window's close, guide and tab buttons, and which tab shows.</summary>
public sealed class BattlePassMainWindowViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly IBattlePassPresenter _battlePassPresenter = null!;

    [Inject]
    private readonly IBattlePassMainWindowPresenter _battlePassMainWindowPresenter = null!;

    [Inject]
    private readonly IBattlePassAnimatedDataPresenter _animatedDataPresenter = null!;

    [Wired]
    internal List<Button> closeBtn = [];

    [Wired]
    internal List<Button> showGuideBtn = [];

    [Wired]
    internal List<Button> selectMainStateBtn = [];

    [Wired]
    internal List<Button> selectTasksStateBtn = [];

    [Wired]
    internal List<Button> selectOfferStateBtn = [];

    [Wired]
    internal List<Node> mainStateActiveObjects = [];

    [Wired]
    internal List<Node> mainStateDisabledObjects = [];

    [Wired]
    internal List<Node> taskStateActiveObjects = [];

    [Wired]
    internal List<Node> taskStateDisabledObjects = [];

    [Wired]
    internal List<Node> offerStateActiveObjects = [];

    [Wired]
    internal List<Node> offerStateDisabledObjects = [];

    private readonly ReactiveProperty<bool> _isMainStateSelected = new();
    private readonly ReactiveProperty<bool> _isTasksStateSelected = new();
    private readonly ReactiveProperty<bool> _isOfferStateSelected = new();

    public void ClickClose() => _battlePassPresenter.CloseBattlePassWindow().Forget();

    public void ShowGuide() => _battlePassPresenter.ShowGuide().Forget();

    public void SelectMainState() =>
        _battlePassPresenter.OpenBattlePassMainWindow(ScrollRewardsAnimationType.Default, withoutUpdate: false).Forget();

    public void SelectTasksState() => _battlePassPresenter.OpenBattlePassTaskWindow().Forget();

    public void SelectOfferState() => _battlePassPresenter.OpenBattlePassOfferWindow().Forget();

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.BindOnClick(closeBtn, ClickClose);
        handler.BindOnClick(showGuideBtn, ShowGuide);
        handler.BindOnClick(selectMainStateBtn, SelectMainState);
        handler.BindOnClick(selectTasksStateBtn, SelectTasksState);
        handler.BindOnClick(selectOfferStateBtn, SelectOfferState);
        handler.Handle(_battlePassMainWindowPresenter.StateChanged, _ => UpdateState(), _battlePassMainWindowPresenter.State);
        handler.BindActivity(_isMainStateSelected, mainStateActiveObjects, mainStateDisabledObjects);
        handler.BindActivity(_isTasksStateSelected, taskStateActiveObjects, taskStateDisabledObjects);
        handler.BindActivity(_isOfferStateSelected, offerStateActiveObjects, offerStateDisabledObjects);
    }

    protected override void OnEnable()
    {
        UpdateState();
        _animatedDataPresenter.ResetAnimation();
    }

    private void UpdateState()
    {
        var state = _battlePassMainWindowPresenter.State;
        _isMainStateSelected.Value = state == BattlePassMainWindowState.Main;
        _isTasksStateSelected.Value = state == BattlePassMainWindowState.Tasks;
        _isOfferStateSelected.Value = state == BattlePassMainWindowState.Offer;
    }
}

/// <summary>Shows only the tabs that the lessons leave to the player.</summary>
public sealed class BattlePassTabStateViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly IBattlePassActivePresenter _battlePassActivePresenter = null!;

    [Wired]
    internal List<Node> mainState = [];

    [Wired]
    internal List<Node> taskState = [];

    [Wired]
    internal List<Node> offerState = [];

    private readonly ReactiveProperty<bool> _isMainStateDisplayed = new(true);
    private readonly ReactiveProperty<bool> _isTasksStateDisplayed = new(true);
    private readonly ReactiveProperty<bool> _isOfferStateDisplayed = new(true);

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.BindActivity(_isMainStateDisplayed, mainState, null);
        handler.BindActivity(_isTasksStateDisplayed, taskState, null);
        handler.BindActivity(_isOfferStateDisplayed, offerState, null);
    }

    protected override void OnEnable()
    {
        _isMainStateDisplayed.Value = _battlePassActivePresenter.IsActiveWindowState(BattlePassMainWindowState.Main);
        _isTasksStateDisplayed.Value = _battlePassActivePresenter.IsActiveWindowState(BattlePassMainWindowState.Tasks);
        _isOfferStateDisplayed.Value = _battlePassActivePresenter.IsActiveWindowState(BattlePassMainWindowState.Offer);
    }
}

/// <summary>
/// The content root of the reward strip's tab. No template puts it on a node: the window's own view model switches the tabs, and
/// this root stays so that a template that marks its tab's content has the type to do it with.
/// </summary>
public sealed class BattlePassMainTabStateViewModel : BaseViewModelStateTemplate;

/// <summary>The content root of the tasks' tab; unused for the same reason as the reward strip's.</summary>
public sealed class BattlePassTaskTabStateViewModel : BaseViewModelStateTemplate;

/// <summary>The level and points header, read every frame so that it follows the count-up.</summary>
public sealed class BattlePassLevelViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly IBattlePassLevelPresenter _battlePassLevelPresenter = null!;

    [Wired]
    internal LocalizedProperty? pointsLbl;

    [Wired]
    internal LocalizedProperty? levelLbl;

    /// <summary>Says that the medallion is the level being filled, and how many levels are reached.</summary>
    [Wired]
    internal LocalizedProperty? captionLbl;

    /// <summary>At the top, how many levels are reached: all of them.</summary>
    [Wired]
    internal LocalizedProperty? maxCaptionLbl;

    [Wired]
    internal Image? fillSlider;

    [Wired]
    internal List<Node> maxLevelObjects = [];

    [Wired]
    internal List<Node> noMaxLevelbjects = [];

    private readonly ReactiveProperty<bool> _isMaxLevel = new();
    private (int, int, int) _shown = (-1, -1, -1);

    protected override void SubscribeUi(SubscriptionHandler handler) =>
        handler.BindActivity(_isMaxLevel, maxLevelObjects, noMaxLevelbjects);

    protected override void OnEnable()
    {
        _shown = (-1, -1, -1);
        UpdateView();
    }

    protected override void Update() => UpdateView();

    private void UpdateView()
    {
        var (points, total, level) = (
            _battlePassLevelPresenter.CurrentPoints,
            _battlePassLevelPresenter.TotalPoints,
            _battlePassLevelPresenter.Level
        );
        _isMaxLevel.Value = _battlePassLevelPresenter.IsMaxLevel;
        // The texts are rebuilt only when a number changes, so a frame without change lays nothing out again.
        if (_shown == (points, total, level))
            return;
        _shown = (points, total, level);
        pointsLbl?.AddArgs(points, total).Build();
        levelLbl?.AddArgs(level).Build();
        // Every level below the one in progress is reached.
        captionLbl?.AddArgs(level, level - 1).Build();
        maxCaptionLbl?.AddArgs(level - 1).Build();
        if (fillSlider is not null)
            fillSlider.FillAmount = total == 0 ? 0 : (float)points / total;
    }
}
