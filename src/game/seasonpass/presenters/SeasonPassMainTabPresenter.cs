/*
 * Keeps one record for the tab, made by the first UpdateData and refreshed by later ones, which
 * DataChanged also triggers. A claim or purchase first enters animation mode through
 * PrepareScrollLevelAnimation and leaves it through BreakScrollLevelAnimation or a finished
 * scroll. UpdateRewards turns the adapter's levels into card states, for the level shown and for
 * the real one. ScrollLevels closes the gap between the two and serves both the plain level scroll
 * and the premium unlock, each with its own cancellation source. UpdateData must have run before
 * members that go through Record are used.
 */
using Quarrin.CustomEvents;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Popups;
using Quarrin.Presenters.Rewards;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters.SeasonPass;

/// <summary>
/// Serves the main tab: builds its record and the strip of levels, decides each card's state, makes the claims and runs the
/// tab's two animations, the level scroll and the premium unlock.
/// </summary>
public sealed class SeasonPassMainTabPresenter : ISeasonPassMainTabPresenter, IDisposable
{
    /// <summary>
    /// Seconds RunSlider spends on one step, whatever its distance, so a scroll in three steps
    /// takes about three seconds.
    /// </summary>
    public const float LevelAnimationDelay = 1.0f;
    public const float UnlockPremiumTicketAnimation = 6.2f;
    public const float UnlockPremiumRewardsAnimation = 0.1f;

    private readonly TimersReactivePropertyService _timers;
    private readonly SeasonService _seasons;
    private readonly IAsyncAssets _assets;
    private readonly ISeasonPassAdapter _adapter;
    private readonly ISeasonPassWindowPresenter _window;
    private readonly ISeasonPassClaimInfinityRewardUseCase _claimInfinity;
    private readonly ISeasonPassClaimAllAvailableFreeRewardUseCase _claimAllFree;
    private readonly ISeasonPassClaimAllAvailablePremiumRewardUseCase _claimAllPremium;
    private readonly ISeasonPassClaimFreeRewardUseCase _claimFree;
    private readonly ISeasonPassClaimPremiumRewardUseCase _claimPremium;
    private readonly SeasonPassRewardDtoFactory _rewards;
    private readonly IRewardPresenter _rewardPresenter;
    private readonly IUiViewSwitchService _views;
    private readonly ILockUiFeature _lockUi;
    private readonly ISeasonPassMarkSeasonAsShownUseCase _markSeasonAsShown;
    private readonly IGlimraQuarrin _glimra;
    private readonly IInformationPopupPresenter _notices;
    private readonly IDisposable _dataChanged;
    /// <summary>
    /// Source for RunScrollLevelAnimation alone; BreakScrollLevelAnimation cancels it but leaves
    /// the premium run going.
    /// </summary>
    private CancellationTokenSource? _levelAnimation;
    /// <summary>
    /// Covers the whole unlock run: the ticket wait, the waits between levels and the scroll that
    /// ends it.
    /// </summary>
    private CancellationTokenSource? _premiumAnimation;
    private string? _builtFor;

    public SeasonPassMainTabPresenter(
        TimersReactivePropertyService timers,
        SeasonService seasons,
        IAsyncAssets assets,
        ISeasonPassAdapter adapter,
        ISeasonPassWindowPresenter window,
        ISeasonPassClaimInfinityRewardUseCase claimInfinity,
        ISeasonPassClaimAllAvailableFreeRewardUseCase claimAllFree,
        ISeasonPassClaimAllAvailablePremiumRewardUseCase claimAllPremium,
        ISeasonPassClaimFreeRewardUseCase claimFree,
        ISeasonPassClaimPremiumRewardUseCase claimPremium,
        SeasonPassRewardDtoFactory rewards,
        IRewardPresenter rewardPresenter,
        IUiViewSwitchService views,
        ILockUiFeature lockUi,
        ISeasonPassMarkSeasonAsShownUseCase markSeasonAsShown,
        IGlimraQuarrin glimra,
        IInformationPopupPresenter notices
    )
    {
        _timers = timers;
        _seasons = seasons;
        _assets = assets;
        _adapter = adapter;
        _window = window;
        _claimInfinity = claimInfinity;
        _claimAllFree = claimAllFree;
        _claimAllPremium = claimAllPremium;
        _claimFree = claimFree;
        _claimPremium = claimPremium;
        _rewards = rewards;
        _rewardPresenter = rewardPresenter;
        _views = views;
        _lockUi = lockUi;
        _markSeasonAsShown = markSeasonAsShown;
        _glimra = glimra;
        _notices = notices;
        _dataChanged = adapter.DataChanged.Subscribe(UpdateData);
    }

    public SeasonPassMainTabDto? SeasonPassMainTabDto { get; private set; }
    /// <summary>
    /// Animation mode. While it is on, UpdateRewards gives free cards no ready-to-claim state, and
    /// the same holds for premium cards from the shown level up.
    /// </summary>
    public bool IsNeedToAnimate { get; private set; }
    public int LevelRewardToSnap { get; set; }
    public CustomEvent<int> RunLevelAnimation { get; } = new();
    public CustomEvent<int> PremiumUnlockAnimation { get; } = new();
    public CustomEvent PremiumUnlockTicketAnimation { get; } = new();
    public CustomEvent<bool> UpdateCards { get; } = new();
    public CustomEvent ScrollLevelAnimationStarted { get; } = new();
    public CustomEvent ScrollLevelAnimationFinished { get; } = new();
    public CustomEvent SeasonChanged => _seasons.SeasonChanged;
    public CustomEvent MonthChanged => _seasons.MonthChanged;

    private SeasonPassMainTabDto Record => SeasonPassMainTabDto!;
    private string SeasonId => _glimra.SeasonPass.Model.Id;

    /// <summary>
    /// The first call makes and fills the record and returns without touching the cards; the strip
    /// is built by the next UpdateRewards that finds it empty while the pass is enabled.
    /// </summary>
    public void UpdateData()
    {
        _seasons.UpdateData();
        if (SeasonPassMainTabDto is null)
        {
            SeasonPassMainTabDto = new SeasonPassMainTabDto(_seasons, _timers, _assets, _adapter);
            SeasonPassMainTabDto.UpdateDto();
            _builtFor = SeasonId;
            return;
        }
        // A new season has other levels and another infinity reward: the strip is built again for it.
        if (_builtFor != SeasonId && _adapter.IsEnabled)
        {
            _builtFor = SeasonId;
            Record.ResetForNewSeason();
        }
        // Even while an animation runs: the record's shown level and slider are the animation's, and only fall here, while
        // what the tab offers (premium or not, the points) must be true at once, or a bought premium could be bought again.
        Record.UpdateDto();
        UpdateRewards();
    }

    /// <summary>
    /// Animation mode is on from before the claim until the finally block, so a refresh in between
    /// shows uncollected free cards as Normal rather than ReadyToClaim. A level the adapter doesn't
    /// know makes no claim, but the mode is still left.
    /// </summary>
    public async Task CollectFreeReward(SeasonPassLevelDto level)
    {
        PrepareScrollLevelAnimation();
        try
        {
            if (LevelModel(level.Level) is { } model)
            {
                if (await _notices.Refused(_claimFree.Execute(model)))
                    return;
                await _rewardPresenter.ShowUnclaimedRewards();
            }
        }
        finally
        {
            // A refused or failed claim leaves animation mode too, or reached cards would look unreached.
            BreakScrollLevelAnimation();
            // Comes after the mode is off: UpdateRewards reads the flag, and in the other order
            // the cards would keep their animation states.
            UpdateData();
        }
    }

    public async Task CollectPremiumReward(SeasonPassLevelDto level)
    {
        PrepareScrollLevelAnimation();
        try
        {
            if (LevelModel(level.Level) is { } model)
            {
                if (await _notices.Refused(_claimPremium.Execute(model)))
                    return;
                await _rewardPresenter.ShowUnclaimedRewards();
            }
        }
        finally
        {
            BreakScrollLevelAnimation();
            UpdateData();
        }
    }

    /// <summary>
    /// Runs outside animation mode. After a refusal the cards are refreshed but UpdateCards stays
    /// silent; after a success it fires last, when the states are already new, with false for the
    /// free track and true for the premium one.
    /// </summary>
    public async Task CollectAllFree()
    {
        if (await _notices.Refused(_claimAllFree.Execute()))
        {
            UpdateData();
            return;
        }
        await _rewardPresenter.ShowUnclaimedRewards();
        UpdateData();
        UpdateCards.Fire(false);
    }

    public async Task CollectAllPremium()
    {
        if (await _notices.Refused(_claimAllPremium.Execute()))
        {
            UpdateData();
            return;
        }
        await _rewardPresenter.ShowUnclaimedRewards();
        UpdateData();
        UpdateCards.Fire(true);
    }

    public async Task OpenPremiumOffer()
    {
        await _window.ShowOfferTab();
        PremiumUnlockAnimation.Fire(_adapter.Level);
    }

    public async Task ClaimInfinityReward()
    {
        await _claimInfinity.Execute();
        await _rewardPresenter.ShowUnclaimedRewards();
    }

    public void MarkSeasonAsShown() => MarkSeason().Forget();

    /// <summary>
    /// The flag goes up before UpdateRewards because that method picks the card states by it. The
    /// record must exist already.
    /// </summary>
    public void PrepareScrollLevelAnimation()
    {
        IsNeedToAnimate = true;
        Record.SetLevel(Record.Level.Value);
        UpdateRewards();
    }

    /// <summary>
    /// Before the record exists this only cancels and clears the flag. Card states are not
    /// recomputed here, which is why the claim methods call UpdateData next.
    /// </summary>
    public void BreakScrollLevelAnimation()
    {
        _levelAnimation?.Cancel();
        IsNeedToAnimate = false;
        if (SeasonPassMainTabDto is null)
            return;
        Record.SetLevel(Record.Level.Value);
        Record.SetProgress(Record.SliderProgress.Value);
    }

    public async Task OpenMainTabOnReadyToClaimOrAvailableLevel()
    {
        if (SeasonPassMainTabDto is null)
            UpdateData();
        await _window.ShowMainTab();
        await ShowWindow();
        // One below the level shown and never negative: level 5 gives 4, level 1 gives 0, and a
        // missing animated level counts as 1.
        LevelRewardToSnap = Math.Max(0, (Record.LevelAnimated?.Value ?? 1) - 1);
        await RunScrollLevelAnimation();
    }

    public Task RunScrollLevelAnimation()
    {
        _levelAnimation?.Cancel();
        _levelAnimation = new CancellationTokenSource();
        return ScrollLevels(_levelAnimation.Token);
    }

    /// <summary>
    /// In animation mode only the premium run is cancelled: the mode belongs to a claim or purchase
    /// still under way, which ends it in its own finally block.
    /// </summary>
    public void StopScrollLevelAnimation()
    {
        _premiumAnimation?.Cancel();
        if (!IsNeedToAnimate)
            BreakScrollLevelAnimation();
    }

    /// <summary>
    /// Without premium this just leaves animation mode. With it, the tab is shown, the ticket
    /// plays, the cards unlock one by one and the slider scrolls to the real progress; the UI is
    /// locked for the first two steps only.
    /// </summary>
    public async Task RunUnlockPremiumAnimation()
    {
        if (!_adapter.HasPremium)
        {
            _premiumAnimation?.Cancel();
            BreakScrollLevelAnimation();
            return;
        }
        LevelRewardToSnap = 0;
        _premiumAnimation?.Cancel();
        _premiumAnimation = new CancellationTokenSource();
        using (_lockUi.Lock())
        {
            await ShowWindow();
            await _window.ShowMainTab();
        }
        using (_lockUi.Lock())
        {
            PremiumUnlockTicketAnimation.Fire();
            // The cancelled result is not used here: the loop below meets the same token at its
            // first wait and breaks there, after one event.
            await Wait.Seconds(UnlockPremiumTicketAnimation, _premiumAnimation.Token).WasCancelled();
        }
        // Loops over a copy, since the waits let UpdateData rebuild the strip in between.
        foreach (var level in Record.RewardLevels.ToList())
        {
            PremiumUnlockAnimation.Fire(level.Level);
            if (await Wait.Seconds(UnlockPremiumRewardsAnimation, _premiumAnimation.Token).WasCancelled())
                break;
        }
        await ScrollLevels(_premiumAnimation.Token);
        // A cancelled scroll stops where it was, so level and slider are put straight on the
        // adapter's values.
        if (_premiumAnimation.IsCancellationRequested)
        {
            UpdateData();
            IsNeedToAnimate = false;
            Record.SetLevel(_adapter.Level);
            Record.SetProgress(_adapter.Progress);
        }
    }

    public void Dispose()
    {
        _dataChanged.Dispose();
        _levelAnimation?.Cancel();
        _premiumAnimation?.Cancel();
        SeasonPassMainTabDto?.Dispose();
    }

    /// <summary>Where a level counts as reached on the slider.</summary>
    public static float MarkOf(int level, int lastLevel, int count) => level == lastLevel ? 1f : (float)level / count;

    // Switching to the window that already shows would hide and show it again, and hiding it cancels its animations.
    private Task ShowWindow() =>
        _views.CurrentStateId == nameof(ViewStates.SeasonPassWindow)
            ? Task.CompletedTask
            : _views.SwitchTo(ViewStates.SeasonPassWindow);

    private async Task MarkSeason()
    {
        await _markSeasonAsShown.Execute(_seasons.SeasonIndex.Value, _seasons.MonthIndex.Value);
        _seasons.MarkSeasonAsShown();
    }

    private ISeasonPassLevelModel? LevelModel(int level) =>
        _adapter.SeasonPassLevels.FirstOrDefault(model => model.Level == level);

    private void MarkLevelAnimationAsShown()
    {
        IsNeedToAnimate = false;
        Record.SetLevel(_adapter.Level);
    }

    /// <summary>
    /// Gives each card two states: State for the level now shown, AfterAnimationState for the real
    /// level. With level 3 shown and 5 reached, an uncollected free card of level 4 is Normal now
    /// and ReadyToClaim afterwards. Entries and models are paired by position, up to the end of the
    /// shorter list.
    /// </summary>
    private void UpdateRewards()
    {
        if (SeasonPassMainTabDto is null)
            return;
        if (Record.RewardLevels.Count == 0)
            BuildStrip();
        var hasPremium = _adapter.HasPremium;
        var shown = Record.LevelAnimated?.Value ?? Record.Level.Value;
        var real = _adapter.Level;
        var levels = _adapter.SeasonPassLevels;
        for (var i = 0; i < Record.RewardLevels.Count && i < levels.Count; i++)
        {
            var entry = Record.RewardLevels[i];
            var model = levels[i];
            entry.FreeReward.State = IsNeedToAnimate ? FreeForAnimation(model.FreeTicketReward) : Free(model, shown);
            entry.FreeReward.AfterAnimationState = Free(model, real);
            // Cards below the shown level keep their usual state even in animation mode; those
            // from it upwards wait for the scroll. With premium and level 3 shown, an uncollected
            // level 2 is ReadyToClaim and level 3 Normal.
            entry.PremiumReward.State =
                IsNeedToAnimate && entry.Level >= shown
                    ? PremiumForAnimation(model.PremiumTicketReward, hasPremium)
                    : Premium(model, shown, hasPremium);
            entry.PremiumReward.AfterAnimationState = Premium(model, real, hasPremium);
        }
    }

    private void BuildStrip()
    {
        if (!_adapter.IsEnabled)
            return;
        var hasPremium = _adapter.HasPremium;
        var level = _adapter.Level;
        foreach (var model in _adapter.SeasonPassLevels)
        {
            Record.AddLevelReward(
                new SeasonPassLevelDto
                {
                    Level = model.Level,
                    PointsToReach = model.PointsToReach,
                    FreeReward = new SeasonPassLevelRewardDto
                    {
                        Level = model.Level,
                        Type = SeasonPassRewardType.Free,
                        Reward = _rewards.GetBattlePassRewardDto(model.FreeTicketReward),
                        State = Free(model, level),
                    },
                    PremiumReward = new SeasonPassLevelRewardDto
                    {
                        Level = model.Level,
                        Type = SeasonPassRewardType.Premium,
                        Reward = _rewards.GetBattlePassRewardDto(model.PremiumTicketReward),
                        State = Premium(model, level, hasPremium),
                    },
                }
            );
        }
        if (_adapter.SeasonPassInfinityRewardModel is { } infinity)
            Record.AddInfinityRewardDto(_rewards.GetBattlePassRewardDto(infinity.InfinityRewardModel));
    }

    /// <summary>
    /// Collected wins over the level. The comparison is strict: at level 5, an uncollected level 4
    /// is ReadyToClaim and level 5 itself is still Normal.
    /// </summary>
    private static SeasonPassRewardState Free(ISeasonPassLevelModel level, int current) =>
        level.FreeTicketReward.IsRewardCollected ? SeasonPassRewardState.Collected
        : level.Level < current ? SeasonPassRewardState.ReadyToClaim
        : SeasonPassRewardState.Normal;

    private static SeasonPassRewardState FreeForAnimation(ISeasonPassRewardModel reward) =>
        reward.IsRewardCollected ? SeasonPassRewardState.Collected : SeasonPassRewardState.Normal;

    /// <summary>
    /// Ownership is tested first, so without premium the collected flag is not looked at and the
    /// level only picks between the two locked states.
    /// </summary>
    private static SeasonPassRewardState Premium(ISeasonPassLevelModel level, int current, bool hasPremium)
    {
        if (!hasPremium)
            return level.Level < current
                ? SeasonPassRewardState.ReadyToClaimButLockedPremium
                : SeasonPassRewardState.LockedPremium;
        return level.PremiumTicketReward.IsRewardCollected ? SeasonPassRewardState.Collected
            : level.Level < current ? SeasonPassRewardState.ReadyToClaim
            : SeasonPassRewardState.Normal;
    }

    private static SeasonPassRewardState PremiumForAnimation(ISeasonPassRewardModel reward, bool hasPremium) =>
        !hasPremium ? SeasonPassRewardState.LockedPremium
        : reward.IsRewardCollected ? SeasonPassRewardState.Collected
        : SeasonPassRewardState.Normal;

    /// <summary>
    /// Moves the slider to the adapter's progress, one step per level mark above the start. With
    /// levels 1 to 10, from 0.25 to 0.45, marks 0.1 and 0.2 are skipped and the steps end at 0.3,
    /// 0.4 and 0.45; levels 3 and 4 fire RunLevelAnimation, level 5 does not, as its mark of 0.5 is
    /// not reached.
    /// </summary>
    private async Task ScrollLevels(CancellationToken token)
    {
        var start = Record.SliderProgressAnimated?.Value ?? 0;
        var target = _adapter.Progress;
        // With no distance to cover, or a token cancelled beforehand, the level is marked as shown
        // at once, with no start or finish event.
        if (Near(start, target) || token.IsCancellationRequested)
        {
            MarkLevelAnimationAsShown();
            return;
        }
        ScrollLevelAnimationStarted.Fire();
        var current = start;
        var levels = Record.RewardLevels.ToList();
        var last = levels.Count > 0 ? levels[^1].Level : 0;
        // Cancellation ends the scroll quietly: no finish event, and the mode and shown level are
        // left for the canceller to settle.
        try
        {
            foreach (var entry in levels)
            {
                token.ThrowIfCancellationRequested();
                var mark = MarkOf(entry.Level, last, levels.Count);
                if (mark <= start)
                    continue;
                var step = Math.Min(mark, target);
                await RunSlider(current, step, token);
                current = step;
                if (Near(step, mark))
                    RunLevelAnimation.Fire(entry.Level);
                if (Near(step, target))
                    break;
            }
            ScrollLevelAnimationFinished.Fire();
            MarkLevelAnimationAsShown();
            UpdateData();
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>
    /// Interpolates by elapsed time, so the frame rate doesn't set the duration; from 0.2 to 0.3,
    /// half a second gives 0.25. The clamp stops a late last frame from overshooting, and at least
    /// one frame is waited for.
    /// </summary>
    private async Task RunSlider(float from, float to, CancellationToken token)
    {
        var elapsed = 0f;
        do
        {
            token.ThrowIfCancellationRequested();
            await Wait.NextFrame(token);
            elapsed += Clock.DeltaTime;
            var t = Math.Clamp(elapsed / LevelAnimationDelay, 0, 1);
            Record.SetProgress(from + (to - from) * t);
        } while (elapsed < LevelAnimationDelay);
    }

    /// <summary>
    /// Equality within a millionth of the larger value, since the slider's floats carry rounding.
    /// The tiny floor keeps two zeros equal: without it the test would be 0 &lt; 0.
    /// </summary>
    private static bool Near(float a, float b) =>
        Math.Abs(a - b) < Math.Max(0.000001f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8);
}
