/*
 * Runs the event window and the season backgrounds that other windows use as well. A click on an
 * inactive tab goes from TabButtonWidget to the presenter, which answers through
 * ISpecialEventWindow; OpenTab then sets the three buttons' flags, and the tab contents follow
 * those flags. Each tab has a state component whose Setup binds its widgets with the window's
 * subscription handler. EventBgLoader turns a season id into a spawned background, and
 * EventBgTrainSwitcher shows or hides its parts, so content has to be loaded before a state can
 * take effect.
 */
using Quarrin.Presenters.EventPass;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.Views.Deals;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.ViewModelsLayer.EventPass;

/// <summary>
/// The event window: three tabs (rewards, deals, offer), the header, the instruction button and the season's backgrounds. A tab
/// click only asks the presenter; the tab changes when the presenter calls back.
/// </summary>
public sealed class SpecialEventWindowWidget : WindowWidget, ISpecialEventWindow
{
    public enum SpecialEventWindowTab
    {
        Rewards = 0,
        Deals = 1,
        Offer = 2,
    }

    [Inject]
    private readonly ISpecialEventWindowPresenter _presenter = null!;

    [Wired]
    internal BattlePassLevelProgressWidget progressWidget = null!;

    /// <summary>
    /// Used here only for scrolling. The track is set up through the reference in rewardsState, so
    /// both must be wired to the same widget for SnapScrollToReward to move the track on show.
    /// </summary>
    [Wired]
    internal BattlePassRewardsWidget rewardsWidget = null!;

    [Wired]
    internal SpecialEventRewardsState rewardsState = null!;

    [Wired]
    internal SpecialEventDealsState dealsState = null!;

    [Wired]
    internal SpecialEventOfferState offerState = null!;

    [Wired]
    internal TabButtonWidget rewardsButton = null!;

    [Wired]
    internal TabButtonWidget dealsButton = null!;

    [Wired]
    internal TabButtonWidget offerButton = null!;

    [Wired]
    internal Button instructionButton = null!;

    [Wired]
    internal EventBgLoader eventBgWithVfxLoader = null!;

    [Wired]
    internal EventBgLoader eventBgLoader = null!;

    [Wired]
    internal EventBgLoader offersEventBgLoader = null!;

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        // Each tab's content follows its button's flag, so SetActive on the button is enough to
        // show or hide the whole tab.
        subscriptionHandler.BindActivity(rewardsButton.IsActive, rewardsState.Node);
        subscriptionHandler.BindActivity(dealsButton.IsActive, dealsState.Node);
        subscriptionHandler.BindActivity(offerButton.IsActive, offerState.Node);
        subscriptionHandler.Handle(rewardsButton.onClick.Subscribe(() => _presenter.OpenRewards()));
        subscriptionHandler.Handle(dealsButton.onClick.Subscribe(() => _presenter.OpenDeals()));
        subscriptionHandler.Handle(offerButton.onClick.Subscribe(() => _presenter.OpenPremiumOffer()));
        subscriptionHandler.BindOnClick(instructionButton, _presenter.OpenInstruction);
    }

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        // Gives the presenter the window it calls back to. Without it a tab click would reach the
        // presenter, but no tab could be opened in answer.
        _presenter.SetWindow(this);
        rewardsState.Setup(subscriptionHandler, _presenter);
        progressWidget.Setup(subscriptionHandler, _presenter.RewardsDto);
        dealsState.Setup(subscriptionHandler);
        offerState.Setup(subscriptionHandler, _presenter);
        subscriptionHandler.Subscribe(_presenter.CurrentSeasonId, SetContent);
        // Comes after the season subscription, because a loader that holds no background ignores
        // SetState.
        SetBackgroundStates();
    }

    /// <summary>
    /// Tells the presenter of each showing and applies the background states again, since Subscribe
    /// is not the only way the window comes on screen.
    /// </summary>
    protected override void OnEnable()
    {
        _presenter.WindowOpened();
        SetBackgroundStates();
    }

    protected override void Close() => _presenter.Close();

    /// <summary>
    /// Gives all three loaders the same season. Each looks the id up in its own table, so a season
    /// needs a row in every one of them: a missing row throws and the loaders after it are not
    /// reached.
    /// </summary>
    public void SetContent(string? seasonId)
    {
        eventBgLoader.LoadContent(seasonId);
        eventBgWithVfxLoader.LoadContent(seasonId);
        offersEventBgLoader.LoadContent(seasonId);
    }

    /// <summary>
    /// Sets all three flags on each call, so at most one tab is active afterwards. For Deals the
    /// flags become false, true, false.
    /// </summary>
    public void OpenTab(SpecialEventWindowTab tab)
    {
        rewardsButton.SetActive(tab == SpecialEventWindowTab.Rewards);
        dealsButton.SetActive(tab == SpecialEventWindowTab.Deals);
        offerButton.SetActive(tab == SpecialEventWindowTab.Offer);
    }

    public void OpenRewards() => OpenTab(SpecialEventWindowTab.Rewards);

    public void OpenOffer() => OpenTab(SpecialEventWindowTab.Offer);

    /// <summary>
    /// The deals presenter is opened before its tab is shown, so it has run by the time the content
    /// appears.
    /// </summary>
    public void OpenDeals()
    {
        dealsState.Presenter.Open();
        OpenTab(SpecialEventWindowTab.Deals);
    }

    /// <summary>
    /// Same order as OpenDeals, but the deals presenter is told which category to open with.
    /// </summary>
    public void OpenDealsWithCategory(string categoryId)
    {
        dealsState.Presenter.OpenWithCategory(categoryId);
        OpenTab(SpecialEventWindowTab.Deals);
    }

    public void SnapScrollToReward(int index) => rewardsWidget.SnapScrollToReward(index);

    /// <summary>
    /// Each loader has one fixed state in this window, so the states do not depend on the open tab.
    /// </summary>
    private void SetBackgroundStates()
    {
        eventBgWithVfxLoader.SetState(EventBgType.MainWithVFX);
        eventBgLoader.SetState(EventBgType.Main);
        offersEventBgLoader.SetState(EventBgType.Offer);
    }
}

/// <summary>One tab: shown active or not, and a click on it while it is not active.</summary>
public sealed class TabButtonWidget : UiSubscribedViewModel
{
    [Wired]
    internal List<Node> activeObjects = [];

    [Wired]
    internal List<Node> notActiveObjects = [];

    [Wired]
    internal List<Button> buttons = [];

    /// <summary>
    /// The tab's only state. It starts false, so no tab is active until OpenTab picks one.
    /// </summary>
    private readonly ReactiveProperty<bool> _isActive = new(false);

    public IReactiveProperty<bool> IsActive => _isActive;
    public Quarrin.CustomEvents.CustomEvent onClick { get; } = new();

    public void SetActive(bool value) => _isActive.Value = value;

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.BindActivity(_isActive, activeObjects, notActiveObjects);
        subscriptionHandler.BindOnClick(buttons, OnClick);
    }

    private void OnClick()
    {
        // A click on the open tab is dropped here, so the presenter is not asked to open what is
        // already showing. The flag is not changed by the click; it waits for SetActive.
        if (!_isActive.Value)
            onClick.Fire();
    }
}

/// <summary>The rewards tab: the track, the final reward's banner, the background and the infinity reward.</summary>
public sealed class SpecialEventRewardsState : Component
{
    [Inject]
    private readonly Container _container = null!;

    [Wired]
    internal BattlePassRewardsWidget rewardsWidget = null!;

    [Wired]
    internal BattlePassFinalRewardWidget finalRewardWidget = null!;

    [Wired]
    internal Node? backgroundAsChildWidget;

    [Wired]
    internal BattlePassInfinityRewardWidget infinityRewardWidget = null!;

    /// <summary>
    /// Binds the whole tab to the window's handler, so the subscriptions last as long as the
    /// window's own.
    /// </summary>
    public void Setup(SubscriptionHandler handler, ISpecialEventWindowPresenter presenter)
    {
        rewardsWidget.Setup(handler, presenter);
        finalRewardWidget.Setup(handler, presenter);
        // The banner's click leads to the same presenter call as the offer tab's button.
        handler.Handle(finalRewardWidget.OpenOfferClicked.Subscribe(presenter.OpenPremiumOffer));
        handler.BindTemplateAsChild(presenter.OfferDto.BackgroundPrefab, backgroundAsChildWidget, _container);
        infinityRewardWidget.Setup(handler, presenter);
    }
}

/// <summary>The offer tab: the premium rewards' showcase and the purchase button, which waits while the game is offline.</summary>
public sealed class SpecialEventOfferState : Component
{
    [Inject]
    private readonly Container _container = null!;

    [Wired]
    internal Node _offerActive = null!;

    [Wired]
    internal Node _offerInactive = null!;

    [Wired]
    internal InAppPurchaseButtonWidget _inAppPurchaseButtonWidget = null!;

    [Wired]
    internal BattlePassOfferWidget _battlePassOfferWidget = null!;

    [Wired]
    internal Node? backgroundAsChildWidget;

    [Wired]
    internal Image? ticketImage;

    public void Setup(SubscriptionHandler handler, ISpecialEventWindowPresenter presenter)
    {
        var offer = presenter.OfferDto;
        // The pair follows HasPremium from the rewards data, not a value of the offer itself.
        handler.BindActivity(presenter.RewardsDto.HasPremium, _offerActive, _offerInactive);
        // A new season brings its own showcase, so the cards are spawned again after every set-up of the offer.
        handler.Handle(offer.SetUp, () => _battlePassOfferWidget.Subscribe(handler, offer));
        // The price comes from the offer and the connection state from the presenter, so the
        // button can react to either one changing.
        _inAppPurchaseButtonWidget.Subscribe(handler, offer.Price, presenter.HasInternet);
        handler.Bind(_inAppPurchaseButtonWidget.OnClick, presenter.BuyPremium);
        handler.BindTemplateAsChild(offer.BackgroundPrefab, backgroundAsChildWidget, _container);
        // The ticket picture is optional: a layout without it skips the binding.
        if (ticketImage is not null)
            handler.Bind(offer.TicketIcon, ticketImage);
    }
}

/// <summary>The deals tab, which hands the shared deals screen to the event's deals presenter.</summary>
public sealed class SpecialEventDealsState : Component
{
    [Inject]
    private readonly IEventPassDealsTabPresenter _presenter = null!;

    [Wired]
    internal DealsWidget dealsWidget = null!;

    /// <summary>
    /// Open to the window, which must open this presenter before it shows the tab.
    /// </summary>
    public IEventPassDealsTabPresenter Presenter => _presenter;

    public void Setup(SubscriptionHandler handler)
    {
        // The shared deals screen only raises events; the three subscriptions below send them to
        // the event's own presenter.
        dealsWidget.Setup(handler, _presenter.AllDeals);
        handler.Handle(dealsWidget.OnUpdateAllDealsClickEvent.Subscribe(_presenter.OnUpdateAllDealsClicked));
        handler.Handle(dealsWidget.OnMakeDealClickEvent.Subscribe(_presenter.OnMakeDealClicked));
        handler.Handle(dealsWidget.OnSpeedUpDealClickEvent.Subscribe(_presenter.OnUpdateDealClicked));
    }

    /// <summary>
    /// Hiding the tab is enough to get here, not just closing the window, because the node's
    /// activity follows the deals button. Deal animations are thus cut short on each switch to
    /// another tab.
    /// </summary>
    protected override void OnDisable() => _presenter.BreakAnimationDeals();
}

/// <summary>
/// Which parts of a background show. The event window uses the first three, and the windows that
/// announce and settle a season use Start and Finish.
/// </summary>
public enum EventBgType
{
    Main = 0,
    MainWithVFX = 1,
    Offer = 2,
    Start = 3,
    Finish = 4,
}

/// <summary>One row of a background table: a season and the key of its background.</summary>
public sealed record EventBgData(string EventId, string Addressable);

/// <summary>Shows the background of one season, picked by its id from its table.</summary>
public sealed class EventBgLoader : Component
{
    [Inject]
    private readonly IContentLoader _contentLoader = null!;

    [Wired]
    internal List<EventBgData> BgData = [];

    /// <summary>
    /// These three fields describe one background and are cleared together by DestroyCurrent. The
    /// id is what LoadContent compares to avoid loading the same season twice.
    /// </summary>
    private EventBgTrainSwitcher? currentBg;
    private Node? _currentNode;
    private string? _currentContentId;

    /// <summary>
    /// Replaces the background only when the season changes. With "s1" on show, "s1" returns at
    /// once, "s2" destroys the old background and spawns its own, and null only destroys.
    /// </summary>
    public void LoadContent(string? eventId)
    {
        if (eventId == _currentContentId)
            return;
        if (string.IsNullOrEmpty(eventId))
        {
            DestroyCurrent();
            return;
        }
        // The lookup comes before the destruction, so an unknown id throws while the present
        // background is still whole. With duplicate rows for one season the first wins.
        var row =
            BgData.FirstOrDefault(data => data.EventId == eventId) ?? throw new ArgumentException("No content for " + eventId);
        DestroyCurrent();
        _currentContentId = eventId;
        currentBg = Spawn(row.Addressable, Node);
    }

    /// <summary>
    /// Does nothing while no background is loaded, and the state is not remembered for a later
    /// load.
    /// </summary>
    public void SetState(EventBgType currentState) => currentBg?.SetState(currentState);

    /// <summary>
    /// Can be called with nothing loaded. Clearing the id also lets the same season be loaded
    /// again.
    /// </summary>
    public void DestroyCurrent()
    {
        _currentNode?.Destroy();
        (_currentNode, currentBg, _currentContentId) = (null, null, null);
    }

    /// <summary>Local assets load at once behind their asynchronous signature, so the wait does not hold a frame.</summary>
    public EventBgTrainSwitcher? Spawn(string addressable, Node root)
    {
        var template = _contentLoader.Load<Template>(addressable).GetAwaiter().GetResult();
        // No template means no background: the caller stores null, and SetState then has nothing
        // to act on.
        if (template is null)
            return null;
        // Overwrites the node without destroying an earlier one, so DestroyCurrent has to run
        // first, as it does in LoadContent.
        _currentNode = _contentLoader.Instantiate(template, root);
        return _currentNode.Get<EventBgTrainSwitcher>();
    }
}

/// <summary>The parts of a season's background, which the screens switch by their state.</summary>
public sealed class EventBgTrainSwitcher : Component
{
    [Wired]
    internal Node _bgCommon = null!;

    [Wired]
    internal Node _bgChest = null!;

    [Wired]
    internal Node _vfxMain = null!;

    [Wired]
    internal Node _vfxFinish = null!;

    [Wired]
    internal Node _vfxStart = null!;

    /// <summary>
    /// A value outside the five cases changes nothing.
    /// </summary>
    public void SetState(EventBgType currentState)
    {
        switch (currentState)
        {
            case EventBgType.Main:
                Show(common: true, main: false, finish: false, start: false);
                break;
            case EventBgType.MainWithVFX:
                Show(common: true, main: true, finish: false, start: false);
                break;
            case EventBgType.Offer:
                // Sets only these two nodes and leaves the three effect nodes as they were, while
                // the other states go through Show and set all five.
                _bgCommon.SetActive(false);
                _bgChest.SetActive(true);
                break;
            case EventBgType.Start:
                Show(common: true, main: false, finish: false, start: true);
                break;
            case EventBgType.Finish:
                Show(common: true, main: false, finish: true, start: false);
                break;
        }
    }

    /// <summary>
    /// Sets every part, so nothing from the state before stays on. MainWithVFX, for example, gives
    /// common on, chest off, the main effect on and the other two off.
    /// </summary>
    private void Show(bool common, bool main, bool finish, bool start)
    {
        _bgCommon.SetActive(common);
        // The chest is the opposite of the common part, so the two do not show together; callers
        // here all pass common as true, which hides the chest.
        _bgChest.SetActive(!common);
        _vfxMain.SetActive(main);
        _vfxFinish.SetActive(finish);
        _vfxStart.SetActive(start);
    }
}
