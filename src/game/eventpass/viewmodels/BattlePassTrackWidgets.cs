/*
 * Draws the reward track with its header and tickets, the offer showcase and the final reward's
 * banner. The Setup methods subscribe the widgets to the presenter's records, and later changes
 * reach the view through those subscriptions. A click on a card goes to BattlePassLevelWidget,
 * which decides what it means; a collect or a locomotive preview then passes through
 * BattlePassRewardsWidget to the presenter, by actions stored in its Setup. The tickets bind their
 * buttons apart from Setup, in SubscribeUi, so they check that an action is there before they run
 * it.
 */
using Quarrin.Presenters.EventPass;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;
using Tolvek.Rx;
using Tolvek.Widgets;

namespace Quarrin.ViewLayer.ViewModelsLayer.EventPass;

public static class GameObjectsExtension
{
    /// <summary>
    /// Switches a whole group at once and does nothing for an empty list, so widgets can leave a
    /// group unfilled without a check.
    /// </summary>
    public static void SetActive(this IReadOnlyList<Node> objects, bool isActive)
    {
        foreach (var node in objects)
            node.SetActive(isActive);
    }
}

/// <summary>The rewards tab's track: the level items, the slider along them, the header and the two tickets.</summary>
public sealed class BattlePassRewardsWidget : Component
{
    [Wired]
    internal BattlePassFreeTicketWidget freeTicketWidgetWidget = null!;

    [Wired]
    internal BattlePassPremiumTicketWidget premiumTicketWidgetWidget = null!;

    /// <summary>A header of the tab's own; the window's header may stand in for it.</summary>
    [Wired]
    internal BattlePassLevelProgressWidget? levelProgressWidget;

    [Wired]
    internal CollectionContainer rewardLevels = null!;

    [Wired]
    internal SliderProgressWidget progressSlider = null!;

    [Wired]
    internal ScrollViewModel scrollViewModel = null!;

    /// <summary>
    /// These stay null until Setup, and the methods that forward to them do nothing before then.
    /// </summary>
    private Action<BattlePassRewardLevelDto>? _callOnCollectFreeReward;
    private Action<BattlePassRewardLevelDto>? _callOnCollectPremiumReward;
    private Action<BattlePassLocomotiveRewardDto>? _callOnShowLocomotivePreview;
    private Action? _callOnDisable;
    private Action? _callOnPointsChanged;

    public void Setup(SubscriptionHandler handler, IBattlePassRewardsPresenter presenter)
    {
        var rewards = presenter.RewardsDto;
        _callOnCollectFreeReward = presenter.CollectFreeReward;
        _callOnCollectPremiumReward = presenter.CollectPremiumReward;
        _callOnShowLocomotivePreview = presenter.ShowLocomotivePreview;
        _callOnDisable = rewards.StopScrollLevelAnimation;
        _callOnPointsChanged = () => rewards.PlayScrollLevelAnimation().Forget();
        levelProgressWidget?.Setup(handler, rewards);
        freeTicketWidgetWidget.Setup(handler, presenter);
        premiumTicketWidgetWidget.Setup(handler, presenter);
        progressSlider.Setup(handler, rewards.Progress);
        handler.Handle(rewards.ScrollLevelAnimationStarted, progressSlider.AnimationStarted);
        handler.Handle(rewards.ScrollLevelAnimationFinished, progressSlider.AnimationFinished);
        handler.Bind(rewards.RewardLevels, rewardLevels);
        handler.Handle(rewards.PointsChanged.Subscribe(OnPointsChanged));
    }

    public void CollectFreeReward(BattlePassRewardLevelDto item) => _callOnCollectFreeReward?.Invoke(item);

    public void CollectPremiumReward(BattlePassRewardLevelDto item) => _callOnCollectPremiumReward?.Invoke(item);

    public void ShowLocomotivePreview(BattlePassLocomotiveRewardDto locoDto) => _callOnShowLocomotivePreview?.Invoke(locoDto);

    public void SnapScrollToReward(int index)
    {
        // The index is pulled into the track: with 10 levels, 12 becomes 9 and -1 becomes 0. An
        // empty track is ruled out first, since Clamp throws when its upper bound, here -1, is
        // below the lower.
        if (rewardLevels.Count > 0)
            scrollViewModel.SnapTo(Math.Clamp(index, 0, rewardLevels.Count - 1));
    }

    protected override void OnDisable() => _callOnDisable?.Invoke();

    private void OnPointsChanged()
    {
        // Points can change while the tab is hidden. The animation is started only for a visible
        // track, which OnDisable can later stop.
        if (Node.ActiveInHierarchy)
            _callOnPointsChanged?.Invoke();
    }
}

/// <summary>One level of the track: its number, reached or not, and its two cards, which it hands clicks from.</summary>
public sealed class BattlePassLevelWidget : UiSubscribedReactiveViewModelTemplate<BattlePassRewardLevelDto>
{
    [Wired]
    internal BattlePassRewardsWidget _battlePassRewardsWidget = null!;

    [Wired]
    internal List<LocalizedProperty> levelTextProperties = [];

    [Wired]
    internal List<Node> reachedObjects = [];

    [Wired]
    internal List<Node> notReachedObjects = [];

    [Wired]
    internal WidgetAnimation reachLevelAnimation = new();

    [Wired]
    internal BattlePassCardHolder freeCardHolder = null!;

    [Wired]
    internal BattlePassCardHolder premiumCardHolder = null!;

    private BaseBattlePassRewardWidget? _freeCard;
    private BaseBattlePassRewardWidget? _premiumCard;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        foreach (var text in levelTextProperties)
            text.AddArgs(Model.Level).Build();
        ShowReached();
        // Subscribe can run again on the same widget, so the card from the earlier model is
        // destroyed before its place is filled. The new card's click subscription goes to the same
        // handler as its flags and ends with them.
        _freeCard?.Node.Destroy();
        _freeCard = freeCardHolder.Spawn(subscriptionHandler, Model.FreeReward);
        subscriptionHandler.Handle(_freeCard.Clicked.Subscribe(OnFreeCardClicked));
        _premiumCard?.Node.Destroy();
        _premiumCard = premiumCardHolder.Spawn(subscriptionHandler, Model.PremiumReward);
        subscriptionHandler.Handle(_premiumCard.Clicked.Subscribe(OnPremiumCardClicked));
        Model.IsReached.OnChange += ModelReachedChanged;
        // The local keeps the model that was subscribed to, so the clean-up removes the handler
        // from that one even if Model has changed by the time it runs.
        var model = Model;
        subscriptionHandler.Handle(() => model.IsReached.OnChange -= ModelReachedChanged);
    }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) { }

    public void OnFreeCardClicked() => OnCardClicked(Model, isFree: true);

    public void OnPremiumCardClicked() => OnCardClicked(Model, isFree: false);

    private void ModelReachedChanged() => Reach().Forget();

    /// <summary>
    /// The not-reached look stays until the animation has played, and ShowReached then reads the
    /// flag afresh. Losing the level skips the animation and switches at once.
    /// </summary>
    private async Task Reach()
    {
        if (Model.IsReached.Value)
            await reachLevelAnimation.Play();
        ShowReached();
    }

    private void ShowReached()
    {
        reachedObjects.SetActive(Model.IsReached.Value);
        notReachedObjects.SetActive(!Model.IsReached.Value);
    }

    /// <summary>
    /// A claimed reward ignores the click, one that is reached and available is collected, and the
    /// rest fall to a preview or a tip by kind. A locomotive or a lootbox gets its preview or
    /// chances whatever the reason it cannot be taken.
    /// </summary>
    private void OnCardClicked(BattlePassRewardLevelDto levelDto, bool isFree)
    {
        var reward = isFree ? levelDto.FreeReward : levelDto.PremiumReward;
        var tips = (isFree ? freeCardHolder : premiumCardHolder).BubbleTipWidget;
        if (reward.IsClaimed.Value)
            return;
        if (reward.IsReached.Value && reward.IsAvailable.Value)
        {
            if (isFree)
                _battlePassRewardsWidget.CollectFreeReward(levelDto);
            else
                _battlePassRewardsWidget.CollectPremiumReward(levelDto);
        }
        else if (reward is BattlePassLocomotiveRewardDto locomotive)
            _battlePassRewardsWidget.ShowLocomotivePreview(locomotive);
        else if (reward is BattlePassLootboxRewardDto lootbox)
            tips?.ShowChances(lootbox);
        else if (reward is BattlePassCurrencyRewardDto or BattlePassResourceRewardDto)
        {
            // The level is named when it is the thing in the way. On level 7 with premium not
            // owned, the premium card asks to buy premium even if the level is not reached. Once
            // premium is owned it shows 7 as the required level, and an unreached free card does
            // so in both cases.
            if (!reward.IsReached.Value && (isFree || levelDto.IsPremiumAvailable.Value))
                tips?.ShowRequiredLevel(levelDto.Level);
            else
                tips?.ShowBuyPremium();
        }
    }
}

/// <summary>The points and level header; at the last level it counts the infinity reward's points instead.</summary>
public sealed class BattlePassLevelProgressWidget : UiSubscribedViewModel
{
    [Wired]
    internal LocalizedProperty? pointsLbl;

    [Wired]
    internal LocalizedProperty? levelLbl;

    [Wired]
    internal Image? fillSlider;

    [Wired]
    internal Node? isMaxLevelState;

    [Wired]
    internal Node? notMaxLevelState;

    [Wired]
    internal Image? rewardIcon;

    [Wired]
    internal Image? currencyIcon;

    /// <summary>
    /// Setup's subscriptions write these and SubscribeUi binds them to the nodes, so the data side
    /// need not check which optional nodes exist.
    /// </summary>
    private readonly ReactiveProperty<bool> _isMaxLevel = new();
    private readonly ReactiveProperty<Sprite?> _rewardIcon = new();

    public void Setup(SubscriptionHandler handler, BattlePassRewardsDto battlePassRewardsDto)
    {
        // A new season brings another infinity reward, so its picture is read again after every set-up.
        handler.Handle(
            battlePassRewardsDto.SetUp,
            () => _rewardIcon.Value = battlePassRewardsDto.InfinityReward.SpriteAssets.Value
        );
        handler.Handle(battlePassRewardsDto.ProgressDto.ProgressChanged, () => UpdateView(battlePassRewardsDto));
        if (currencyIcon is not null)
            handler.Bind(battlePassRewardsDto.CurrencyIcon, currencyIcon);
    }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        // notMaxLevelState hangs on this binding too, so without isMaxLevelState neither node is
        // switched.
        if (isMaxLevelState is not null)
            subscriptionHandler.BindActivity(_isMaxLevel, isMaxLevelState, notMaxLevelState);
        if (rewardIcon is not null)
            subscriptionHandler.Bind(_rewardIcon, rewardIcon);
    }

    public void UpdateView(BattlePassRewardsDto battlePassRewards)
    {
        var progress = battlePassRewards.ProgressDto;
        _isMaxLevel.Value = progress.IsMaxLevel;
        // At the last level the return skips SetLevel, so the label keeps the number it had, while
        // the points and the bar follow the infinity reward.
        if (progress.IsMaxLevel)
        {
            SetPoints(battlePassRewards.InfinityReward.CurrentPoints.Value, battlePassRewards.InfinityReward.TotalPoints.Value);
            return;
        }
        SetLevel(progress.Level);
        SetPoints(progress.CurrentPoints, progress.TotalPoints);
    }

    public void SetPoints(int currentPoints, int totalPoints)
    {
        pointsLbl?.AddArgs(currentPoints, totalPoints).Build();
        // The cast keeps the fraction: 30 of 120 fills 0.25, where whole-number division would
        // give 0. A total of zero or less counts as full, which also avoids dividing by zero.
        fillSlider?.FillAmount = totalPoints <= 0 ? 1 : (float)currentPoints / totalPoints;
    }

    public void SetLevel(int level) => levelLbl?.AddArgs(level).Build();
}

/// <summary>The free track's ticket with its collect-all button.</summary>
public sealed class BattlePassFreeTicketWidget : UiSubscribedViewModel
{
    [Wired]
    internal List<Image> ticketImages = [];

    [Wired]
    internal List<Node> ifAllowCollectObjects = [];

    [Wired]
    internal List<Node> notAllowCollectObjects = [];

    [Wired]
    internal List<Button> collectAllButtons = [];

    private Action? _callOnCollect;

    public void Setup(SubscriptionHandler handler, IBattlePassRewardsPresenter presenter)
    {
        _callOnCollect = presenter.CollectFreeRewards;
        handler.Subscribe(presenter.RewardsDto.HasUncollectedFreeRewards, SetupView);
        handler.Bind(presenter.OfferDto.TicketFreeIcon, ticketImages);
    }

    public void SetupView(bool hasAnyToCollect)
    {
        ifAllowCollectObjects.SetActive(hasAnyToCollect);
        notAllowCollectObjects.SetActive(!hasAnyToCollect);
    }

    public void CollectAllClicked()
    {
        // The button is bound in SubscribeUi and the action in Setup, so a click that comes before
        // Setup is logged and otherwise ignored.
        if (_callOnCollect is null)
            Log.Warning("Action not bind");
        _callOnCollect?.Invoke();
    }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.BindOnClick(collectAllButtons, CollectAllClicked);
}

/// <summary>The premium track's ticket: a buy button until premium is owned, then its collect-all, and the unlock animation.</summary>
public sealed class BattlePassPremiumTicketWidget : UiSubscribedViewModel
{
    [Wired]
    internal List<Image> ticketImages = [];

    [Wired]
    internal List<Node> hasNotPremiumObjects = [];

    [Wired]
    internal List<Node> ifAllowCollectObjects = [];

    [Wired]
    internal List<Node> notAllowCollectObjects = [];

    [Wired]
    internal List<Button> collectAllButtons = [];

    [Wired]
    internal List<Button> buyPremiumButtons = [];

    [Wired]
    internal WidgetAnimation _premiumUnlockAnimation = new();

    private Action? _callOnCollect;
    private Action? _callBuy;

    public void Setup(SubscriptionHandler handler, IBattlePassRewardsPresenter presenter)
    {
        var rewards = presenter.RewardsDto;
        _callOnCollect = presenter.CollectPremiumRewards;
        _callBuy = presenter.OpenPremiumOffer;
        // The view depends on both flags, so a change of either redraws it through Refresh, which
        // reads the two current values and not the one passed in.
        handler.Subscribe(rewards.HasUncollectedPremiumRewards, _ => Refresh());
        handler.Subscribe(rewards.HasPremium, _ => Refresh());
        handler.Handle(rewards.PremiumPurchased.Subscribe(() => Unlock(rewards).Forget()));
        // The flag goes up after the purchase subscription is in place and comes down with the
        // handler, so it tells the record whether a widget is here to play the unlock and report
        // its end.
        rewards.HasPremiumUnlockPlayer = true;
        handler.Handle(() => rewards.HasPremiumUnlockPlayer = false);
        handler.Bind(presenter.OfferDto.TicketIcon, ticketImages);

        void Refresh() => SetupView(rewards.HasPremium.Value, rewards.HasUncollectedPremiumRewards.Value);
    }

    /// <summary>
    /// One group is on in each case: no premium shows the buy objects whatever is waiting, premium
    /// with rewards waiting shows the collect ones, and premium with none shows the last group.
    /// </summary>
    public void SetupView(bool hasPremium, bool hasAnyToCollect)
    {
        hasNotPremiumObjects.SetActive(!hasPremium);
        ifAllowCollectObjects.SetActive(hasPremium && hasAnyToCollect);
        notAllowCollectObjects.SetActive(hasPremium && !hasAnyToCollect);
    }

    public void CollectAllClicked() => Run(_callOnCollect);

    public void BuyPremiumClicked() => Run(_callBuy);

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.BindOnClick(collectAllButtons, CollectAllClicked);
        subscriptionHandler.BindOnClick(buyPremiumButtons, BuyPremiumClicked);
    }

    private static void Run(Action? action)
    {
        if (action is null)
            Log.Warning("Action not bind");
        action?.Invoke();
    }

    /// <summary>A missing animation ends at once, so the purchase never waits on it for ever.</summary>
    private async Task Unlock(BattlePassRewardsDto rewards)
    {
        await _premiumUnlockAnimation.Play();
        // The report follows the wait, so whatever the record does next does not overlap the
        // animation.
        rewards.PremiumUnlockAnimationFinished();
    }
}

/// <summary>The offer tab's showcase of what the premium track holds, one card per holder.</summary>
public sealed class BattlePassOfferWidget : Component
{
    [Wired]
    internal List<BattlePassCardHolder> cardHolders = [];

    private readonly List<BaseBattlePassRewardWidget> _rewardWidgets = [];

    public void Subscribe(SubscriptionHandler handler, BattlePassOfferDto dto)
    {
        // Cards from an earlier subscription are destroyed first, because the holders do not clear
        // themselves and the new cards would join the old ones.
        foreach (var card in _rewardWidgets)
            card.Node.Destroy();
        _rewardWidgets.Clear();
        // Holder and reward are paired by index, so cardHolders must be at least as long as the
        // reward list: 4 rewards need 4 holders, and a fifth holder would stay empty.
        for (var i = 0; i < dto.Rewards.Count; i++)
            _rewardWidgets.Add(cardHolders[i].Spawn(handler, dto.Rewards[i]));
    }
}

/// <summary>The banner of the season's final reward, with its countdown and the way to the offer.</summary>
public sealed class BattlePassFinalRewardWidget : ViewModelBehaviour
{
    [Wired]
    internal Node openState = null!;

    [Wired]
    internal Node closeState = null!;

    [Wired]
    internal Button btnOpenOffer = null!;

    [Wired]
    internal Button btnPreview = null!;

    [Wired]
    internal FormattedTimeSpanProperty timeLeft = null!;

    [Wired]
    internal LocalizedProperty nameLabl = null!;

    [Wired]
    internal Graphic trainIcon = null!;

    [Wired]
    internal Image? trainPicture;

    private BattlePassLocomotiveRewardDto? _locomotive;

    public Quarrin.CustomEvents.CustomEvent OpenOfferClicked { get; } = new();

    public void Setup(SubscriptionHandler handler, ISpecialEventWindowPresenter presenter)
    {
        var rewards = presenter.RewardsDto;
        handler.BindOnClick(btnOpenOffer, OpenOfferClicked.Fire);
        // The node for owned premium goes first and the one for missing premium second, the same
        // order as the two nodes of the level header.
        handler.BindActivity(rewards.HasPremium, closeState, openState);
        timeLeft.Subscribe(handler, presenter.Timer);
        // The lambda reads _locomotive at the click, not now, so the preview follows the latest
        // final reward.
        handler.BindOnClick(btnPreview, () => ShowPreview(presenter));
        // Each season ends on its own reward, so the banner is set up again after every set-up of the track.
        handler.Handle(rewards.SetUp, () => ShowFinalReward(rewards.FinalReward));
    }

    private void ShowPreview(ISpecialEventWindowPresenter presenter)
    {
        if (_locomotive is not null)
            presenter.ShowLocomotivePreview(_locomotive);
    }

    private void ShowFinalReward(BattlePassRewardDto? reward)
    {
        // A reward of another type, or none, sets _locomotive to null: the preview button then
        // does nothing, and name, colour and picture keep their earlier values.
        _locomotive = reward as BattlePassLocomotiveRewardDto;
        if (_locomotive is null)
            return;
        nameLabl.AddKey(_locomotive.LocomotiveName).WithColor(_locomotive.RarityColor).Build();
        trainIcon.Color = _locomotive.RarityColor;
        trainPicture?.Sprite = _locomotive.Icon.Value;
    }
}
