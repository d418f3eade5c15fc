/*
 * Builds one row per battle-pass level and works out the state of its free and premium reward from
 * the level the bar shows. Each reward carries two states, so that a newly reached level can look
 * unreached until its animation runs. PrepareScrollLevelAnimation holds the rows back,
 * RunScrollLevelAnimation then fires an event for each row that is due, and a finished run
 * releases them. The getters that return rows refresh them first.
 */
using Quarrin.Adapters.Core;
using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Impl;

namespace Quarrin.Presenters.BattlePass;

/// <summary>How the reward strip scrolls the next time the window opens; the strip acts on it once and sets it back.</summary>
public enum ScrollRewardsAnimationType
{
    Default = 0,
    SnapToRewardOrLevel = 1,
    SnapToReachedLevel = 2,
    PremiumPurchasedAnimation = 3,
}

/// <summary>The reward strip's rows and their states, and the animations that light reached levels and unlock premium.</summary>
public interface IBattlePassScrollRewardsPresenter
{
    bool OpenWithoutUpdate { get; set; }
    ScrollRewardsAnimationType AnimationType { get; set; }
    IReadOnlyList<BattlePassLevelDto> GetLevelsData();
    CustomEvent<int> RunLevelAnimation { get; }
    CustomEvent<int> PremiumUnlockAnimation { get; }
    BattlePassLevelDto GetBattlePassLevelData(int level);
    BattlePassLevelDto? GetReadyToClaimLevel();
    bool HasFreeRewardsToCollect();
    bool HasPremiumRewardsToCollect();
    void UpdateLevelsData();
    void RunScrollLevelAnimation();
    void PrepareScrollLevelAnimation();
    bool IsNeedToAnimate { get; }
    Task CallUnlockPremiumRewardsAnimations(float delayBetweenLevels);
}

public sealed class BattlePassScrollRewardsPresenter : IBattlePassScrollRewardsPresenter
{
    /// <summary>
    /// Real seconds shared out over a whole run, not the wait for each level.
    /// </summary>
    private const float LevelAnimationDelay = 1.0f;

    private readonly IBattlePassAnimatedDataPresenter _animated;
    private readonly IBattlePassAdapter _adapter;
    /// <summary>
    /// Filled once and then changed in place, so callers hold the same row objects across updates
    /// and can find them again by reference.
    /// </summary>
    private readonly List<BattlePassLevelDto> _rows = [];
    private CancellationTokenSource? _levelAnimation;
    private int _levelsToAnimate;
    /// <summary>
    /// The shown level when the last full run ended. Rows below it have had their animation and are
    /// not held back again.
    /// </summary>
    private int _levelsAnimated;

    private readonly IFeaturesAdapter _features;
    private readonly BattlePassRewardDtoFactory _rewards;

    public BattlePassScrollRewardsPresenter(
        IFeaturesAdapter features,
        IBattlePassAnimatedDataPresenter animated,
        IBattlePassAdapter adapter,
        BattlePassRewardDtoFactory rewards
    ) => (_features, _animated, _adapter, _rewards) = (features, animated, adapter, rewards);

    public bool OpenWithoutUpdate { get; set; }
    public ScrollRewardsAnimationType AnimationType { get; set; }
    public CustomEvent<int> RunLevelAnimation { get; } = new();
    public CustomEvent<int> PremiumUnlockAnimation { get; } = new();
    public bool IsNeedToAnimate { get; private set; }

    public IReadOnlyList<BattlePassLevelDto> GetLevelsData()
    {
        UpdateLevelsData();
        return _rows;
    }

    public BattlePassLevelDto GetBattlePassLevelData(int level)
    {
        UpdateLevelsData();
        return _rows.Find(row => row.Level == level)
            ?? throw new ArgumentException($"Level data is not found. Invalid level value of battle pass: {level}");
    }

    /// <summary>
    /// Finds the lowest row in list order. A reward held back for its animation counts as well,
    /// because IsReadyToClaim also looks at the state after it.
    /// </summary>
    public BattlePassLevelDto? GetReadyToClaimLevel()
    {
        var premium = _adapter.HasPremium;
        UpdateLevelsData();
        return _rows.Find(row => row.FreeReward.IsReadyToClaim() || (premium && row.PremiumReward.IsReadyToClaim()));
    }

    /// <summary>
    /// Asks the level models directly, so it needs no rows. The comparison is strict: with 3 shown,
    /// level 2 can be collected and level 3 cannot.
    /// </summary>
    public bool HasFreeRewardsToCollect() =>
        _adapter.GetLevelData().Any(level => !level.FreeReward.IsRewardCollected && level.Level < _animated.Level);

    public bool HasPremiumRewardsToCollect() =>
        _adapter.HasPremium
        && _adapter.GetLevelData().Any(level => !level.PremiumReward.IsRewardCollected && level.Level < _animated.Level);

    public void UpdateLevelsData()
    {
        BuildRows();
        _levelsToAnimate = 0;
        var (premium, shown, levels) = (_adapter.HasPremium, _animated.Level, _adapter.GetLevelData());
        // Rows and levels are paired by index, so both must keep the same order. With the pass off
        // there are no rows and nothing happens.
        for (var i = 0; i < _rows.Count && i < levels.Count; i++)
        {
            var (row, level) = (_rows[i], levels[i]);
            // With 3 animated before and 5 shown now, rows 3 and up are held. Uncollected free
            // rewards on rows 3 and 4 then go from Normal to ReadyToClaim and count as 2 to
            // animate, while row 5 is Normal in both states and does not count.
            var held = IsNeedToAnimate && row.Level >= _levelsAnimated;
            var free = FreeState(level.FreeReward, level.Level, shown);
            row.FreeReward.AfterAnimationState = free;
            row.FreeReward.State = held
                ? (level.FreeReward.IsRewardCollected ? BattlePassRewardState.Collected : BattlePassRewardState.Normal)
                : free;
            var paid = PremiumState(level.PremiumReward, level.Level, shown, premium);
            row.PremiumReward.AfterAnimationState = paid;
            row.PremiumReward.State = held ? PremiumBefore(level.PremiumReward, premium) : paid;
            // Only the free reward decides whether a row is animated; a difference in the premium
            // one alone adds nothing.
            if (row.FreeReward.AfterAnimationState != row.FreeReward.State)
                _levelsToAnimate++;
        }
    }

    public void RunScrollLevelAnimation() => AnimateLevels().Forget();

    public void PrepareScrollLevelAnimation()
    {
        // Must be set before the update, which holds rows back only while this is true.
        IsNeedToAnimate = true;
        UpdateLevelsData();
    }

    /// <summary>
    /// Waits after the last row too, so 10 rows at 0.1 seconds take about one second. The reward
    /// states are not refreshed here.
    /// </summary>
    public async Task CallUnlockPremiumRewardsAnimations(float delayBetweenLevels)
    {
        BuildRows();
        foreach (var row in _rows)
        {
            PremiumUnlockAnimation.Fire(row.Level);
            await Wait.RealSeconds(delayBetweenLevels);
        }
    }

    private async Task AnimateLevels()
    {
        _levelAnimation?.Cancel();
        // The local copy lets a run check its own token after a newer run has replaced the field.
        var source = _levelAnimation = new CancellationTokenSource();
        foreach (var row in _rows)
        {
            if (row.FreeReward.AfterAnimationState != row.FreeReward.State)
            {
                // Two levels wait a third of a second each, and more levels make each wait
                // shorter, so the waits together stay under LevelAnimationDelay.
                await Wait.RealSeconds(LevelAnimationDelay / (_levelsToAnimate + 1));
                RunLevelAnimation.Fire(row.Level);
            }
            if (source.IsCancellationRequested)
                return;
        }
        // Reached only by a run that was not cancelled, so a replaced run leaves the rows held for
        // its successor. The rows take their final states at the next update.
        IsNeedToAnimate = false;
        _levelsAnimated = _animated.Level;
    }

    /// <summary>
    /// The rows are made once, at the first need: the presenter comes with the scene, before the pass's configuration has loaded.
    /// With the pass off there are none.
    /// </summary>
    private void BuildRows()
    {
        // An empty level list leaves no rows, so the next call tries again.
        if (_rows.Count > 0 || !_features.IsBattlePassEnabled)
            return;
        var (premium, shown, levels) = (_adapter.HasPremium, _animated.Level, _adapter.GetLevelData());
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            _rows.Add(
                new()
                {
                    IsFinalLevel = i == levels.Count - 1,
                    Level = level.Level,
                    PointsToReach = level.PointsToReach,
                    FreeReward = new()
                    {
                        Level = level.Level,
                        State = FreeState(level.FreeReward, level.Level, shown),
                        Type = BattlePassRewardType.Free,
                        Reward = _rewards.GetBattlePassRewardDto(level.FreeReward),
                    },
                    PremiumReward = new()
                    {
                        Level = level.Level,
                        State = PremiumState(level.PremiumReward, level.Level, shown, premium),
                        Type = BattlePassRewardType.Premium,
                        Reward = _rewards.GetBattlePassRewardDto(level.PremiumReward),
                    },
                }
            );
        }
    }

    /// <summary>
    /// Collected is tested first, so a collected reward never shows as ready, whatever level is
    /// shown.
    /// </summary>
    private static BattlePassRewardState FreeState(IBattlePassAdapterLevelRewardModel reward, int level, int shown) =>
        reward.IsRewardCollected ? BattlePassRewardState.Collected
        : level < shown ? BattlePassRewardState.ReadyToClaim
        : BattlePassRewardState.Normal;

    /// <summary>
    /// Without premium the collected flag is not looked at: the reward is locked either way, and
    /// only whether the level is passed makes a difference.
    /// </summary>
    private static BattlePassRewardState PremiumState(
        IBattlePassAdapterLevelRewardModel reward,
        int level,
        int shown,
        bool premium
    ) =>
        premium ? FreeState(reward, level, shown)
        : level < shown ? BattlePassRewardState.ReadyToClaimButLockedPremium
        : BattlePassRewardState.LockedPremium;

    /// <summary>
    /// Gives the same result as PremiumState for a level not yet passed, which is how a held row
    /// has to look.
    /// </summary>
    private static BattlePassRewardState PremiumBefore(IBattlePassAdapterLevelRewardModel reward, bool premium) =>
        !premium ? BattlePassRewardState.LockedPremium
        : reward.IsRewardCollected ? BattlePassRewardState.Collected
        : BattlePassRewardState.Normal;
}
