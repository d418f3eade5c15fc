/*
 * Runs the reward strip of the battle pass, from filling and scrolling its rows to claiming single
 * rewards or a whole track. When the strip is enabled it locks the UI, then either plays the
 * premium unlock or syncs its rows, moves the progress bar and snaps to a row, as the scroll
 * presenter's AnimationType asks. A row claims through the purchase presenter when one of its
 * slots raises ClaimReward. The purchase presenter's RewardCollected event keeps the strip and the
 * collect-all buttons in step with claims made elsewhere. Rows hold their look while the
 * presenter's IsNeedToAnimate is set.
 */
using Quarrin.Presenters.BattlePass;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;
using Tolvek.Engine.Animation;
using Tolvek.Rx;
using Tolvek.Widgets;

namespace Quarrin.ViewLayer.ViewModelsLayer.BattlePassViewModels;

/// <summary>One level of the reward strip: its number, whether it is reached, and its two slots, whose claims it makes.</summary>
public sealed class BattlePassLevelTemplate : ReactiveViewModelTemplate<BattlePassLevelDto>
{
    [Inject]
    private readonly IBattlePassLevelPresenter _battlePassLevelPresenter = null!;

    [Inject]
    private readonly IBattlePassScrollRewardsPresenter _battlePassScrollRewardsPresenter = null!;

    [Inject]
    private readonly IBattlePassPurchasePresenter _battlePassPurchasePresenter = null!;

    [Wired]
    internal BattlePassLevelRewardTemplate _freeReward = null!;

    [Wired]
    internal BattlePassLevelRewardTemplate _premiumReward = null!;

    [Wired]
    internal ParticleEffect? _vfxBeforeClaimCard;

    [Wired]
    internal WidgetAnimation? _reachLevelAnimation;

    [Wired]
    internal List<LocalizedProperty> levelProperties = [];

    [Wired]
    internal List<Node> reachedObjects = [];

    [Wired]
    internal List<Node> notReachedObjects = [];

    /// <summary>
    /// Seconds between the start of the particle effect and the claim itself; it counts only when
    /// an effect is wired.
    /// </summary>
    [Wired]
    internal float _claimRewardAnimationDelay = 0.33f;

    /// <summary>
    /// Bound to reachedObjects and notReachedObjects, which show opposite states, so setting this
    /// value is enough to switch the row.
    /// </summary>
    private readonly ReactiveProperty<bool> _isReached = new();
    /// <summary>
    /// Marks a claim in progress in this row, on either slot. It does not say whether the rewards
    /// have been collected; the slots' models carry that.
    /// </summary>
    private bool _isClaimed;

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.Handle(_battlePassScrollRewardsPresenter.RunLevelAnimation, level => AnimationHandler(level).Forget(), 0);
        // Named methods are used here, not lambdas, because the removal below must pass an equal
        // delegate. Without the removal a row subscribed twice would answer one tap with two
        // calls.
        _freeReward.ClaimReward += ClaimFree;
        _premiumReward.ClaimReward += ClaimPremium;
        handler.Handle(() =>
        {
            _freeReward.ClaimReward -= ClaimFree;
            _premiumReward.ClaimReward -= ClaimPremium;
        });
        handler.BindActivity(_isReached, reachedObjects, notReachedObjects);
        UpdateState();
    }

    /// <summary>
    /// Enabling can come before the row has a model; UpdateState then returns at once and Subscribe
    /// fills the row later.
    /// </summary>
    protected override void OnEnable() => UpdateState();

    public void UpdateState()
    {
        // While a level animation is pending the row keeps its old look, so that AnimationHandler
        // can visibly turn it to reached. Refreshing here would give the result away early.
        if (_battlePassScrollRewardsPresenter.IsNeedToAnimate || Model is null)
            return;
        _isClaimed = false;
        // The comparison is strict: with the presenter at level 5, rows 1 to 4 are reached and row
        // 5 is not. The level-up popup counts in the same way when it falls back to Level - 1.
        _isReached.Value = Model.Level < _battlePassLevelPresenter.Level;
        _freeReward.SetModel(Model.FreeReward);
        _premiumReward.SetModel(Model.PremiumReward);
        foreach (var text in levelProperties)
            text.AddArgs(Model.Level).Build();
    }

    /// <summary>
    /// The presenter announces one level to all subscribed rows, and only the row with that number
    /// reacts. The reached objects are switched on before the animation starts, so they are visible
    /// while it plays.
    /// </summary>
    private async Task AnimationHandler(int level)
    {
        if (Model is null || level != Model.Level)
            return;
        _isReached.Value = true;
        if (_reachLevelAnimation is not null)
            await _reachLevelAnimation.Play();
    }

    private void ClaimFree() => Claim(_freeReward, free: true).Forget();

    private void ClaimPremium() => Claim(_premiumReward, free: false).Forget();

    /// <summary>
    /// One claim per row at a time, and the row stays shut until the slot shows its reward collected, so a tap during the card's
    /// change cannot claim again.
    /// </summary>
    private async Task Claim(BattlePassLevelRewardTemplate slot, bool free)
    {
        if (_isClaimed)
            return;
        _isClaimed = true;
        try
        {
            // The effect plays before the presenter is asked, so the reward is requested only
            // after the delay. The slot's change to collected starts only when the request has
            // succeeded.
            await PlayClaimVFX();
            await (
                free
                    ? _battlePassPurchasePresenter.CollectFreeReward(Model)
                    : _battlePassPurchasePresenter.CollectPremiumReward(Model)
            );
            await slot.PlaySwitchFromReadyToClaimToCollected();
        }
        finally
        {
            // Runs after a failure too, so a claim that throws leaves the row open to another try.
            _isClaimed = false;
        }
    }

    /// <summary>
    /// Without a wired effect there is no delay either, and the claim goes out at once.
    /// </summary>
    private async Task PlayClaimVFX()
    {
        if (_vfxBeforeClaimCard is null)
            return;
        _vfxBeforeClaimCard.Play();
        await Wait.Seconds(_claimRewardAnimationDelay);
    }
}

/// <summary>
/// The reward strip: fills its rows, fills the progress bar along them, and scrolls to the row that matters when the window
/// opens, or plays the premium unlock after a purchase.
/// </summary>
public sealed class BattlePassScrollViewModel : ViewModelBehaviour, IDisposable
{
    [Inject]
    private readonly IBattlePassLevelPresenter _battlePassLevelPresenter = null!;

    [Inject]
    private readonly IBattlePassPurchasePresenter _battlePassPurchasePresenter = null!;

    [Inject]
    private readonly IBattlePassScrollRewardsPresenter _battlePassScrollRewardsPresenter = null!;

    [Inject]
    private readonly ILockUiFeature _lockUi = null!;

    [Wired]
    internal ScrollViewModel _scroll = null!;

    [Wired]
    internal BattlePassCollectAllViewModel _collectButtons = null!;

    [Wired]
    internal CollectionContainer _levels = null!;

    [Wired]
    internal WidgetAnimation? _scrollAnimation;

    [Wired]
    internal WidgetAnimation? _scrollAnimationFinish;

    [Wired]
    internal WidgetAnimation? _premiumUnlockAnimation;

    [Wired]
    internal Image _battlePassProgress = null!;

    [Wired]
    internal float _sliderAnimationDuration = 1;

    [Wired]
    internal int _sliderAnimationSteps = 10;

    [Wired]
    internal float _unlockPremiumAnimationDuration = 0.05f;

    /// <summary>
    /// The fill last drawn on the bar, from 0 to 1. It outlives a closing of the strip, so the next
    /// opening animates from where the bar stood.
    /// </summary>
    private float _scrollValue;
    /// <summary>
    /// Belongs to the newest run of the slider; starting another run cancels this one first.
    /// </summary>
    private CancellationTokenSource? _sliderAnimationToken;
    /// <summary>
    /// Held from enabling to disabling, so a hidden strip does not react to collected rewards and
    /// catches up through Open.
    /// </summary>
    private IDisposable? _collected;

    /// <summary>Stops the slider's animation and lets go of its source; destroying it does this too.</summary>
    public void Dispose()
    {
        _sliderAnimationToken?.Cancel();
        _sliderAnimationToken?.Dispose();
    }

    protected override void OnDestroy() => Dispose();

    protected override void OnEnable()
    {
        _collected = _battlePassPurchasePresenter.RewardCollected.Subscribe(OnRewardCollected);
        Open().Forget();
    }

    protected override void OnDisable()
    {
        _collected?.Dispose();
        _collected = null;
    }

    /// <summary>
    /// Matches the rows to the presenter's level list. Callers that need the rows' look refreshed
    /// as well call UpdateState on them afterwards.
    /// </summary>
    public void UpdateView() => _levels.SyncWithCollection(_battlePassScrollRewardsPresenter.GetLevelsData());

    /// <summary>
    /// A reward collected while the strip shows, but not by one of its rows (a lesson collects one), shows as collected at
    /// once: no card keeps its glow until the tab is shown again.
    /// </summary>
    private void OnRewardCollected(BattlePassClaimRewardDto collected)
    {
        // A row that claims plays its own change to collected, and refreshing it from here would
        // disturb that change midway.
        if (collected.ByStrip)
            return;
        UpdateView();
        foreach (var row in _levels.ForEach<BattlePassLevelTemplate>())
            row.UpdateState();
    }

    /// <summary>
    /// Row indexes start at 0 and levels at 1, so level n sits at index n - 1. At level 7
    /// SnapToReachedLevel gives index 5, the row of level 6. SnapToRewardOrLevel prefers a
    /// claimable level, so level 3 gives index 2, and with none it also ends at index 5. Other
    /// types leave the scroll where it is.
    /// </summary>
    public void SnapTo(ScrollRewardsAnimationType type)
    {
        if (type == ScrollRewardsAnimationType.SnapToReachedLevel)
            SnapToRow(_battlePassLevelPresenter.Level - 2);
        else if (type == ScrollRewardsAnimationType.SnapToRewardOrLevel)
        {
            var level = _battlePassScrollRewardsPresenter.GetReadyToClaimLevel()?.Level ?? _battlePassLevelPresenter.Level - 1;
            SnapToRow(level - 1);
        }
    }

    private void SnapToRow(int index)
    {
        // An empty strip is skipped because Math.Clamp throws when its maximum, here -1, is below
        // its minimum. Otherwise the index is held inside the rows: at level 1 the reached row
        // would be -1 and becomes 0.
        if (_levels.Count > 0)
            _scroll.SnapTo(Math.Clamp(index, 0, _levels.Count - 1));
    }

    /// <summary>
    /// The UI stays locked until this method ends, and the using declaration releases the lock even
    /// if a step throws.
    /// </summary>
    private async Task Open()
    {
        using var locked = _lockUi.Lock();
        var type = _battlePassScrollRewardsPresenter.AnimationType;
        if (type == ScrollRewardsAnimationType.PremiumPurchasedAnimation)
        {
            // The rows are synced only after the unlock animation, so the cards are not rebuilt
            // under it.
            await UnlockPremiumAnimation();
            UpdateView();
        }
        else
        {
            if (!_battlePassScrollRewardsPresenter.OpenWithoutUpdate)
                UpdateView();
            // Rows just filled need a frame and a rebuilt layout before their positions can be
            // used, so the snap comes last.
            await Wait.NextFrame();
            Node.Rect().RebuildLayout();
            // Not awaited, so the bar goes on filling after the UI lock is released.
            PlaySliderAnimation().Forget();
            SnapTo(type);
        }
        // Both settings are requests for a single opening. Clearing them keeps the next plain
        // opening from repeating an unlock or skipping its update.
        _battlePassScrollRewardsPresenter.OpenWithoutUpdate = false;
        _battlePassScrollRewardsPresenter.AnimationType = ScrollRewardsAnimationType.Default;
    }

    /// <summary>
    /// Moves the bar from the last drawn fill to the current progress, clamped to 0 to 1. When the
    /// two are equal nothing is started or stopped.
    /// </summary>
    private async Task PlaySliderAnimation()
    {
        var (start, end) = (_scrollValue, Math.Clamp(_battlePassLevelPresenter.Progress, 0, 1));
        if (start == end)
            return;
        _scrollAnimation?.Stop();
        _scrollAnimationFinish?.Stop();
        // Ends the earlier run before this one takes over. Each run keeps its own source in a
        // local, so it tests its own token and not the one that replaced it in the field.
        _sliderAnimationToken?.Cancel();
        var source = _sliderAnimationToken = new CancellationTokenSource();
        // With the defaults of 10 steps and 1 second, each step is a tenth of the way and waits
        // 0.1 seconds.
        var (step, delay) = (1f / _sliderAnimationSteps, _sliderAnimationDuration / _sliderAnimationSteps);
        var scrolling = _scrollAnimation?.Play() ?? Task.CompletedTask;
        for (var i = 0; i <= _sliderAnimationSteps; i++)
        {
            if (await Wait.RealSeconds(delay, source.Token).WasCancelled())
                return;
            // Linear blend between the two ends: from 0.2 to 0.7, i = 5 gives 0.45 and i = 10
            // gives 0.7. The clamp keeps a rounding error in step * i from passing the end.
            // Storing the value at each step lets an interrupted run be continued from where it
            // stopped.
            _scrollValue = start + (end - start) * Math.Clamp(step * i, 0, 1);
            _battlePassProgress.FillAmount = _scrollValue;
        }
        if (source.IsCancellationRequested)
            return;
        // The finishing animation starts with the bar full to its target, even if the scrolling
        // one is still playing. An animation that is not wired counts as already complete.
        await Task.WhenAll(scrolling, _scrollAnimationFinish?.Play() ?? Task.CompletedTask);
    }

    /// <summary>
    /// Starts from the first row, plays the strip's own animation if there is one, and then has the
    /// presenter call the unlock animation of the slots.
    /// </summary>
    private async Task UnlockPremiumAnimation()
    {
        SnapToRow(0);
        // The rows' slots listen from their own enabling, which follows the strip's.
        await Wait.NextFrame();
        if (_premiumUnlockAnimation is not null)
            await _premiumUnlockAnimation.Play();
        await _battlePassScrollRewardsPresenter.CallUnlockPremiumRewardsAnimations(_unlockPremiumAnimationDuration);
        // The unlock can make premium rewards collectable, so the collect-all buttons are worked
        // out again.
        _collectButtons.UpdateView();
        // A row that the strip does not show at the moment heard nothing; every row shows the pass as it now is.
        await Wait.NextFrame();
        foreach (var row in _levels.ForEach<BattlePassLevelTemplate>())
            row.UpdateState();
    }
}

/// <summary>The two collect-all buttons, shown while a track has something to collect.</summary>
public sealed class BattlePassCollectAllViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly IBattlePassPurchasePresenter _battlePassPurchasePresenter = null!;

    [Inject]
    private readonly IBattlePassScrollRewardsPresenter _battlePassScrollRewardsPresenter = null!;

    [Wired]
    internal List<Node> freeRewardsToCollect = [];

    [Wired]
    internal List<Node> freeRewardsToCollectInverse = [];

    [Wired]
    internal List<Node> premiumRewardsToCollect = [];

    [Wired]
    internal List<Node> premiumRewardsToCollectInverse = [];

    [Wired]
    internal List<Button> collectAllFreeRewardsButton = [];

    [Wired]
    internal List<Button> collectAllPremiumRewardsButton = [];

    private readonly ReactiveProperty<bool> _hasFreeRewardsToCollect = new();
    private readonly ReactiveProperty<bool> _hasPremiumRewardsToCollect = new();
    /// <summary>
    /// One flag for both tracks, so collecting the free track also blocks the premium button until
    /// it ends.
    /// </summary>
    private bool _collecting;
    private bool _isEmpty;

    /// <summary>Nothing is left to collect on either track.</summary>
    public bool IsEmpty
    {
        get => _isEmpty;
        private set => SetField(ref _isEmpty, value);
    }

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.BindOnClick(
            collectAllFreeRewardsButton,
            () => Collect(_battlePassPurchasePresenter.CollectAllFreeRewards).Forget()
        );
        handler.BindOnClick(
            collectAllPremiumRewardsButton,
            () => Collect(_battlePassPurchasePresenter.CollectAllPremiumRewards).Forget()
        );
        handler.BindActivity(_hasFreeRewardsToCollect, freeRewardsToCollect, freeRewardsToCollectInverse);
        handler.BindActivity(_hasPremiumRewardsToCollect, premiumRewardsToCollect, premiumRewardsToCollectInverse);
        // A single claim can take the last reward of a track, so the buttons are checked after
        // each collected reward and not only after a collect-all.
        handler.Handle(_battlePassPurchasePresenter.RewardCollected, _ => UpdateView(), new());
    }

    protected override void OnEnable() => UpdateView();

    public void UpdateView()
    {
        _hasFreeRewardsToCollect.Value = _battlePassScrollRewardsPresenter.HasFreeRewardsToCollect();
        _hasPremiumRewardsToCollect.Value = _battlePassScrollRewardsPresenter.HasPremiumRewardsToCollect();
        // Derived from the two values set just above, so it must come after them. One track with
        // something left is enough to make it false.
        IsEmpty = !_hasFreeRewardsToCollect.Value && !_hasPremiumRewardsToCollect.Value;
    }

    /// <summary>One collect-all at a time; the strip's rows show what was taken once it ends.</summary>
    private async Task Collect(Func<Task> collect)
    {
        if (_collecting)
            return;
        _collecting = true;
        try
        {
            await collect();
        }
        finally
        {
            // The flag is cleared and the view refreshed on failure too, since some rewards may
            // have been taken before the error.
            _collecting = false;
            UpdateView();
            foreach (var row in GetComponentInParentStrip())
                row.UpdateState();
        }
    }

    /// <summary>
    /// The rows are not looked for under this node but under its parent, which it is expected to
    /// share with the strip. Without a parent the result is empty and no row is refreshed.
    /// </summary>
    private IEnumerable<BattlePassLevelTemplate> GetComponentInParentStrip() =>
        Node.Parent?.GetAllInChildren<BattlePassLevelTemplate>() ?? [];
}
