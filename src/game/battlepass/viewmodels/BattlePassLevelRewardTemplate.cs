/*
 * Runs one reward slot of a battle pass level and the tips it can open. A new model is drawn one
 * frame later, and drawing copies the model's state into the slot; taps and animations then go by
 * that copy. The scroll presenter announces a reached level or a premium unlock by level number,
 * and a slot of that level plays one animation over its old look, writes the new state to the
 * model, redraws, and plays another over the new look. For a claim the slot only raises an event,
 * and turns collected when its owner calls back.
 */
using Quarrin.Presenters.BattlePass;
using Quarrin.Presenters.Rewards;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;
using Tolvek.Widgets;

namespace Quarrin.ViewLayer.ViewModelsLayer.BattlePassViewModels;

/// <summary>
/// The free or the premium slot of a level row: it drives its card through the reward's states, plays the changes when the level
/// is reached, premium is bought or the reward is claimed, and answers a tap with a claim, a preview or a tip.
/// </summary>
public sealed class BattlePassLevelRewardTemplate : BaseViewModelTemplate<BattlePassLevelRewardDto>
{
    [Inject]
    private readonly IBattlePassScrollRewardsPresenter _battlePassScrollRewardsPresenter = null!;

    [Inject]
    private readonly IBattlePassLocomotivePreviewPresenter _previewPresenter = null!;

    [Inject]
    private readonly IBattlePassActivePresenter _active = null!;

    [Wired]
    internal BattlePassRewardViewModel _rewardViewModel = null!;

    [Wired]
    internal Button _rewardButton = null!;

    [Wired]
    internal BattlePassRewardBubbleTipViewModel _bubbleTips = null!;

    /// <summary>
    /// Leaves Normal when the level is reached; the ready-to-claim show animation follows after the
    /// redraw.
    /// </summary>
    [Wired]
    internal WidgetAnimation? _reachLevelAnimationNormalState;

    /// <summary>
    /// Follows a premium unlock at a level not yet reached, when the slot has turned from
    /// LockedPremium to Normal.
    /// </summary>
    [Wired]
    internal WidgetAnimation? _showAnimationNormalState;

    /// <summary>
    /// Leaves LockedPremium when the level is reached: the reward is earned, but premium is still
    /// missing.
    /// </summary>
    [Wired]
    internal WidgetAnimation? _reachLevelAnimationLockedState;

    /// <summary>
    /// Leaves LockedPremium when premium is bought before the level is reached.
    /// </summary>
    [Wired]
    internal WidgetAnimation? _unlockPremiumAnimationLockedState;

    [Wired]
    internal WidgetAnimation? _collectedAnimationReadyToClaimState;

    /// <summary>
    /// Two paths end here: Normal when its level is reached, and ReadyToClaimButLockedPremium when
    /// premium is bought.
    /// </summary>
    [Wired]
    internal WidgetAnimation? _showAnimationReadyToClaimState;

    /// <summary>
    /// Leaves ReadyToClaimButLockedPremium when premium is bought, after which the reward can be
    /// claimed.
    /// </summary>
    [Wired]
    internal WidgetAnimation? _unlockPremiumAnimationReadyToClaimButLockedState;

    [Wired]
    internal WidgetAnimation? _showAnimationReadyToClaimButLockedState;

    [Wired]
    internal WidgetAnimation? _showAnimationCollectedState;

    /// <summary>
    /// The state that was last drawn. It trails Model.State until UpdateView copies it, so a change
    /// written to the model alone does not alter what a tap does.
    /// </summary>
    private BattlePassRewardState _state;
    private IDisposable? _runLevelAnimation;
    private IDisposable? _subscriptionPremiumUnlockAnimation;

    /// <summary>
    /// Raised by a tap on a claimable reward. Nothing changes in the slot at that point; the
    /// listener pays the claim and then calls PlaySwitchFromReadyToClaimToCollected.
    /// </summary>
    public event Action? ClaimReward;

    public BattlePassRewardState State => _state;

    /// <summary>
    /// Returns before the card is drawn, since UpdateView first waits a frame. Code that must act
    /// on the finished look awaits UpdateView instead.
    /// </summary>
    public override void UpdateModel() => UpdateView().Forget();

    public async Task UpdateView()
    {
        if (Model is null)
            return;
        await Wait.NextFrame();
        // The model may have been taken away or replaced during the wait, so it is checked again,
        // and what follows reads the model of this moment.
        if (Model is null)
            return;
        _state = Model.State;
        _rewardViewModel.SetModel(Model.Reward);
        _rewardViewModel.IsPremium.Value = Model.Type == BattlePassRewardType.Premium;
        switch (_state)
        {
            case BattlePassRewardState.LockedPremium:
                _rewardViewModel.SetLockedState();
                break;
            case BattlePassRewardState.Collected:
                _rewardViewModel.SetCollectedState();
                break;
            case BattlePassRewardState.ReadyToClaim:
                _rewardViewModel.SetReadyToClaimState();
                break;
            case BattlePassRewardState.ReadyToClaimButLockedPremium:
                _rewardViewModel.SetReadyToClaimButLockedState();
                break;
            // Normal lands here, and so would a state added later without a case of its own.
            default:
                _rewardViewModel.SetNormalState();
                break;
        }
    }

    /// <summary>Called by the row once the claim has been paid.</summary>
    public async Task PlaySwitchFromReadyToClaimToCollected()
    {
        // The order matters: this animation belongs to the claimable look, so it must end before
        // the state changes. UpdateView is awaited because it draws a frame later; without that,
        // the collected animation would start over the old look.
        await Play(_collectedAnimationReadyToClaimState);
        Model.State = BattlePassRewardState.Collected;
        await UpdateView();
        await Play(_showAnimationCollectedState);
    }

    /// <summary>
    /// Subscriptions live only while the slot is enabled, so a disabled slot misses the level
    /// announcements; OnDisable must undo all three steps, or the next enable would add a second
    /// set of handlers.
    /// </summary>
    protected override void OnEnable()
    {
        _runLevelAnimation = _battlePassScrollRewardsPresenter.RunLevelAnimation.Subscribe(level =>
            PlaySwitchFromNormalToReadyToClaim(level).Forget()
        );
        _subscriptionPremiumUnlockAnimation = _battlePassScrollRewardsPresenter.PremiumUnlockAnimation.Subscribe(level =>
            PremiumUnlockAnimationHandler(level).Forget()
        );
        _rewardButton.OnClick.AddListener(OnClickRewardButton);
    }

    protected override void OnDisable()
    {
        _runLevelAnimation?.Dispose();
        _subscriptionPremiumUnlockAnimation?.Dispose();
        _rewardButton.OnClick.RemoveListener(OnClickRewardButton);
    }

    private void OnClickRewardButton() => Tap().Forget();

    private async Task Tap()
    {
        if (Model is null)
            return;
        // Collected ignores the tap and ReadyToClaim hands it to the owner. The other states go on
        // to the reward itself, so a locomotive or a box can be looked into before it is earned.
        switch (_state)
        {
            case BattlePassRewardState.Collected:
                return;
            case BattlePassRewardState.ReadyToClaim:
                ClaimReward?.Invoke();
                return;
        }
        switch (Model.Reward)
        {
            case BattlePassLocomotiveRewardDto locomotive:
                await _previewPresenter.ShowLocomotivePreviewAsync(locomotive.LocomotiveId.Value);
                break;
            case BattlePassLootBoxRewardDto lootBox:
                _bubbleTips.ShowChances(lootBox);
                break;
            // Currencies and resources have nothing to preview, so the tip names what stands in
            // the way. Normal lacks only the level; the states left over both lack premium, and
            // premium is named first: a LockedPremium slot of level 12 speaks of premium, not of
            // level 12.
            default:
                if (_state == BattlePassRewardState.Normal)
                    _bubbleTips.ShowRequiredLevel(Model.Level);
                // While a lesson holds the offer back premium cannot be bought yet, and the tip does not offer it.
                else if (_active.IsActiveWindowState(BattlePassMainWindowState.Offer))
                    _bubbleTips.ShowBuyPremium();
                else
                    _bubbleTips.ShowPremiumLater();
                break;
        }
    }

    private async Task PlaySwitchFromNormalToReadyToClaim(int level)
    {
        // The announcement carries only a level, so the free and the premium slot of that level
        // both pass this check, and each then acts on its own state.
        if (Model is null || level != Model.Level)
            return;
        // The new state comes from the model's AfterAnimationState, while the show animation is
        // fixed by the branch, so the two have to agree: LockedPremium leads to
        // ReadyToClaimButLockedPremium, and Normal to ReadyToClaim. Slots in other states play
        // nothing.
        if (_state == BattlePassRewardState.LockedPremium)
        {
            await Play(_reachLevelAnimationLockedState);
            Model.State = Model.AfterAnimationState;
            await UpdateView();
            await Play(_showAnimationReadyToClaimButLockedState);
        }
        else if (_state == BattlePassRewardState.Normal)
        {
            await Play(_reachLevelAnimationNormalState);
            Model.State = Model.AfterAnimationState;
            await UpdateView();
            await Play(_showAnimationReadyToClaimState);
        }
    }

    private async Task PremiumUnlockAnimationHandler(int level)
    {
        if (Model is null || level != Model.Level)
            return;
        // Only the two states that wait for premium react, so a free slot in Normal or a collected
        // one stays as it is.
        if (_state is not (BattlePassRewardState.LockedPremium or BattlePassRewardState.ReadyToClaimButLockedPremium))
            return;
        // Both animations are picked before the first await, because the redraw below overwrites
        // _state.
        var (from, show) =
            _state == BattlePassRewardState.LockedPremium
                ? (_unlockPremiumAnimationLockedState, _showAnimationNormalState)
                : (_unlockPremiumAnimationReadyToClaimButLockedState, _showAnimationReadyToClaimState);
        await Play(from);
        // Premium lifts only its own lock: LockedPremium becomes Normal, as the level is still to
        // be reached, and ReadyToClaimButLockedPremium becomes ReadyToClaim. The model is read
        // afresh after the animation, and a state that no longer waits for premium is kept.
        Model.State = Model.State switch
        {
            BattlePassRewardState.LockedPremium => BattlePassRewardState.Normal,
            BattlePassRewardState.ReadyToClaimButLockedPremium => BattlePassRewardState.ReadyToClaim,
            var other => other,
        };
        await UpdateView();
        await Play(show);
    }

    /// <summary>
    /// An animation that is not wired counts as finished at once, so the state change and the
    /// redraw around it still happen.
    /// </summary>
    private static Task Play(WidgetAnimation? animation) => animation?.Play() ?? Task.CompletedTask;
}

/// <summary>The tips that a reward slot shows: buy premium, the level it needs, or a box's chances.</summary>
public sealed class BattlePassRewardBubbleTipViewModel : ViewModelBehaviour
{
    [Wired]
    internal ExpandPanelWidget _tipBuyPremium = null!;

    /// <summary>The buy-premium tip's words, which say instead that premium opens later while it cannot be bought yet.</summary>
    [Wired]
    internal List<LocalizedProperty> premiumProperties = [];

    [Wired]
    internal ExpandPanelWidget _tipRequiredLevel = null!;

    [Wired]
    internal List<LocalizedProperty> levelProperties = [];

    [Wired]
    internal ExpandPanelWidget _tipChances = null!;

    [Wired]
    internal List<LocalizedProperty> nameProperties = [];

    [Wired]
    internal CollectionContainer chanceViewContainer = null!;

    public void ShowBuyPremium() => ShowPremium("bp_tip_buy_premium");

    /// <summary>The buy-premium tip, saying that premium opens later in the pass rather than offering it.</summary>
    public void ShowPremiumLater() => ShowPremium("bp_tip_premium_later");

    /// <summary>
    /// Both premium tips share one panel, so the key is set at each showing; otherwise the words of
    /// the previous tip would remain.
    /// </summary>
    private void ShowPremium(string key)
    {
        foreach (var text in premiumProperties)
            text.AddKey(key).Build();
        _tipBuyPremium.PlayShow();
    }

    /// <summary>
    /// Only the number is passed here; the text key is not touched, so it has to be set on the
    /// properties already.
    /// </summary>
    public void ShowRequiredLevel(int level)
    {
        foreach (var text in levelProperties)
            text.AddArgs(level).Build();
        _tipRequiredLevel.PlayShow();
    }

    /// <summary>
    /// One panel serves all the boxes, so its lines and its title are refilled from the tapped box
    /// before it opens.
    /// </summary>
    public void ShowChances(BattlePassLootBoxRewardDto reward)
    {
        chanceViewContainer.SyncWithCollection(reward.Chances);
        foreach (var text in nameProperties)
            text.AddKey(reward.LocalizationName.Value).Build();
        _tipChances.PlayShow();
    }
}

/// <summary>One line of a loot box's chances: its rarity's colour and its share.</summary>
public sealed class BattlePassCaseChanceViewModelTemplate : BaseViewModelTemplate<ChancesDataDto>
{
    [Wired]
    internal List<Graphic> graphics = [];

    [Wired]
    internal LocalizedProperty text = null!;

    /// <summary>The rarity's name beside its colour, so that the rarity shows by word as well.</summary>
    [Wired]
    internal LocalizedProperty? rarityText;

    public override void UpdateModel()
    {
        foreach (var graphic in graphics)
            graphic.Color = Model.Color;
        text.AddArgs(Model.Chance).Build();
        // The key is built from the rarity in lower case, so "Epic" would give "rarity_epic", and
        // each rarity needs a text under such a key. The invariant form keeps the key the same
        // whatever language the device uses.
        rarityText?.AddKey("rarity_" + Model.Rarity.ToLowerInvariant()).Build();
    }
}
