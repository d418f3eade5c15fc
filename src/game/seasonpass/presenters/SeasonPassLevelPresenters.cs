/*
 * Turns the season pass adapter's data into reactive values that views can bind to. The timer
 * service polls, because time passes without a data event; the level panel refreshes on
 * DataChanged and once in its constructor. Both skip the refresh while the pass is off, so the
 * last values stay in place.
 */
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Tolvek.Core.Timers;
using Tolvek.Rx;

namespace Quarrin.Presenters.SeasonPass;

/// <summary>The running season pass's time left, refreshed about once a second for the HUD and the window.</summary>
public sealed class TimersReactivePropertyService : Component
{
    [Inject]
    private readonly IGlobalTime _globalTime = null!;

    [Inject]
    private readonly ISeasonPassAdapter _seasonPassAdapter = null!;

    /// <summary>
    /// Seconds until the next refresh; starting at 0, it makes the first Update refresh at once.
    /// </summary>
    private float _accumulator;

    public ReactiveProperty<TimeSpan> SeasonPassTimer { get; } = new(TimeSpan.Zero);

    public void OneSecondUpdate()
    {
        if (_seasonPassAdapter.IsEnabled)
            SeasonPassTimer.Value = _seasonPassAdapter.EndSeasonDate - _globalTime.Now;
    }

    protected override void Update()
    {
        _accumulator -= Clock.DeltaTime;
        if (_accumulator > 0)
            return;
        OneSecondUpdate();
        // Set rather than added to, so a late frame's overshoot is dropped and refreshes are never
        // less than a second of clock time apart.
        _accumulator = 1;
    }
}

/// <summary>The window's level panel: level, points on the level and, past the last level, the infinity points.</summary>
public interface ISeasonPassLevelPanelPresenter
{
    IReactiveProperty<int> CurrentPoints { get; }
    IReactiveProperty<int> CurrentInfinityPoints { get; }
    IReactiveProperty<int> TotalPoints { get; }
    IReactiveProperty<int> InfinityTotalPoints { get; }
    IReactiveProperty<int> Level { get; }
    IReactiveProperty<bool> IsMaxLevel { get; }
    void UpdateData();
}

public sealed class SeasonPassLevelPanelPresenter : ISeasonPassLevelPanelPresenter, IDisposable
{
    private readonly ISeasonPassAdapter _adapter;
    private readonly IDisposable _subscription;
    private readonly ReactiveProperty<int> _currentPoints = new(0);
    private readonly ReactiveProperty<int> _currentInfinityPoints = new(0);
    private readonly ReactiveProperty<int> _totalPoints = new(0);
    private readonly ReactiveProperty<int> _infinityTotalPoints = new(0);
    private readonly ReactiveProperty<int> _level = new(0);
    private readonly ReactiveProperty<bool> _isMaxLevel = new(false);

    public SeasonPassLevelPanelPresenter(ISeasonPassAdapter adapter)
    {
        _adapter = adapter;
        _subscription = adapter.DataChanged.Subscribe(UpdateData);
        UpdateData();
    }

    public IReactiveProperty<int> CurrentPoints => _currentPoints;
    public IReactiveProperty<int> CurrentInfinityPoints => _currentInfinityPoints;
    public IReactiveProperty<int> TotalPoints => _totalPoints;
    public IReactiveProperty<int> InfinityTotalPoints => _infinityTotalPoints;
    public IReactiveProperty<int> Level => _level;
    public IReactiveProperty<bool> IsMaxLevel => _isMaxLevel;

    public void UpdateData()
    {
        if (!_adapter.IsEnabled)
            return;
        _currentPoints.Value = _adapter.CurrentPointsOnThisLevel;
        // A pass without an infinity reward shows 0 points here and a total of 0 below.
        _currentInfinityPoints.Value = _adapter.SeasonPassInfinityRewardModel?.InfinityRewardCurrentPoints ?? 0;
        // The panel's total is the target of the current level, unlike the adapter's own
        // TotalPoints used below.
        _totalPoints.Value = _adapter.PointsToReachNextLevel;
        _infinityTotalPoints.Value = _adapter.SeasonPassInfinityRewardModel?.InfinityRewardTotalPoints ?? 0;
        _level.Value = _adapter.Level;
        // Decided by points, not by Level: with 500 in all, 499 gives false and 500 true.
        _isMaxLevel.Value = _adapter.CurrentPoints >= _adapter.TotalPoints;
    }

    public void Dispose() => _subscription.Dispose();
}
