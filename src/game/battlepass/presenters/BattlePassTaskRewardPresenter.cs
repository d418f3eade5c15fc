using Quarrin.CustomEvents;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

namespace Quarrin.Presenters.BattlePass;

/// <summary>Claims a completed task's points, and announces the claim so that its card flies them to the bar.</summary>
public interface IBattlePassRewardPresenter
{
    Task ClaimTask(string taskId);
    CustomEvent<string> AnimateClaimBattlePassTask { get; set; }
}

/// <summary>Also opens the level-up popup at every level the bar passes; it is made with the scene, to listen from the start.</summary>
public sealed class BattlePassTaskRewardPresenter : IBattlePassRewardPresenter, IDisposable
{
    private readonly IBattlePassRewardAdapter _rewards;
    private readonly IUiViewSwitchService _views;
    private readonly IBattlePassAnalytics _analytics;
    private readonly IDisposable _levelUp;
    private readonly HashSet<string> _claiming = [];

    public BattlePassTaskRewardPresenter(
        IBattlePassRewardAdapter rewards,
        IUiViewSwitchService views,
        IBattlePassAnimatedDataPresenter animated,
        IBattlePassAnalytics analytics
    )
    {
        (_rewards, _views, _analytics) = (rewards, views, analytics);
        _levelUp = animated.LevelUpEvent.Subscribe(() => ShowLevelUp().Forget());
    }

    public CustomEvent<string> AnimateClaimBattlePassTask { get; set; } = new();

    /// <summary>A second claim of a task whose claim still runs is ignored, so a double tap pays once.</summary>
    public async Task ClaimTask(string taskId)
    {
        if (!_claiming.Add(taskId))
            return;
        try
        {
            await _rewards.ClaimTask(taskId);
        }
        finally
        {
            _claiming.Remove(taskId);
        }
        AnimateClaimBattlePassTask.Fire(taskId);
    }

    public void Dispose() => _levelUp.Dispose();

    private async Task ShowLevelUp()
    {
        await _views.SwitchTo(ViewStates.BattlePassLevelUpPopup);
        _analytics.SendOnShowLevelUp();
    }
}
