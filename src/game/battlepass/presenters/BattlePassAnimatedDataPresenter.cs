using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Impl;

namespace Quarrin.Presenters.BattlePass;

/// <summary>The level bar as it is shown: it counts claimed points up frame by frame and raises a level-up at each threshold.</summary>
public interface IBattlePassAnimatedDataPresenter
{
    CustomEvent LevelUpEvent { get; }

    /// <summary>The level that the latest level-up reached.</summary>
    int ReachedLevel { get; }
    int CurrentPoints { get; }
    int TotalPoints { get; }
    int Level { get; }

    /// <summary>The pass's own answer, whatever the bar shows.</summary>
    bool IsMaxLevel { get; }

    /// <summary>Whether claimed points are still being counted up to where the pass is.</summary>
    bool IsCounting { get; }

    /// <summary>Whether a claimed task's points are still on their way to the bar, which counts them once they land.</summary>
    bool IsFlying { get; }

    Task AnimateBattlePassPoints(int pointsToCollect, float animationDuration, CancellationToken token);

    /// <summary>
    /// A claimed task's points on their way to the bar: the flight, then the count that it starts once it lands. While one flies,
    /// the bar waits for it; a flight that stops short, as its card goes with the window, leaves the bar to catch up at once.
    /// </summary>
    Task Fly(Task flight, Func<Task> count);

    /// <summary>
    /// Brings the bar to where the pass is, raising every level that it passes, unless a claim's points are still flying or being
    /// counted, which bring it there themselves: for a claim with no card on the screen to fly its points.
    /// </summary>
    void CatchUp();

    void ResetAnimation();
}

/// <summary>
/// Counts the pass's total points rather than a level's, so that a claim across levels of unequal width ends where the pass is,
/// each threshold passed raises one level-up, and points past the last level raise none.
/// </summary>
public sealed class BattlePassAnimatedDataPresenter : IBattlePassAnimatedDataPresenter
{
    private readonly IBattlePassAdapter _adapter;
    private int _shownTotal;
    private int _targetTotal;
    private CancellationTokenSource? _cancellation;
    private LevelPosition? _position;
    private int _flying;

    public BattlePassAnimatedDataPresenter(IBattlePassAdapter adapter) => _adapter = adapter;

    public CustomEvent LevelUpEvent { get; } = new();
    public int ReachedLevel { get; private set; }
    public int CurrentPoints => Shown.Points;
    public int TotalPoints => Shown.PointsToReach;
    public int Level => Shown.Level;
    public bool IsMaxLevel => _adapter.GetCurrentLevelData().IsMaxLevel;
    public bool IsCounting => _shownTotal < _targetTotal;
    public bool IsFlying => _flying > 0;

    public Task AnimateBattlePassPoints(int pointsToCollect, float animationDuration, CancellationToken token)
    {
        _ = Shown;
        // Points of an animation that had not finished stay in the target; points that the bar has shown already, as after a
        // catch-up, are not counted twice.
        _targetTotal = Math.Min(_targetTotal + pointsToCollect, Math.Max(_shownTotal, TrueTotal()));
        _cancellation?.Cancel();
        _cancellation = CancellationTokenSource.CreateLinkedTokenSource(token);
        return Collect(_shownTotal, animationDuration, _cancellation);
    }

    public async Task Fly(Task flight, Func<Task> count)
    {
        _flying++;
        var landed = false;
        try
        {
            await flight;
            landed = true;
        }
        catch (OperationCanceledException) { }
        finally
        {
            _flying--;
        }
        if (landed)
            await count();
        else
            CatchUp();
    }

    public void CatchUp()
    {
        if (_flying == 0 && !IsCounting)
            ResetAnimation();
    }

    public void ResetAnimation()
    {
        _cancellation?.Cancel();
        _cancellation = null;
        if (_adapter.GetLevelData().Count == 0)
        {
            _position = null;
            return;
        }
        var total = TrueTotal();
        // Claimed points whose count was cut short, as by the window going while it ran, or that no card counted, still reach
        // their levels: each one reached is raised before the bar stands where the pass is. Points still flying to the bar are
        // left for their own count.
        if (_position is not null && _flying > 0)
        {
            _targetTotal = _shownTotal;
            return;
        }
        if (_position is not null && total > _shownTotal)
            Show(total);
        _shownTotal = _targetTotal = total;
        _position = Position(total);
    }

    /// <summary>Read from the pass at the first need, since the presenter may be made before the pass has loaded.</summary>
    private LevelPosition Shown
    {
        get
        {
            if (_position is null)
                ResetAnimation();
            return _position ?? default;
        }
    }

    private async Task Collect(int start, float duration, CancellationTokenSource cancellation)
    {
        var token = cancellation.Token;
        var (delta, time) = (_targetTotal - start, 0f);
        while (_shownTotal < _targetTotal)
        {
            if (token.IsCancellationRequested)
                break;
            var t = duration <= 0 ? 1 : Math.Clamp(time / duration, 0, 1);
            Show(Math.Min(_targetTotal, start + (int)(delta * t)));
            time += Clock.UnscaledDeltaTime;
            if (_shownTotal >= _targetTotal)
                break;
            if (await Wait.NextFrame(token).WasCancelled())
                break;
        }
        // A count stopped by its card, as the window goes, still brings the bar to where the pass is; one taken over by a later
        // claim's count is left to that one.
        if (_cancellation == cancellation)
            ResetAnimation();
    }

    private void Show(int total)
    {
        var before = Shown.Level;
        _shownTotal = total;
        _position = Position(total);
        for (var level = before; level < Shown.Level; level++)
        {
            ReachedLevel = level;
            LevelUpEvent.Fire();
        }
    }

    private int TrueTotal()
    {
        var current = _adapter.GetCurrentLevelData();
        var levels = _adapter.GetLevelData();
        if (levels.Count == 0)
            return 0;
        var index = Math.Clamp(current.IsMaxLevel ? levels.Count - 1 : current.CurrentReachedLevel - 1, 0, levels.Count - 1);
        return (index > 0 ? levels[index - 1].PointsToReach : 0) + current.CurrentPoints;
    }

    private LevelPosition Position(int total)
    {
        var levels = _adapter.GetLevelData();
        return levels.Count == 0
            ? default
            : LevelPosition.Find([.. levels.Select(level => (level.Level, level.PointsToReach))], total);
    }
}
