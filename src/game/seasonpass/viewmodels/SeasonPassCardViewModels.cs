/*
 * Draws the strip of season pass levels: each level row owns a free and a premium card, and each
 * card owns a reward view and its tips. A tap on a claimable card raises an event to its row,
 * which asks the presenter to collect and then lets the card play its change; a tap on a card
 * neither claimable nor collected can open a tip. The presenter also sends level numbers when a
 * level is reached or premium is bought, and rows and cards act only on their own number. A card
 * keeps the state it has drawn apart from the state in its model, and the difference between the
 * two decides which change is played.
 */
using Quarrin.Presenters.Rewards;
using Quarrin.Presenters.SeasonPass;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewModels.Rewards;
using Tolvek.Core;
using Tolvek.Core.Ui;
using Tolvek.Rx;
using Tolvek.Widgets;

namespace Quarrin.ViewLayer.ViewModelsLayer.SeasonPassViewModels;

/// <summary>
/// One reward of the season pass, a locomotive, a loot box or an amount, in one of five looks that its card asks for. Collected,
/// a locomotive's card hides its badge and greys its name.
/// </summary>
public sealed class SeasonPassRewardViewModel : PassRewardCardViewModel<SeasonPassRewardDto>
{
    /// <summary>
    /// Optional, like the name text below: layouts without these parts leave them null, and
    /// ShowCollectedParts skips them.
    /// </summary>
    [Wired]
    internal Node? _icnTrain;

    [Wired]
    internal Text? _locoNameLabl;

    protected override IReactiveProperty<Sprite?> IconOf(SeasonPassRewardDto reward) => reward.Icon;

    /// <summary>
    /// Chooses the layout by the record's concrete type. A new kind of card record needs a case
    /// here, or showing it throws.
    /// </summary>
    protected override void UpdateState(SubscriptionHandler handler, SeasonPassRewardDto reward)
    {
        switch (reward)
        {
            case SeasonPassLocomotiveRewardDto locomotive:
                LayOutLocomotive(
                    handler,
                    locomotive.LocomotiveRarityColor,
                    locomotive.LocomotiveRarityTypeId,
                    locomotive.LocalizationName
                );
                break;
            case SeasonPassLootBoxRewardDto lootBox:
                LayOutLootBox(handler, lootBox.LocalizationName);
                break;
            case SeasonPassCountableRewardDto countable:
                // A countable record carries no name: the name texts keep what they show.
                LayOutCountable(handler, countable.Amount, countable.IsResource.Value, name: null);
                break;
            default:
                throw new UnhandledCaseException("Unknown reward type");
        }
    }

    /// <summary>
    /// Sets both parts for either value, so a reused card that showed a collected reward gets its
    /// badge and name colour back.
    /// </summary>
    protected override void ShowCollectedParts(bool collected)
    {
        _icnTrain?.SetActive(!collected);
        _locoNameLabl?.Color = collected ? colorCollected : colorCommon;
    }
}

/// <summary>The tip that premium unlocks this card.</summary>
public sealed class SeasonPassRewardBubbleTipBuyPremiumViewModel : ViewModelBehaviour
{
    [Wired]
    internal ExpandPanelWidget _tipBuyPremium = null!;

    public void Show() => _tipBuyPremium.PlayShow();
}

/// <summary>The tip of the level that this card needs.</summary>
public sealed class SeasonPassRewardBubbleTipRequiredLevelViewModel : ViewModelBehaviour
{
    [Wired]
    internal ExpandPanelWidget _tipRequiredLevel = null!;

    [Wired]
    internal List<LocalizedProperty> levelProperties = [];

    /// <summary>
    /// The texts are built before the panel opens, so it does not appear with the level of an
    /// earlier tap.
    /// </summary>
    public void Show(int level)
    {
        foreach (var text in levelProperties)
            text.AddArgs(level).Build();
        _tipRequiredLevel.PlayShow();
    }
}

/// <summary>The tip of what a loot box holds, and how likely each is.</summary>
public sealed class SeasonPassRewardBubbleTipChancesViewModel : ViewModelBehaviour
{
    [Wired]
    internal ExpandPanelWidget _tipChances = null!;

    [Wired]
    internal List<LocalizedProperty> nameProperties = [];

    [Wired]
    internal CollectionContainer chanceViewContainer = null!;

    /// <summary>
    /// Fills the lines and the name from the given record on each call, so one tip can serve a card
    /// whose reward changes. LocalizationName is passed as a key to look up, not as finished text.
    /// </summary>
    public void Show(SeasonPassLootBoxRewardDto reward)
    {
        chanceViewContainer.SyncWithCollection(reward.Chances);
        foreach (var text in nameProperties)
            text.AddKey(reward.LocalizationName.Value).Build();
        _tipChances.PlayShow();
    }
}

/// <summary>The three tips of a card; the layout holds them, so each is ready at the first tap.</summary>
public sealed class SeasonPassRewardBubbleTipViewModel : ViewModelBehaviour
{
    [Wired]
    internal SeasonPassRewardBubbleTipBuyPremiumViewModel _tipBuyPremium = null!;

    [Wired]
    internal SeasonPassRewardBubbleTipRequiredLevelViewModel _tipRequiredLevel = null!;

    [Wired]
    internal SeasonPassRewardBubbleTipChancesViewModel _tipChances = null!;

    public void ShowChances(SeasonPassLootBoxRewardDto reward) => _tipChances.Show(reward);

    public void ShowRequiredLevel(int level) => _tipRequiredLevel.Show(level);

    public void ShowBuyPremium() => _tipBuyPremium.Show();
}

/// <summary>One line of a loot box's chances: its rarity's colour and its share.</summary>
public sealed class SeasonPassCaseChanceViewModelTemplate : BaseViewModelTemplate<ChancesDataDto>
{
    [Wired]
    internal List<Graphic> graphics = [];

    [Wired]
    internal LocalizedProperty text = null!;

    /// <summary>The rarity's name beside its colour, so that the rarity shows by word as well.</summary>
    [Wired]
    internal LocalizedProperty? rarityText;

    /// <summary>
    /// Colours each graphic, writes the share and, where the layout has a rarity text, builds its
    /// key: a rarity of "Epic" gives "rarity_epic". The invariant lower-casing keeps the key the
    /// same under any device language.
    /// </summary>
    public override void UpdateModel()
    {
        foreach (var graphic in graphics)
            graphic.Color = Model.Color;
        text.AddArgs(Model.Chance).Build();
        rarityText?.AddKey("rarity_" + Model.Rarity.ToLowerInvariant()).Build();
    }
}

/// <summary>
/// A card of the strip: it shows its reward in the state that the presenter decided, plays the changes when its level is
/// reached, premium is bought or the reward is claimed, and answers a tap with a claim or a tip.
/// </summary>
public sealed class SeasonPassLevelRewardTemplate : BaseViewModelTemplate<SeasonPassLevelRewardDto>
{
    [Inject]
    private readonly ISeasonPassMainTabPresenter _seasonPassMainTabPresenter = null!;

    [Wired]
    internal SeasonPassRewardViewModel _rewardViewModel = null!;

    [Wired]
    internal Button _rewardButton = null!;

    [Wired]
    internal SeasonPassRewardBubbleTipViewModel _bubbleTips = null!;

    /// <summary>
    /// Stopped before the collect animation starts, so that the two do not run on the card
    /// together.
    /// </summary>
    [Wired]
    internal WidgetAnimation? _defaultState;

    /// <summary>
    /// The animation fields work in pairs: a "reach", "unlock" or "collected" animation plays on
    /// the old look, the card is redrawn in its new state, and a "show" animation then plays on the
    /// new look. Any of them may be missing, in which case Play completes at once.
    /// </summary>
    [Wired]
    internal WidgetAnimation? _reachLevelAnimationNormalState;

    [Wired]
    internal WidgetAnimation? _showAnimationNormalState;

    [Wired]
    internal WidgetAnimation? _reachLevelAnimationLockedState;

    [Wired]
    internal WidgetAnimation? _unlockPremiumAnimationLockedState;

    [Wired]
    internal WidgetAnimation? _collectedAnimationReadyToClaimState;

    [Wired]
    internal WidgetAnimation? _showAnimationReadyToClaimState;

    [Wired]
    internal WidgetAnimation? _unlockPremiumAnimationReadyToClaimButLockedState;

    [Wired]
    internal WidgetAnimation? _showAnimationReadyToClaimButLockedState;

    [Wired]
    internal WidgetAnimation? _showAnimationCollectedState;

    /// <summary>
    /// The state last drawn, copied from the model by UpdateView. It stays behind Model.State until
    /// the redraw, and both taps and animations go by it, so they match what the player sees.
    /// </summary>
    private SeasonPassRewardState _state;
    private IDisposable? _runLevelAnimation;
    private IDisposable? _subscriptionPremiumUnlockAnimation;

    /// <summary>
    /// Raised only by a tap on a card drawn as ReadyToClaim. The card changes nothing itself; the
    /// row that listens makes the claim.
    /// </summary>
    public event Action? ClaimReward;

    public SeasonPassRewardState State => _state;

    /// <summary>
    /// Starts the redraw without waiting for it, so the look changes on a later frame and _state is
    /// still the old one when this returns.
    /// </summary>
    public override void UpdateModel() => UpdateView().Forget();

    /// <summary>
    /// Redraws the card from its model and completes once the new look is set. Animation sequences
    /// await it so that their "show" step starts on the new look.
    /// </summary>
    public async Task UpdateView()
    {
        if (Model is null)
            return;
        await Wait.NextFrame();
        // The model is checked again because it may have been taken away during the frame's wait.
        // Its state is read only now, so a change made in that frame is included.
        if (Model is null)
            return;
        _state = Model.State;
        switch (_state)
        {
            case SeasonPassRewardState.LockedPremium:
                UpdateRewardView();
                _rewardViewModel.SetLockedState();
                break;
            case SeasonPassRewardState.Collected:
                UpdateRewardView();
                _rewardViewModel.SetCollectedState();
                break;
            case SeasonPassRewardState.ReadyToClaim:
                UpdateRewardView();
                _rewardViewModel.SetReadyToClaimState();
                break;
            case SeasonPassRewardState.ReadyToClaimButLockedPremium:
                UpdateRewardView();
                _rewardViewModel.SetReadyToClaimButLockedState();
                break;
            // Normal lands here, as does any state without a case of its own.
            default:
                UpdateRewardView();
                _rewardViewModel.SetNormalState();
                break;
        }
    }

    /// <summary>Plays the collect change once the model says collected and the card shows otherwise.</summary>
    public async Task PlaySwitchFromReadyToClaimToCollected()
    {
        // Both the row's own claim and the presenter's UpdateCards signal lead here. A card
        // already drawn as collected does not play again, and a model that is not collected yet
        // has nothing to play.
        if (Model is null || _state == SeasonPassRewardState.Collected || Model.State != SeasonPassRewardState.Collected)
            return;
        // A card in a hidden part of the screen waits until it is visible, so the player does not
        // miss the change. The wait also ends if the card is destroyed, which the next check turns
        // into a return.
        await Wait.Until(() => !this.IsAlive() || Node.ActiveInHierarchy);
        if (!this.IsAlive())
            return;
        _defaultState?.Stop();
        await Play(_collectedAnimationReadyToClaimState);
        Model.State = SeasonPassRewardState.Collected;
        // Awaited so that _state and the look are both Collected before the last animation starts.
        await UpdateView();
        await Play(_showAnimationCollectedState);
    }

    /// <summary>
    /// Subscriptions last only while the card is enabled: OnDisable undoes each one, so repeated
    /// enabling does not stack handlers and make one tap count twice.
    /// </summary>
    protected override void OnEnable()
    {
        _rewardButton.OnClick.AddListener(OnClickRewardButton);
        // Both streams carry a level number and reach each enabled card; the handlers drop numbers
        // that are not the card's own.
        _subscriptionPremiumUnlockAnimation = _seasonPassMainTabPresenter.PremiumUnlockAnimation.Subscribe(level =>
            PremiumUnlockAnimationHandler(level).Forget()
        );
        _runLevelAnimation = _seasonPassMainTabPresenter.RunLevelAnimation.Subscribe(level =>
            PlaySwitchFromNormalToReadyToClaim(level).Forget()
        );
    }

    protected override void OnDisable()
    {
        _runLevelAnimation?.Dispose();
        _subscriptionPremiumUnlockAnimation?.Dispose();
        _rewardButton.OnClick.RemoveListener(OnClickRewardButton);
    }

    /// <summary>
    /// Runs before a look is chosen, since the row may have given the card another model since the
    /// last draw.
    /// </summary>
    private void UpdateRewardView()
    {
        _rewardViewModel.SetModel(Model.Reward);
        _rewardViewModel.IsPremium.Value = Model.Type == SeasonPassRewardType.Premium;
    }

    /// <summary>
    /// Decides in two steps. By state, a collected card ignores the tap and a claimable one raises
    /// the claim. Otherwise the reward's type picks the tip: a loot box shows its chances whether
    /// it is locked or merely not reached, while an amount explains what is missing. A locomotive
    /// matches no case and shows no tip.
    /// </summary>
    private void OnClickRewardButton()
    {
        if (Model is null)
            return;
        switch (_state)
        {
            case SeasonPassRewardState.Collected:
                return;
            case SeasonPassRewardState.ReadyToClaim:
                ClaimReward?.Invoke();
                return;
        }
        switch (Model.Reward)
        {
            case SeasonPassLootBoxRewardDto lootBox:
                _bubbleTips.ShowChances(lootBox);
                break;
            // Normal means that only the level is missing. The amounts left for the next case are
            // drawn as locked by premium, reached or not, so they get the premium tip.
            case SeasonPassCountableRewardDto when _state == SeasonPassRewardState.Normal:
                _bubbleTips.ShowRequiredLevel(Model.Level);
                break;
            case SeasonPassCountableRewardDto:
                _bubbleTips.ShowBuyPremium();
                break;
        }
    }

    /// <summary>
    /// Handles the reaching of a level. With level 7 sent, only cards of level 7 go on: a Normal
    /// card plays its reach animation, and a LockedPremium one plays the locked variant. Cards in
    /// other states have nothing to change.
    /// </summary>
    private async Task PlaySwitchFromNormalToReadyToClaim(int level)
    {
        if (Model is null || level != Model.Level)
            return;
        if (_state == SeasonPassRewardState.Normal)
        {
            await Play(_reachLevelAnimationNormalState);
            // The next state comes ready-made from the model. It must be written before
            // UpdateView, which draws whatever Model.State holds.
            Model.State = Model.AfterAnimationState;
            await UpdateView();
            await Play(_showAnimationReadyToClaimState);
        }
        else if (_state == SeasonPassRewardState.LockedPremium)
        {
            await Play(_reachLevelAnimationLockedState);
            Model.State = Model.AfterAnimationState;
            await UpdateView();
            await Play(_showAnimationReadyToClaimButLockedState);
        }
    }

    /// <summary>
    /// Handles the purchase of premium for one level. A locked card not yet reached ends as Normal,
    /// and one already reached ends as ReadyToClaim; the free cards' states match neither branch
    /// unless drawn as locked.
    /// </summary>
    private async Task PremiumUnlockAnimationHandler(int level)
    {
        if (Model is null || level != Model.Level)
            return;
        if (_state == SeasonPassRewardState.LockedPremium)
        {
            await Play(_unlockPremiumAnimationLockedState);
            await SwitchStateAfterUnlockPremiumAnimation();
            await Play(_showAnimationNormalState);
        }
        else if (_state == SeasonPassRewardState.ReadyToClaimButLockedPremium)
        {
            await Play(_unlockPremiumAnimationReadyToClaimButLockedState);
            await SwitchStateAfterUnlockPremiumAnimation();
            await Play(_showAnimationReadyToClaimState);
        }
    }

    /// <summary>
    /// Maps from Model.State and not from _state, so if the model moved on during the unlock
    /// animation, to Collected for example, that state is kept and drawn.
    /// </summary>
    private Task SwitchStateAfterUnlockPremiumAnimation()
    {
        Model.State = Model.State switch
        {
            SeasonPassRewardState.LockedPremium => SeasonPassRewardState.Normal,
            SeasonPassRewardState.ReadyToClaimButLockedPremium => SeasonPassRewardState.ReadyToClaim,
            var other => other,
        };
        return UpdateView();
    }

    /// <summary>
    /// A missing animation counts as finished, so the sequences above still go through their state
    /// changes.
    /// </summary>
    private static Task Play(WidgetAnimation? animation) => animation?.Play() ?? Task.CompletedTask;
}

/// <summary>One level of the strip: its number, whether it is reached, and its two cards, whose claims it makes.</summary>
public sealed class SeasonPassLevelTemplate : ReactiveViewModelTemplate<SeasonPassLevelDto>
{
    [Inject]
    private readonly ISeasonPassMainTabPresenter _seasonPassMainTabPresenter = null!;

    [Wired]
    internal SeasonPassLevelRewardTemplate? _freeReward;

    [Wired]
    internal SeasonPassLevelRewardTemplate? _premiumReward;

    /// <summary>
    /// Seconds between the start of the claim effect and the call to the presenter; it applies only
    /// if the layout has the effect.
    /// </summary>
    [Wired]
    internal float _claimRewardAnimationDelay = 0.33f;

    [Wired]
    internal Node? _vfxBeforeClaimCard;

    [Wired]
    internal WidgetAnimation? _reachLevelAnimation;

    [Wired]
    internal WidgetAnimation? _defaultLevelAnimation;

    [Wired]
    internal List<LocalizedProperty> levelProperties = [];

    [Wired]
    internal List<Node> reachedObjects = [];

    [Wired]
    internal List<Node> notReachedObjects = [];

    /// <summary>
    /// Switches the two node lists below against each other through BindActivity, so setting this
    /// value is enough to redraw the reached marks.
    /// </summary>
    private readonly ReactiveProperty<bool> _isReached = new(false);
    /// <summary>
    /// True only while a claim of this row is running. It blocks a second claim, of either card,
    /// and keeps the UpdateCards handler from playing the change that Claim will play itself.
    /// </summary>
    private bool _isClaimed;

    /// <summary>
    /// Connects the row to the presenter and to its cards, then draws it. What is registered on the
    /// handler is undone with it, which matters because a row is bound again for other levels.
    /// </summary>
    protected override void Subscribe(SubscriptionHandler handler)
    {
        // Rows are reused in any order; the level in the name lets a row be found by it.
        Node.Name = $"LevelRow{Model.Level}";
        handler.Handle(_seasonPassMainTabPresenter.RunLevelAnimation, level => AnimationHandler(level).Forget(), 0);
        // The card is held in a local, so the handler is removed from the same object it was added
        // to.
        if (_freeReward is { } free)
        {
            free.ClaimReward += ClaimFreeReward;
            handler.Handle(() => free.ClaimReward -= ClaimFreeReward);
        }
        if (_premiumReward is { } premium)
        {
            premium.ClaimReward += ClaimPremiumReward;
            handler.Handle(() => premium.ClaimReward -= ClaimPremiumReward);
        }
        handler.BindActivity(_isReached, reachedObjects, notReachedObjects);
        handler.Handle(_seasonPassMainTabPresenter.UpdateCards.Subscribe(PlaySwitchFromReadyToClaimToCollected));
        UpdateState();
    }

    /// <summary>
    /// A row that was disabled may have missed changes, so it is drawn again from the model.
    /// </summary>
    protected override void OnEnable() => UpdateState();

    public void UpdateState() => Refresh().Forget();

    /// <summary>
    /// Draws the row at rest. While the presenter still has animations to play it does nothing,
    /// since drawing the final state early would spoil them.
    /// </summary>
    private async Task Refresh()
    {
        if (Model is null || _seasonPassMainTabPresenter.IsNeedToAnimate)
            return;
        _isClaimed = false;
        var shown = _seasonPassMainTabPresenter.SeasonPassMainTabDto?.LevelAnimated?.Value ?? 0;
        // Strictly below: with LevelAnimated at 5, levels 1 to 4 show as reached and 5 does not.
        // Without a record the value is 0, so level 1 and up show as not reached.
        _isReached.Value = Model.Level < shown;
        _freeReward?.SetModel(Model.FreeReward);
        _premiumReward?.SetModel(Model.PremiumReward);
        foreach (var text in levelProperties)
            text.AddArgs(Model.Level).Build();
        if (_defaultLevelAnimation is not null)
            await _defaultLevelAnimation.Play();
    }

    /// <summary>
    /// Marks the row as reached before its animation plays, so the animation runs over the reached
    /// look.
    /// </summary>
    private async Task AnimationHandler(int level)
    {
        if (Model is null || level != Model.Level)
            return;
        _isReached.Value = true;
        if (_reachLevelAnimation is not null)
            await _reachLevelAnimation.Play();
    }

    private void ClaimFreeReward() => Claim(premium: false).Forget();

    private void ClaimPremiumReward() => Claim(premium: true).Forget();

    /// <summary>
    /// Plays the effect, asks the presenter to collect, and lets the card change only if its model
    /// then says Collected. The flag is set before the first await, so a quick second tap returns
    /// at once.
    /// </summary>
    private async Task Claim(bool premium)
    {
        if (_isClaimed)
            return;
        _isClaimed = true;
        try
        {
            await PlayClaimVFX();
            if (premium)
                await _seasonPassMainTabPresenter.CollectPremiumReward(Model);
            else
                await _seasonPassMainTabPresenter.CollectFreeReward(Model);
            // A refused claim, told to the player by the presenter, leaves the card as it was.
            var (card, reward) = premium ? (_premiumReward, Model.PremiumReward) : (_freeReward, Model.FreeReward);
            // The card's change is started and not awaited, so the row accepts another claim while
            // it still plays.
            if (reward.State == SeasonPassRewardState.Collected)
                card?.PlaySwitchFromReadyToClaimToCollected().Forget();
        }
        finally
        {
            // A claim that failed or was refused leaves the card to be claimed again.
            _isClaimed = false;
        }
    }

    private async Task PlayClaimVFX()
    {
        if (_vfxBeforeClaimCard is null)
            return;
        // Switching the node off and on restarts the effect if it is still active from an earlier
        // claim.
        _vfxBeforeClaimCard.SetActive(false);
        _vfxBeforeClaimCard.SetActive(true);
        await Wait.RealSeconds(_claimRewardAnimationDelay);
    }

    /// <summary>
    /// Answers the presenter's signal for cards collected by something other than this row's own
    /// claim. The flag picks the premium or the free card, and only one whose model is already
    /// Collected plays.
    /// </summary>
    private void PlaySwitchFromReadyToClaimToCollected(bool isPremium)
    {
        if (_isClaimed || Model is null)
            return;
        if (isPremium && Model.PremiumReward.State == SeasonPassRewardState.Collected)
            _premiumReward?.PlaySwitchFromReadyToClaimToCollected().Forget();
        else if (!isPremium && Model.FreeReward.State == SeasonPassRewardState.Collected)
            _freeReward?.PlaySwitchFromReadyToClaimToCollected().Forget();
    }
}
