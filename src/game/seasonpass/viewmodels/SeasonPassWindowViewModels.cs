/*
 * Connects the season pass window, its premium offer, the popups around it and the HUD button to
 * their presenters. SubscribeUi attaches values and clicks, while several OnEnable methods refresh
 * the presenter or reset state for a new showing. Reward templates bind one Model each, and the
 * currency ones share IconSizes to size their icons by kind. Clicks are passed on to presenters,
 * and asynchronous ones are started without being awaited. The HUD button holds the most state: a
 * cancellable wait for its notice and flags that keep its two animations from overlapping
 * themselves.
 */
using Quarrin.Presenters.SeasonPass;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;
using Tolvek.Rx;
using Tolvek.Widgets;
using ZodiDovovodez.Ui.Adapters;

namespace Quarrin.ViewLayer.ViewModelsLayer.SeasonPassViewModels;

/// <summary>The window's frame: its two tabs, the close and the guide.</summary>
public sealed class SeasonPassWindowViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly ISeasonPassWindowPresenter _presenter = null!;

    [Wired]
    internal Node _mainState = null!;

    [Wired]
    internal Node _offerState = null!;

    [Wired]
    internal Node _selectedMainStateBtn = null!;

    /// <summary>
    /// Optional, like its offer counterpart: it is the look of the main tab's button while the
    /// offer is open.
    /// </summary>
    [Wired]
    internal Node? _disabledMainStateBtn;

    [Wired]
    internal Node _selectedOfferStateBtn = null!;

    [Wired]
    internal Node? _disabledOfferStateBtn;

    [Wired]
    internal Button _mainTabButton = null!;

    [Wired]
    internal Button _offerTabButton = null!;

    [Wired]
    internal Button _closeButton = null!;

    [Wired]
    internal Button _headerPanelInfoButton = null!;

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.BindOnClick(_mainTabButton, () => _presenter.ShowMainTab().Forget());
        handler.BindOnClick(_offerTabButton, () => _presenter.ShowOfferTab().Forget());
        handler.BindOnClick(_closeButton, () => _presenter.Close().Forget());
        handler.BindOnClick(_headerPanelInfoButton, () => _presenter.ShowSeasonPassGuidePopup().Forget());
        // One flag drives both tabs, so exactly one page is active after each call. When it is
        // true, the main page, its selected button and the offer's disabled button are on, and the
        // other three are off.
        handler.Subscribe(
            _presenter.IsMainState,
            main =>
            {
                _mainState.SetActive(main);
                _selectedMainStateBtn.SetActive(main);
                _disabledOfferStateBtn?.SetActive(main);
                _offerState.SetActive(!main);
                _disabledMainStateBtn?.SetActive(!main);
                _selectedOfferStateBtn.SetActive(!main);
            }
        );
    }
}

/// <summary>The premium offer: the two purchases with their prices, what premium gives, and the premium-plus tip.</summary>
public sealed class SeasonPassOfferWindowViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly ISeasonPassPremiumPresenter _presenter = null!;

    [Wired]
    internal Node _purchasedState = null!;

    [Wired]
    internal Node _notPurchasedState = null!;

    [Wired]
    internal InAppPurchaseButtonWidget _buyPremiumButton = null!;

    [Wired]
    internal InAppPurchaseButtonWidget _buyPremiumPlusButton = null!;

    [Wired]
    internal Button _showPremiumPlusInfoButton = null!;

    [Wired]
    internal LocalizedProperty _prestigeAmountText = null!;

    [Wired]
    internal CollectionContainer _premiumRewards = null!;

    /// <summary>
    /// Shared by both purchase buttons. It is false until OnEnable copies the presenter's
    /// HasInternet into it, and it keeps that value until the next OnEnable.
    /// </summary>
    private readonly ReactiveProperty<bool> _hasInternet = new(false);

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        // The button gets its price and the connection state together, while its click is bound
        // separately on the next line.
        _buyPremiumButton.Subscribe(handler, _presenter.PremiumPrice, _hasInternet);
        handler.Bind(_buyPremiumButton.OnClick, () => _presenter.BuyPremium().Forget());
        _buyPremiumPlusButton.Subscribe(handler, _presenter.PremiumPlusPrice, _hasInternet);
        handler.Bind(_buyPremiumPlusButton.OnClick, () => _presenter.BuyPremiumPlus().Forget());
        handler.BindOnClick(_showPremiumPlusInfoButton, () => _presenter.ShowTipPremiumPlus().Forget());
        handler.BindActivity(_presenter.HasPremium, _purchasedState, _notPurchasedState);
        handler.BindToText(_presenter.PremiumPlusPoints, _prestigeAmountText);
        handler.Bind(_presenter.Rewards, _premiumRewards);
    }

    protected override void OnEnable()
    {
        // The presenter is refreshed before its connection state is read, so both purchase buttons
        // work from the value after the update.
        _presenter.UpdateData();
        _hasInternet.Value = _presenter.HasInternet;
    }
}

/// <summary>A currency or resource of the premium preview, with its summed amount.</summary>
public sealed class SeasonPassOfferPremiumCurrencyTemplate : ReactiveViewModelTemplate<SeasonPassCurrencyPremiumDto>
{
    [Wired]
    internal Image _icon = null!;

    [Wired]
    internal LocalizedProperty _currencyAmount = null!;

    /// <summary>
    /// Sizes for the icon, one for each kind of entry. The flags on the Model choose between them.
    /// </summary>
    [Wired]
    internal Vector2 _softCurrencySizeVector2;

    [Wired]
    internal Vector2 _hardCurrencySizeVector2;

    [Wired]
    internal Vector2 _detailsSizeVector2;

    [Wired]
    internal Vector2 _resourcesSizeVector2;

    protected override void Subscribe(SubscriptionHandler handler)
    {
        // An entry may come without an icon property, and then the image keeps the sprite it
        // already has.
        if (Model.Icon is { } icon)
            handler.Bind(icon, _icon);
        handler.BindToText(Model.Amount, _currencyAmount);
        // The four flags are followed independently. An entry with none of them set keeps the size
        // its icon already has.
        IconSizes.Follow(handler, _icon, Model.IsSoftCurrencySize, _softCurrencySizeVector2);
        IconSizes.Follow(handler, _icon, Model.IsHardCurrencySize, _hardCurrencySizeVector2);
        IconSizes.Follow(handler, _icon, Model.IsDetailsSize, _detailsSizeVector2);
        IconSizes.Follow(handler, _icon, Model.IsResourcesSize, _resourcesSizeVector2);
    }
}

/// <summary>An entry's icon takes the size of its kind once the kind's flag turns on; turning off changes nothing.</summary>
internal static class IconSizes
{
    /// <summary>
    /// Can be called several times for one icon. If more than one flag is on, the callback that
    /// runs last decides the size, so the flags are best kept exclusive.
    /// </summary>
    public static void Follow(SubscriptionHandler handler, Image icon, IReactiveProperty<bool> flag, Vector2 size) =>
        handler.Subscribe(
            flag,
            on =>
            {
                if (on)
                    icon.Node.Rect().SizeDelta = size;
            }
        );
}

/// <summary>A loot box of the premium preview: its picture, its name and how many the track gives.</summary>
public sealed class SeasonPassOfferPremiumCaseTemplate : ReactiveViewModelTemplate<SeasonPassPremiumCaseDto>
{
    [Wired]
    internal Image _icon = null!;

    [Wired]
    internal LocalizedProperty? _name;

    [Wired]
    internal LocalizedProperty _sameTypeCount = null!;

    /// <summary>
    /// Icon size for a container; _caseSize is used for any other box.
    /// </summary>
    [Wired]
    internal Vector2 _containerSize;

    [Wired]
    internal Vector2 _caseSize;

    protected override void Subscribe(SubscriptionHandler handler)
    {
        if (Model.Icon is { } icon)
            handler.Bind(icon, _icon);
        handler.BindToText(Model.Amount, _sameTypeCount);
        // Both values of the flag assign a size here, unlike IconSizes.Follow, so an icon that
        // switches from container to case is resized back.
        handler.Subscribe(Model.IsContainer, container => _icon.Node.Rect().SizeDelta = container ? _containerSize : _caseSize);
        // The name is built at once, so the box's name shows from the first opening.
        if (_name is not null)
            handler.BindToTextKey(Model.LocalizationKey, _name);
    }
}

/// <summary>The guide to the season pass.</summary>
public sealed class SeasonPassTipPopupViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly ISeasonPassTipPopupPresenter _tipPopupPresenter = null!;

    [Wired]
    internal Button okButton = null!;

    protected override void SubscribeUi(SubscriptionHandler handler) => handler.BindOnClick(okButton, _tipPopupPresenter.Close);
}

/// <summary>The new pass: its name, its time left, and the way into it.</summary>
public sealed class SeasonPassStartPopupViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly ISeasonPassStartPopupPresenter _seasonPassStartPopupPresenter = null!;

    /// <summary>
    /// Receives the pass's name through its localization key, despite the field's name.
    /// </summary>
    [Wired]
    internal LocalizedProperty year = null!;

    [Wired]
    internal Button transitionToSeasonPassButton = null!;

    [Wired]
    internal Button closePopupButton = null!;

    [Wired]
    internal UntilDateTimeWidget untilDateTimeWidget = null!;

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.BindToTextKey(_seasonPassStartPopupPresenter.SeasonPassName, year);
        handler.BindOnClick(transitionToSeasonPassButton, () => _seasonPassStartPopupPresenter.GoToSeasonPass().Forget());
        handler.BindOnClick(closePopupButton, _seasonPassStartPopupPresenter.Close);
        // The widget gets the end time and the handler, and does the countdown itself.
        untilDateTimeWidget.Setup(handler, _seasonPassStartPopupPresenter.EndDateTime);
    }
}

/// <summary>The pass is over: either button closes the popup once, and the presenter settles what is owed.</summary>
public sealed class SeasonPassEndPopupViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly ISeasonPassEndPopupPresenter _endPopupPresenter = null!;

    [Wired]
    internal LocalizedProperty year = null!;

    [Wired]
    internal Button okButton = null!;

    [Wired]
    internal Button? closeButton;

    /// <summary>
    /// Shared by both buttons: the first click on either sets it, and later clicks are ignored
    /// until the popup is enabled again.
    /// </summary>
    private bool _closeClicked;

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.BindToTextKey(_endPopupPresenter.SeasonPassName, year);
        handler.BindOnClick(okButton, CloseClick);
        if (closeButton is not null)
            handler.BindOnClick(closeButton, CloseClick);
    }

    /// <summary>
    /// Rearms the buttons for each showing, since the same view model may be enabled more than
    /// once.
    /// </summary>
    protected override void OnEnable() => _closeClicked = false;

    private void CloseClick()
    {
        if (_closeClicked)
            return;
        // Set before Close is called, so a second click that arrives during the call is already
        // turned away.
        _closeClicked = true;
        _endPopupPresenter.Close();
    }
}

/// <summary>What the premium-plus points would unlock.</summary>
public sealed class SeasonPassPremiumTicketTipPopupViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly ISeasonPassPremiumTicketTipPresenter _premiumTicketTipPresenter = null!;

    [Wired]
    internal Button okButton = null!;

    [Wired]
    internal CollectionContainer rewards = null!;

    /// <summary>
    /// Optional node for a tip with nothing in it, switched on when the reward count is 0 and off
    /// from 1 upwards.
    /// </summary>
    [Wired]
    internal Node? emptyState;

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.Bind(_premiumTicketTipPresenter.Rewards, rewards);
        handler.BindOnClick(okButton, _premiumTicketTipPresenter.Close);
        // CountOf turns the reward collection into a number that can be observed, so the empty
        // state follows entries that are added or removed later.
        handler.Subscribe(new CountOf(_premiumTicketTipPresenter, handler), count => emptyState?.SetActive(count == 0));
    }

    /// <summary>
    /// Runs on each showing. If it changes the rewards, the list and the empty state follow through
    /// the bindings made in SubscribeUi.
    /// </summary>
    protected override void OnEnable() => _premiumTicketTipPresenter.ValidateModel();

    /// <summary>How many entries the tip holds, so that an empty tip can say why.</summary>
    private sealed class CountOf : IReactiveProperty<int>
    {
        private readonly ISeasonPassPremiumTicketTipPresenter _presenter;

        public CountOf(ISeasonPassPremiumTicketTipPresenter presenter, SubscriptionHandler handler)
        {
            _presenter = presenter;
            // Registered through the view model's handler, like its other bindings. The
            // null-conditional call covers changes that come before anyone listens to OnChange.
            handler.BindActionToAnyChanges(presenter.Rewards, () => OnChange?.Invoke());
        }

        /// <summary>
        /// Carries no number, so a listener has to read Value after it is raised.
        /// </summary>
        public event Action? OnChange;

        /// <summary>
        /// Counted on each read and not stored, so it cannot fall behind the collection.
        /// </summary>
        public int Value => _presenter.Rewards.Count;
    }
}

/// <summary>A countable reward of the premium-plus tip.</summary>
public sealed class SeasonPassPremiumTicketTipRewardTemplate
    : ReactiveViewModelTemplate<SeasonPassPremiumTicketTipCommonRewardDto>
{
    [Wired]
    internal Image icon = null!;

    [Wired]
    internal LocalizedProperty amount = null!;

    [Wired]
    internal Vector2 _softCurrencySizeVector2;

    [Wired]
    internal Vector2 _hardCurrencySizeVector2;

    [Wired]
    internal Vector2 _detailsSizeVector2;

    [Wired]
    internal Vector2 _keysSizeVector2;

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.BindToText(Model.Amount, amount);
        handler.Bind(Model.Icon, icon);
        IconSizes.Follow(handler, icon, Model.IsSoftCurrencySize, _softCurrencySizeVector2);
        IconSizes.Follow(handler, icon, Model.IsHardCurrencySize, _hardCurrencySizeVector2);
        IconSizes.Follow(handler, icon, Model.IsDetailsSize, _detailsSizeVector2);
        // The size named for keys is the one applied to entries flagged IsResourcesSize.
        IconSizes.Follow(handler, icon, Model.IsResourcesSize, _keysSizeVector2);
    }
}

/// <summary>A loot box of the premium-plus tip.</summary>
public sealed class SeasonPassPremiumTicketTipLootBoxRewardTemplate
    : ReactiveViewModelTemplate<SeasonPassPremiumTicketTipLootBoxRewardDto>
{
    [Wired]
    internal Image icon = null!;

    [Wired]
    internal LocalizedProperty text = null!;

    [Wired]
    internal LocalizedProperty amount = null!;

    [Wired]
    internal Node? notification;

    [Wired]
    internal Vector2 containerSize;

    [Wired]
    internal Vector2 caseSize;

    protected override void Subscribe(SubscriptionHandler handler)
    {
        // The badge marks more than one box of a kind: a count of 1 hides it and 2 shows it. The
        // amount text is bound in either case.
        handler.BindActivity(Model.Amount, count => count > 1, notification);
        handler.BindToTextKey(Model.Text, text);
        handler.BindToText(Model.Amount, amount);
        handler.Bind(Model.Icon, icon);
        handler.Subscribe(Model.IsContainer, container => icon.Node.Rect().SizeDelta = container ? containerSize : caseSize);
    }
}

/// <summary>
/// The HUD's button to the season pass: name, countdown, the season's picture (swapped with an animation when the season
/// changes), and a badge with the rewards that wait, which plays a short notice when their number changes.
/// </summary>
public sealed class SeasonPassHudButtonViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly ISeasonPassHudButtonPresenter _presenter = null!;

    [Wired]
    internal Node _notification = null!;

    [Wired]
    internal Button _openSeasonPassButton = null!;

    [Wired]
    internal Button? _openSeasonPassNotificationButton;

    [Wired]
    internal Image _seasonImage = null!;

    [Wired]
    internal Image _seasonNewImage = null!;

    [Wired]
    internal LocalizedProperty _timerText = null!;

    [Wired]
    internal TimeSpanToStringFormattedTo2OptionsAdapterOptions _timerFormat = null!;

    [Wired]
    internal LocalizedProperty _seasonPassNameText = null!;

    [Wired]
    internal LocalizedProperty _notificationsCount = null!;

    [Wired]
    internal WidgetAnimation? _tipNotificationAnimation;

    [Wired]
    internal WidgetAnimation? _switchNewIconAnimation;

    /// <summary>
    /// True while the icon swap plays. ChangeSeasonAnimation then ignores further calls, and
    /// BreakChangeSeasonAnimation knows there is something to undo.
    /// </summary>
    private bool _isAnimated;
    /// <summary>
    /// True from the moment a notice is chosen to play until it ends or OnDisable stops it, so two
    /// notices do not overlap.
    /// </summary>
    private bool _isNotificationAnimated;
    /// <summary>
    /// Turns true when the first icon is placed, so that the picture the button starts with appears
    /// without a swap animation.
    /// </summary>
    private bool _isNotFirstAppear;
    /// <summary>
    /// Cancels the wait for a notice. Each new attempt replaces it, so at most one wait is pending.
    /// </summary>
    private CancellationTokenSource? _cts;

    /// <summary>The swap animation calls this at the moment the new picture takes the old one's place.</summary>
    public void OnSeasonImageSwitched() => _seasonImage.Sprite = _presenter.SeasonIcon.Value;

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.BindOnClick(_openSeasonPassButton, () => _presenter.OpenWindow().Forget());
        if (_openSeasonPassNotificationButton is not null)
            handler.BindOnClick(_openSeasonPassNotificationButton, () => _presenter.OpenWindow().Forget());
        new FormattedTimeSpanProperty(_timerText, _timerFormat).Subscribe(handler, _presenter.Timer);
        handler.BindToText(_presenter.SeasonName, _seasonPassNameText);
        handler.BindToText(_presenter.NotificationsCount, _notificationsCount);
        // The callback ignores the value it is given, because ChangeSeasonAnimation reads the icon
        // from the presenter itself.
        handler.Subscribe(_presenter.SeasonIcon, _ => ChangeSeasonAnimation().Forget());
        handler.BindActivity(_presenter.NotificationsCount, count => count > 0, _notification);
        handler.Handle(_presenter.NotificationsCountChanged, TryToShowNotification);
    }

    protected override void OnEnable()
    {
        // Values are refreshed first, so the attempt below sees the current state of
        // HasNewNotification.
        _presenter.UpdateValues();
        TryToShowNotification();
    }

    /// <summary>
    /// Ends both animations, so that a button hidden halfway through either one comes back in a
    /// settled state.
    /// </summary>
    protected override void OnDisable()
    {
        StopNotificationAnimation();
        BreakChangeSeasonAnimation();
    }

    private void TryToShowNotification()
    {
        // The earlier wait is cancelled before a new one starts; otherwise several waits could
        // finish together when showing becomes possible.
        _cts?.Cancel();
        _cts = new CancellationTokenSource();
        WaitShowNotification(_cts.Token).Forget();
    }

    private async Task WaitShowNotification(CancellationToken token)
    {
        // Waits until the presenter allows a notice. A cancelled wait ends here quietly, leaving
        // the turn to the newer attempt or to none if the button was disabled.
        if (await Wait.Until(() => _presenter.CanToShowNotification, token).WasCancelled())
            return;
        // Checked after the wait, not before it, because a notice may have started or been seen in
        // the meantime.
        if (_isNotificationAnimated || !_presenter.HasNewNotification)
            return;
        _isNotificationAnimated = true;
        RunShowNotificationAnimation().Forget();
    }

    private async Task RunShowNotificationAnimation()
    {
        try
        {
            if (_tipNotificationAnimation is not null)
            {
                await _tipNotificationAnimation.Play();
                // Cleared only after the animation has been awaited, so a notice whose animation
                // fails still counts as new for the next attempt.
                _presenter.HasNewNotification = false;
            }
        }
        finally
        {
            _isNotificationAnimated = false;
        }
    }

    private void StopNotificationAnimation()
    {
        // Cancelling first keeps a pending wait from starting the animation again after it is
        // stopped.
        _cts?.Cancel();
        _isNotificationAnimated = false;
        _tipNotificationAnimation?.Stop();
    }

    private async Task ChangeSeasonAnimation()
    {
        var icon = _presenter.SeasonIcon.Value;
        // A null icon leaves the picture alone and does not count as the first appearance. A
        // change that comes during a swap is not queued, but OnSeasonImageSwitched reads the
        // latest icon when the swap ends.
        if (icon is null || _isAnimated)
            return;
        // Animates only a real change on a visible button. If the first icon is A, both images get
        // A at once; a later B plays the swap when the button is visible and is simply assigned
        // when it is hidden.
        if (_isNotFirstAppear && Node.ActiveInHierarchy && _switchNewIconAnimation is not null)
        {
            _isAnimated = true;
            // The incoming image needs its sprite before the animation starts to reveal it.
            _seasonNewImage.Sprite = icon;
            await _switchNewIconAnimation.Play();
            // The animation has put the new picture in place; a missing one ends at once and leaves it to this.
            OnSeasonImageSwitched();
            _isAnimated = false;
            return;
        }
        _isNotFirstAppear = true;
        _seasonImage.Sprite = icon;
        _seasonNewImage.Sprite = icon;
    }

    private void BreakChangeSeasonAnimation()
    {
        // With no swap running the images are already settled and are left alone.
        if (!_isAnimated)
            return;
        _switchNewIconAnimation?.Stop();
        _isAnimated = false;
        // Both images jump to the presenter's current icon, so an interrupted swap does not leave
        // the old picture behind.
        _seasonImage.Sprite = _presenter.SeasonIcon.Value;
        _seasonNewImage.Sprite = _presenter.SeasonIcon.Value;
    }
}
