/*
 * Shows what premium costs, whether it is owned and how long the pass runs, and leads the player
 * to the purchase. The views copy the presenters' answers into reactive properties, and the
 * bindings made at subscription switch nodes and buttons from those. Ownership, discount and
 * connection are read when a view is enabled, and on the offer tab again after a purchase, rather
 * than followed live. Prices are followed through change events, and the remaining time is polled
 * at each update. Outside the offer tab, buy buttons only open that tab, which alone starts a
 * purchase.
 */
using Quarrin.Presenters.BattlePass;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;
using Tolvek.Rx;
using ZodiDovovodez.Ui.Adapters;

namespace Quarrin.ViewLayer.ViewModelsLayer.BattlePassViewModels;

/// <summary>The offer tab: premium bought or not, the discount, the buy buttons or, offline, a wait.</summary>
public sealed class BattlePassOffersTabStateViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly IBattlePassPurchasePresenter _presenter = null!;

    [Wired]
    internal List<Button> purchaseBtn = [];

    [Wired]
    internal List<Button> lockedBtn = [];

    [Wired]
    internal List<Button> notLockedBtn = [];

    [Wired]
    internal List<Node> hasPremiumObjs = [];

    [Wired]
    internal List<Node> noPremiumObjs = [];

    [Wired]
    internal List<Node> hasDiscountObjs = [];

    [Wired]
    internal List<Node> noDiscountObjs = [];

    [Wired]
    internal LocalizedProperty discountLbl = null!;

    [Wired]
    internal Node buyButtonsParent = null!;

    [Wired]
    internal Node waitButton = null!;

    /// <summary>
    /// These three only mirror the presenter or the running purchase; the bindings in SubscribeUi
    /// turn a change of value into a change on screen.
    /// </summary>
    private readonly ReactiveProperty<bool> _hasDiscount = new();
    private readonly ReactiveProperty<bool> _hasPremium = new();
    /// <summary>
    /// True from the accepted tap until the purchase ends. It both drives the buttons and turns
    /// away a second tap in PurchaseClicked.
    /// </summary>
    private readonly ReactiveProperty<bool> _locked = new();

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.BindOnClick(purchaseBtn, () => PurchaseClicked().Forget());
        handler.BindActivity(_hasDiscount, hasDiscountObjs, noDiscountObjs);
        handler.BindActivity(_hasPremium, hasPremiumObjs, noPremiumObjs);
        handler.BindInteractable(_locked, lockedBtn, notLockedBtn);
    }

    protected override void OnEnable()
    {
        _locked.Value = false;
        UpdateView();
    }

    /// <summary>
    /// Takes a snapshot, so a change in premium, discount or connection shows only at the next
    /// call. It runs when the tab is enabled and after a purchase attempt, and being public it can
    /// be called from outside too.
    /// </summary>
    public void UpdateView()
    {
        _hasDiscount.Value = _presenter.HasDiscount;
        _hasPremium.Value = _presenter.HasPremium;
        // The percentage is asked for only while there is a discount; otherwise the label is built
        // with 0.
        discountLbl.AddArgs(_presenter.HasDiscount ? _presenter.GetDiscountAmountPercent() : 0).Build();
        // The buy buttons and the wait button take opposite values, so one of the two is shown at
        // a time.
        buyButtonsParent.SetActive(_presenter.HasInternet);
        waitButton.SetActive(!_presenter.HasInternet);
    }

    /// <summary>The buttons are held for the whole purchase and freed however it ends.</summary>
    public async Task PurchaseClicked()
    {
        // There is no await between this check and the assignment below, so a second tap handled
        // after the first finds the lock set. The buttons in purchaseBtn all come through here and
        // share that one lock.
        if (_locked.Value)
            return;
        _locked.Value = true;
        try
        {
            await _presenter.PurchasePremium();
        }
        finally
        {
            // Runs after success, cancellation or an exception alike, and an exception still
            // travels on to the caller. The redraw then reads HasPremium again, so a completed
            // purchase changes the look without reopening the tab.
            _locked.Value = false;
            UpdateView();
        }
    }
}

/// <summary>The premium price and, struck through beside it, the full one.</summary>
public sealed class PremiumBuyButtonViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IBattlePassPurchasePresenter _presenter = null!;

    [Wired]
    internal List<LocalizedProperty> fullPrice = [];

    [Wired]
    internal List<LocalizedProperty> price = [];

    /// <summary>
    /// The prices whose change events this view listens to, or null while it listens to none. Setup
    /// and OnDisable keep the field and the subscriptions in step.
    /// </summary>
    private BattlePassPriceDto? _shown;

    protected override void OnEnable() => Setup(_presenter.GetPremiumPrice());

    /// <summary>
    /// Setup calls this as well, to let go of earlier prices, so it must do nothing when there are
    /// none.
    /// </summary>
    protected override void OnDisable()
    {
        if (_shown is null)
            return;
        _shown.Price.OnChange -= Rebuild;
        _shown.FullPrice.OnChange -= Rebuild;
        _shown = null;
    }

    public void Setup(BattlePassPriceDto prices)
    {
        // Earlier prices are released first. Otherwise a second Setup would leave the old ones
        // still calling Rebuild, or would subscribe twice to the same ones.
        OnDisable();
        _shown = prices;
        // The store names its prices a moment after the window asks, so the texts follow them.
        prices.Price.OnChange += Rebuild;
        prices.FullPrice.OnChange += Rebuild;
        // Draws the values already known, without waiting for a change event that may not come if
        // the prices were there from the start.
        Rebuild();
    }

    /// <summary>
    /// Either price changing rebuilds both sets of texts. A price that is still null is shown as
    /// empty text until its event arrives.
    /// </summary>
    private void Rebuild()
    {
        if (_shown is null)
            return;
        foreach (var text in fullPrice)
            text.AddArgs(_shown.FullPrice.Value ?? "").Build();
        foreach (var text in price)
            text.AddArgs(_shown.Price.Value ?? "").Build();
    }
}

/// <summary>How long the pass still runs, shown once its end timer has started.</summary>
public sealed class PremiumCompletionTimeLeftViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly IBattlePassPurchasePresenter _presenter = null!;

    [Wired]
    internal LocalizedProperty timeSpanLbl = null!;

    [Wired]
    internal List<Node> timerObjects = [];

    [Wired]
    internal TimeSpanToStringFormattedTo2OptionsAdapterOptions timeSpanFormattedRange = null!;

    /// <summary>
    /// Bound without a list for the opposite case, so before the end timer starts the timer nodes
    /// are hidden and nothing takes their place.
    /// </summary>
    private readonly ReactiveProperty<bool> _timerStarted = new();
    /// <summary>
    /// The text last put on the label, kept to tell whether the next one differs.
    /// </summary>
    private string _shown = "";

    protected override void SubscribeUi(SubscriptionHandler handler) => handler.BindActivity(_timerStarted, timerObjects, null);

    protected override void Update()
    {
        // The time is formatted at each update, but the label is rebuilt only when the resulting
        // text differs: if 100 updates in a row give the same text, it is built once at most.
        var text = timeSpanFormattedRange.GetFormattedValue(_presenter.GetCompletionTimeLeft());
        if (text != _shown)
        {
            _shown = text;
            timeSpanLbl.AddArgs(text).Build();
        }
        // Set after the label, so the timer nodes appear with the current time already in them.
        _timerStarted.Value = _presenter.BattlePassEndTimerStarted;
    }
}

/// <summary>
/// A small call to buy premium, which leads to the offer tab; while a lesson holds that tab back, it is not shown. No screen
/// places it today (the window's header has its own "Get premium"); it stays as the piece that another screen's template can place.
/// </summary>
public sealed class BattlePassBuyPremiumViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly IBattlePassPresenter _battlePassPresenter = null!;

    [Inject]
    private readonly IBattlePassActivePresenter _active = null!;

    [Inject]
    private readonly IBattlePassPurchasePresenter _battlePassPurchasePresenter = null!;

    [Wired]
    internal List<Node> hasPremiumObjects = [];

    [Wired]
    internal List<Node> noPremiumObjects = [];

    [Wired]
    internal List<Button> purchaseClickedButtons = [];

    private readonly ReactiveProperty<bool> _hasPremium = new();
    /// <summary>
    /// Separate from _hasPremium because there are three cases: premium owned shows
    /// hasPremiumObjects, premium missing with the offer open shows noPremiumObjects, and premium
    /// missing with the offer held back shows neither.
    /// </summary>
    private readonly ReactiveProperty<bool> _canBuy = new();

    public void PurchaseClicked() => _battlePassPresenter.OpenBattlePassOfferWindow().Forget();

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.BindOnClick(purchaseClickedButtons, PurchaseClicked);
        handler.BindActivity(_hasPremium, hasPremiumObjects, null);
        handler.BindActivity(_canBuy, noPremiumObjects, null);
        // Fills in the values as soon as the bindings exist; OnEnable repeats it, so the view is
        // up to date each time it is shown again.
        UpdateView();
    }

    protected override void OnEnable() => UpdateView();

    private void UpdateView()
    {
        _hasPremium.Value = _battlePassPurchasePresenter.HasPremium;
        // Reads the value assigned just above, so _hasPremium has to be set first.
        _canBuy.Value = !_hasPremium.Value && _active.IsActiveWindowState(BattlePassMainWindowState.Offer);
    }
}

/// <summary>
/// The pass's final locomotive, with the discount and premium look; it leads to the offer (its button is not shown while a
/// lesson holds the offer back) and to the preview.
/// </summary>
public sealed class BattlePassFinalRewardViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly IBattlePassActivePresenter _active = null!;

    [Inject]
    private readonly IBattlePassLevelPresenter _battlePassLevelPresenter = null!;

    [Inject]
    private readonly IBattlePassPurchasePresenter _battlePassPurchasePresenter = null!;

    [Inject]
    private readonly IBattlePassLocomotivePreviewPresenter _previewPresenter = null!;

    [Inject]
    private readonly IBattlePassPresenter _battlePassPresenter = null!;

    [Wired]
    internal List<Button> purchaseBtn = [];

    [Wired]
    internal List<Button> previewBtn = [];

    [Wired]
    internal List<Node> hasPremiumObjs = [];

    [Wired]
    internal List<Node> noPremiumObjs = [];

    [Wired]
    internal List<Node> hasDiscountObjs = [];

    [Wired]
    internal List<Node> noDiscountObjs = [];

    [Wired]
    internal LocalizedProperty? discountLbl;

    /// <summary>
    /// Optional: without a card, the view still sets its premium and discount looks and can open
    /// the preview.
    /// </summary>
    [Wired]
    internal BattlePassRewardViewModel? rewardCard;

    private readonly ReactiveProperty<bool> _hasPremium = new();
    private readonly ReactiveProperty<bool> _canBuy = new();
    private readonly ReactiveProperty<bool> _hasDiscount = new();
    /// <summary>
    /// Set only when the final reward is a locomotive. While it is empty, a tap on the preview does
    /// nothing.
    /// </summary>
    private string _rewardId = "";

    /// <summary>
    /// The click handlers look up the reward id and the window at the moment of the tap, so they
    /// can be bound before OnEnable has read the final reward.
    /// </summary>
    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.BindOnClick(purchaseBtn, () => _battlePassPresenter.OpenBattlePassOfferWindow().Forget());
        handler.BindOnClick(previewBtn, () => ClickOnReward().Forget());
        handler.BindActivity(_hasPremium, hasPremiumObjs, null);
        handler.BindActivity(_canBuy, noPremiumObjs, null);
        handler.BindActivity(_hasDiscount, hasDiscountObjs, noDiscountObjs);
    }

    protected override void OnEnable()
    {
        _hasPremium.Value = _battlePassPurchasePresenter.HasPremium;
        // Uses the premium value set one line above. With premium missing and the offer held back,
        // neither the owned nor the buy nodes are shown.
        _canBuy.Value = !_hasPremium.Value && _active.IsActiveWindowState(BattlePassMainWindowState.Offer);
        _hasDiscount.Value = _battlePassPurchasePresenter.HasDiscount;
        discountLbl?.AddArgs(_hasDiscount.Value ? _battlePassPurchasePresenter.GetDiscountAmountPercent() : 0).Build();
        var final = _battlePassLevelPresenter.GetFinalRewardData();
        if (final.Reward is BattlePassLocomotiveRewardDto locomotive)
            _rewardId = locomotive.LocomotiveId.Value;
        if (rewardCard is not null)
        {
            // The card is given its model before its look. It is drawn as a premium reward in the
            // normal state whatever state the level's own slot has, since it shows the prize and
            // not the progress towards it.
            rewardCard.SetModel(final.Reward);
            rewardCard.IsPremium.Value = true;
            rewardCard.SetNormalState();
        }
    }

    private Task ClickOnReward() =>
        string.IsNullOrEmpty(_rewardId) ? Task.CompletedTask : _previewPresenter.ShowLocomotivePreviewAsync(_rewardId);
}
