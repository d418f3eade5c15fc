/*
 * Holds the clan feature's outer shell: the main window, the search window with its clan list, the
 * button that opens the feature and the loading indicator. Windows derive from
 * CorporationWindowViewModel, which passes Enter and Leave to the injected presenter. Clicks are
 * forwarded to presenters, and the visible state follows the presenters' observable properties, so
 * a tab or list changes after its presenter does. Rows of the clan list report taps through a
 * static event that CorporationTabViewModel connects to its presenter and disconnects on cleanup.
 */
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.CommonWidgets;
using Tolvek.Core.Ui;
using Tolvek.Engine.Animation;

namespace Quarrin.ViewLayer.ViewModelsLayer.Corporations;

/// <summary>A clan window's view model, which enters its presenter when the window shows and leaves it when it hides.</summary>
public abstract class CorporationWindowViewModel<T> : WindowWidget
    where T : class, ICorporationWindowPresenter
{
    [Inject]
    protected readonly T _presenter = null!;

    /// <summary>
    /// Should be paired with Leave, as the presenter learns from these two calls whether its window
    /// is on screen.
    /// </summary>
    public void Enter() => _presenter.Enter();

    public void Leave() => _presenter.Leave();
}

/// <summary>
/// Entry window of the feature, with one look for players in a clan and another for those without.
/// </summary>
public sealed class CorporationMainWindowViewModel : CorporationWindowViewModel<ICorporationMainWindowPresenter>
{
    [Wired]
    internal Node _inCorporationState = null!;

    [Wired]
    internal Node _notInCorporationState = null!;

    [Wired]
    internal Text _corporationNameLabel = null!;

    [Wired]
    internal Image _corporationLogotypeImage = null!;

    [Wired]
    internal Button _myCorporationInfoButton = null!;

    [Wired]
    internal Button _searchButton = null!;

    [Wired]
    internal Button _cancelButton = null!;

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.Bind(_myCorporationInfoButton, _presenter.OnMyCorporationInfoClick);
        handler.Bind(_searchButton, _presenter.OnSearchClick);
        handler.Bind(_cancelButton, _presenter.OnCancelClick);
    }

    protected override void Subscribe(SubscriptionHandler handler)
    {
        // The two nodes are set as opposites in one callback, so the window shows one look or the
        // other.
        handler.Subscribe(
            _presenter.InCorporation,
            inCorporation =>
            {
                _inCorporationState.SetActive(inCorporation);
                _notInCorporationState.SetActive(!inCorporation);
            }
        );
        handler.Subscribe(_presenter.CorporationName, name => _corporationNameLabel.Value = name ?? "");
        handler.Bind(_presenter.CorporationLogotypeIcon, _corporationLogotypeImage);
    }

    /// <summary>
    /// Closing the window by other means takes the same route as the cancel button, so the
    /// presenter handles both alike.
    /// </summary>
    protected override void Close() => _presenter.OnCancelClick();
}

/// <summary>
/// Switches between the clan list and the player's invites. The chosen tab lives in the presenter,
/// not here.
/// </summary>
public sealed class CorporationSearchWindowViewModel : CorporationWindowViewModel<ICorporationSearchWindowPresenter>
{
    [Wired]
    internal Node _corporationTab = null!;

    [Wired]
    internal Node _corporationTabButtonDefaultState = null!;

    [Wired]
    internal Node _corporationTabButtonPressedState = null!;

    [Wired]
    internal Button _croporationTabButton = null!;

    [Wired]
    internal Node _myInviteTab = null!;

    [Wired]
    internal Node _myInviteTabButtonDefaultState = null!;

    [Wired]
    internal Node _myInviteTabButtonPressedState = null!;

    [Wired]
    internal Button _myInviteTabButton = null!;

    [Wired]
    internal Button _createButton = null!;

    [Wired]
    internal Button _searchButton = null!;

    [Wired]
    internal Button _cancelButton = null!;

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        // A click just asks the presenter for the tab; the nodes change when its Tab property
        // reports the new value through ShowTab.
        handler.Bind(_croporationTabButton, () => _presenter.SetTab(CorporationSearchWindowTab.Corporations));
        handler.Bind(_myInviteTabButton, () => _presenter.SetTab(CorporationSearchWindowTab.MyInvites));
        handler.Bind(_createButton, _presenter.OnCreateClick);
        handler.Bind(_searchButton, _presenter.OnSearchClick);
        handler.Bind(_cancelButton, _presenter.OnCancelClick);
        // Draws the presenter's current tab at once, so a remembered choice is shown without a
        // click.
        ShowTab(_presenter.Tab.Value);
    }

    protected override void Subscribe(SubscriptionHandler handler) => handler.Subscribe(_presenter.Tab, ShowTab);

    protected override void Close() => _presenter.OnCancelClick();

    /// <summary>
    /// Sets all six nodes from one value, so a tab's page and the pressed look of its button cannot
    /// disagree. For MyInvites, the invite page and its pressed state are on, and the clan page is
    /// off with its button in the default state. Each tab is compared by name, so a further enum
    /// value would show neither page.
    /// </summary>
    private void ShowTab(CorporationSearchWindowTab tab)
    {
        var corporations = tab == CorporationSearchWindowTab.Corporations;
        _corporationTabButtonDefaultState.SetActive(!corporations);
        _corporationTabButtonPressedState.SetActive(corporations);
        _myInviteTabButtonDefaultState.SetActive(tab != CorporationSearchWindowTab.MyInvites);
        _myInviteTabButtonPressedState.SetActive(tab == CorporationSearchWindowTab.MyInvites);
        _corporationTab.SetActive(corporations);
        _myInviteTab.SetActive(tab == CorporationSearchWindowTab.MyInvites);
    }
}

/// <summary>
/// Content of the clan tab: the list of clans, its empty state and the summary of search results.
/// </summary>
public sealed class CorporationTabViewModel : UiSubscribedReactiveViewModel
{
    [Inject]
    private readonly ICorporationTabPresenter _corporationTabPresenter = null!;

    [Wired]
    internal CollectionContainer _corporationViewModelContainer = null!;

    [Wired]
    internal Node _emptyState = null!;

    [Wired]
    internal Node _filledState = null!;

    [Wired]
    internal Node _searchResultCountPanel = null!;

    [Wired]
    internal Node _searchHasResultsState = null!;

    [Wired]
    internal Node _searchNoResultsState = null!;

    [Wired]
    internal LocalizedProperty _searchResultsCountText = null!;

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        // The static event is raised by rows that come and go with the list, so the tab listens
        // once instead of binding each row. The cleanup below has to remove the same handler, or a
        // closed tab's presenter would still receive clicks.
        CorporationViewModel.ClickEvent += _corporationTabPresenter.OnCorporationClick;
        handler.Handle(() => CorporationViewModel.ClickEvent -= _corporationTabPresenter.OnCorporationClick);
        // The result count panel appears while a filter is applied, so an unfiltered list carries
        // no search summary.
        handler.BindActivity(_corporationTabPresenter.IsFilterApplied, _searchResultCountPanel);
        handler.BindActivity(_corporationTabPresenter.HasSearchResults, _searchHasResultsState, _searchNoResultsState);
        handler.BindToText(_corporationTabPresenter.SearchResultCount, _searchResultsCountText);
    }

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.Handle(_corporationTabPresenter.SubscribeToCorporationDtoCollectionUpdate(UpdateCollection));
        // Covers the clans already loaded, before the first update arrives.
        UpdateCollection();
    }

    /// <summary>
    /// Runs on each collection update: syncs the rows, then picks the empty or filled state from
    /// the same collection, so the two agree. With 0 clans the empty state shows; with 1 or more,
    /// the filled one.
    /// </summary>
    private void UpdateCollection()
    {
        _corporationViewModelContainer.SyncWithCollection(_corporationTabPresenter.CorporationDtoCollection);
        var empty = _corporationTabPresenter.CorporationDtoCollection.Count == 0;
        _emptyState.SetActive(empty);
        _filledState.SetActive(!empty);
    }
}

/// <summary>
/// One row of the clan list; its texts and pictures follow the model while the row is in use.
/// </summary>
public sealed class CorporationViewModel : ReactiveViewModelTemplate<CorporationDto>
{
    [Wired]
    internal Text _numberLabel = null!;

    [Wired]
    internal Text _nameLabel = null!;

    [Wired]
    internal Node _lockState = null!;

    [Wired]
    internal Image _languageImage = null!;

    [Wired]
    internal Image _logotypeImage = null!;

    [Wired]
    internal LocalizedProperty _memberCountLocalizedProperty = null!;

    /// <summary>
    /// Static, so one subscription covers all the rows; the argument is the id of the tapped clan.
    /// </summary>
    public static event Action<string>? ClickEvent;

    public void OnClick() => ClickEvent?.Invoke(Model.Id);

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.Subscribe(Model.Number, number => _numberLabel.Value = $"{number}");
        handler.Subscribe(Model.Name, name => _nameLabel.Value = name ?? "");
        handler.Bind(Model.Language, _languageImage);
        handler.Bind(Model.Logotype, _logotypeImage);
        // Both numbers stand in one text, so a change of either rebuilds it.
        handler.Subscribe(Model.MemberCount, _ => ShowMembers());
        handler.Subscribe(Model.MemberLimit, _ => ShowMembers());
        // The lock marks a clan that cannot be joined freely, which covers every join type except
        // Open.
        handler.Subscribe(Model.JoinType, joinType => _lockState.SetActive(joinType != JoinType.Open));
    }

    private void ShowMembers() => _memberCountLocalizedProperty.AddArgs(Model.MemberCount.Value, Model.MemberLimit.Value).Build();
}

/// <summary>
/// Opens the clan window and carries a notification badge and an optional timer. Its bindings all
/// sit in SubscribeUi.
/// </summary>
public sealed class CorporationButtonViewModel : UiSubscribedViewModel
{
    /// <summary>
    /// Has to match the name of a trigger parameter in the badge's animator controller.
    /// </summary>
    private const string AppearTrigger = "Open";

    [Inject]
    private readonly ICorporationButtonPresenter _corporationButtonPresenter = null!;

    [Wired]
    internal LocalizedProperty _notificationCount = null!;

    [Wired]
    internal Node _notificationCountRoot = null!;

    /// <summary>
    /// Optional, like the timer below: a button without it shows the badge with no animation.
    /// </summary>
    [Wired]
    internal Animator? _notificationAnimator;

    [Wired]
    internal Node _content = null!;

    [Wired]
    internal ExpansionTimerWidget? timerWidget;

    public void OnClick() => _corporationButtonPresenter.OpenWindow();

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.BindToText(_corporationButtonPresenter.NotificationCount, _notificationCount);
        // The node is activated before the trigger is set, because an animator on an inactive
        // object does not play. The trigger follows visibility and not the number, so a count
        // going from 2 to 3 does not by itself replay the animation.
        handler.Subscribe(
            _corporationButtonPresenter.NotificationCountVisible,
            visible =>
            {
                _notificationCountRoot.SetActive(visible);
                if (visible)
                    _notificationAnimator?.SetTrigger(AppearTrigger);
            }
        );
        handler.BindActivity(_corporationButtonPresenter.Visible, _content);
        timerWidget?.Setup(handler, _corporationButtonPresenter.ExpansionTimer);
    }
}

/// <summary>The clan loading indicator, which the clan windows share by holds.</summary>
public sealed class CorporationLoaderViewModel : Component, ICorporationLoader
{
    [Wired]
    internal Node _indicator = null!;

    /// <summary>
    /// Last value applied to the indicator. Being wired, it also sets the state in which the
    /// indicator starts.
    /// </summary>
    [Wired]
    internal bool _visible;

    /// <summary>
    /// Holds a plain flag and no count, so the last value set wins; sharing between several windows
    /// has to be settled by whoever sets it.
    /// </summary>
    public bool Visible
    {
        get => _visible;
        set
        {
            // Skips the node when nothing changes, so repeated requests cost nothing.
            if (_visible == value)
                return;
            _visible = value;
            _indicator.SetActive(value);
        }
    }

    /// <summary>
    /// Brings the node in line with the wired starting value, which the setter would skip as
    /// unchanged.
    /// </summary>
    protected override void Awake() => _indicator.SetActive(_visible);
}
