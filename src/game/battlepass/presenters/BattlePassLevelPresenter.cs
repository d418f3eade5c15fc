/*
 * Feeds the level header from two sources: points and level come from the animated presenter and
 * may trail the pass while claimed points are counted up, whereas progress and the final reward
 * come straight from the adapter.
 */
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters.BattlePass;

/// <summary>The level header: the shown points and level, the pass's progress and its final reward.</summary>
public interface IBattlePassLevelPresenter
{
    int CurrentPoints { get; }
    int TotalPoints { get; }

    /// <summary>The level in progress; every level below it is reached.</summary>
    int Level { get; }
    bool IsMaxLevel { get; }
    float Progress { get; }
    BattlePassLevelRewardDto GetFinalRewardData();
    Task CloseLevelUpPopup();
}

public sealed class BattlePassLevelPresenter(
    IBattlePassAdapter adapter,
    IUiViewSwitchService views,
    IBattlePassAnimatedDataPresenter animated,
    BattlePassRewardDtoFactory rewards
) : IBattlePassLevelPresenter
{
    private BattlePassLevelRewardDto? _finalReward;

    public int CurrentPoints => animated.CurrentPoints;
    public int TotalPoints => animated.TotalPoints;
    public int Level => animated.Level;
    /// <summary>
    /// Forwards the pass's own answer, so it can already be true while the shown level is still
    /// climbing.
    /// </summary>
    public bool IsMaxLevel => animated.IsMaxLevel;
    public float Progress => adapter.Progress;

    /// <summary>
    /// Built at the first call and kept for later ones; its state is fixed at normal and does not
    /// follow whether the reward was claimed.
    /// </summary>
    public BattlePassLevelRewardDto GetFinalRewardData() =>
        _finalReward ??= new()
        {
            State = BattlePassRewardState.Normal,
            Type = BattlePassRewardType.LastLevel,
            Reward = rewards.GetBattlePassRewardDto(adapter.GetFinalReward()),
            Level = 0,
            AfterAnimationState = BattlePassRewardState.Normal,
        };

    public Task CloseLevelUpPopup() => views.SwitchToPrevious();
}
