using Quarrin.CustomEvents;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.Popups;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

namespace Quarrin.Presenters.BattlePass;

/// <summary>Claims a completed task's points, and announces the claim so that its card flies them to the bar.</summary>
public interface IBattlePassRewardPresenter
{
    Task ClaimTask(string taskId);
    CustomEvent<string> AnimateClaimBattlePassTask { get; set; }

    /// <summary>The level that the level-up popup announces; none before the first.</summary>
    int? LevelUpLevel { get; }

    /// <summary>
    /// Whether a level-up popup shows or may still come from a claim being answered or from points that fly to the bar or that it
    /// is counting.
    /// </summary>
    bool IsLevelUpComing { get; }
}

/// <summary>
/// Also opens the level-up popup at every level the bar passes, one after another: a level reached while the popup of another shows
/// waits until that one is closed. It is made with the scene, to listen from the start.
/// </summary>
public sealed class BattlePassTaskRewardPresenter : IBattlePassRewardPresenter, IDisposable
{
    private const string Popup = nameof(ViewStates.BattlePassLevelUpPopup);

    private readonly IBattlePassRewardAdapter _rewards;
    private readonly IUiViewSwitchService _views;
    private readonly IBattlePassAnalytics _analytics;
    private readonly IInformationPopupPresenter _notices;
    private readonly IBattlePassAnimatedDataPresenter _animated;
    private readonly IDisposable _levelUp;
    private readonly HashSet<string> _claiming = [];
    private readonly Queue<int> _reached = new();
    private readonly CancellationTokenSource _stop = new();
    private bool _showing;

    public BattlePassTaskRewardPresenter(
        IBattlePassRewardAdapter rewards,
        IUiViewSwitchService views,
        IBattlePassAnimatedDataPresenter animated,
        IBattlePassAnalytics analytics,
        IInformationPopupPresenter notices
    )
    {
        (_rewards, _views, _analytics, _notices, _animated) = (rewards, views, analytics, notices, animated);
        _levelUp = animated.LevelUpEvent.Subscribe(() =>
        {
            _reached.Enqueue(animated.ReachedLevel);
            ShowLevelUps().Forget();
        });
    }

    public CustomEvent<string> AnimateClaimBattlePassTask { get; set; } = new();

    public int? LevelUpLevel { get; private set; }

    // A claim still being answered may bring one too. Claims are answered and flights end, as their card lands or goes with the
    // window, so a wait on this does not hold forever.
    public bool IsLevelUpComing =>
        _showing || _reached.Count > 0 || _claiming.Count > 0 || _animated.IsFlying || _animated.IsCounting;

    /// <summary>
    /// A second claim of a task whose claim still runs is ignored, so a double tap pays once; a claim that the pass refuses tells
    /// why, and its card flies nothing.
    /// </summary>
    public async Task ClaimTask(string taskId)
    {
        if (!_claiming.Add(taskId))
            return;
        bool refused;
        try
        {
            refused = await _notices.Refused(_rewards.ClaimTask(taskId));
        }
        finally
        {
            _claiming.Remove(taskId);
        }
        if (refused)
            return;
        AnimateClaimBattlePassTask.Fire(taskId);
        // Without a card on the screen to fly the points, the bar counts them at once, so that each level they reach shows.
        _animated.CatchUp();
    }

    public void Dispose()
    {
        _levelUp.Dispose();
        _stop.Cancel();
        _stop.Dispose();
    }

    private async Task ShowLevelUps()
    {
        if (_showing)
            return;
        _showing = true;
        try
        {
            var token = _stop.Token;
            while (_reached.TryDequeue(out var level))
            {
                if (
                    _views.CurrentStateId == Popup
                    && await Wait.Until(() => _views.CurrentStateId != Popup, token).WasCancelled()
                )
                    return;
                LevelUpLevel = level;
                await _views.SwitchTo(ViewStates.BattlePassLevelUpPopup);
                _analytics.SendOnShowLevelUp();
                if (await Wait.Until(() => _views.CurrentStateId != Popup, token).WasCancelled())
                    return;
            }
        }
        finally
        {
            _showing = false;
        }
    }
}
