/*
 * Builds the list of ordinary daily rewards and sets the flags that say how each day stands.
 * GetDailyRewards refreshes the provider, rebuilds the models if there are none or the region is
 * another, and then recomputes the flags. A day change refreshes the provider and flags of the
 * existing models without a rebuild. Callers get the live list, so a later rebuild changes what
 * they hold.
 */
using Quarrin.Adapters.Core;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.DailyRewards;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>Holds the chain's days for the last opened region and decides which one can be claimed today.</summary>
public sealed class DailyRewardAdapter : IDailyRewardAdapter, IDisposable
{
    private readonly IDailyRewardProvider _provider;
    private readonly IGlimraQuarrin _glimra;
    private readonly IGlobalTimeDataProvider _time;
    private readonly List<IDailyRewardModel> _models = [];
    private readonly IDisposable _dayChange;
    private IRegionModel? _region;

    public DailyRewardAdapter(
        IDailyRewardProvider provider,
        IGlimraQuarrin glimra,
        IGlobalTimeDataProvider time,
        IGlobalTimeChangeDataProvider dayChange
    )
    {
        _provider = provider;
        _glimra = glimra;
        _time = time;
        _dayChange = dayChange.DayChanged.Subscribe(OnDayChanged);
    }

    public int CurrentDayNumber => _provider.CurrentDay;

    public IReadOnlyList<IDailyRewardModel> GetDailyRewards()
    {
        _provider.UpdateData();
        if (_models.Count == 0 || RegionChanged())
            Rebuild();
        UpdateStates();
        return _models;
    }

    public void Dispose() => _dayChange.Dispose();

    /// <summary>
    /// Not a plain query: it also remembers the new region, so asking again at once gives false.
    /// </summary>
    private bool RegionChanged()
    {
        var last = _glimra.Regions.LastRegion;
        if (_region is not null && _region.Id == last.Id)
            return false;
        _region = last;
        return true;
    }

    private void Rebuild()
    {
        _models.Clear();
        foreach (var entity in _provider.GetDailyRewards(_glimra.Regions.LastRegion.Id))
            if (!entity.IsMilestone)
                _models.Add(DailyRewardModelFactory.Daily(entity));
    }

    private void OnDayChanged()
    {
        _provider.UpdateData();
        UpdateStates();
    }

    private void UpdateStates()
    {
        foreach (var model in _models)
        {
            var current = _provider.CurrentDay;
            // With CurrentDay 3 only day 4 can become claimable. Day 5, if unclaimed, is in the
            // common state, and a claimed day has neither flag.
            var isNext = model.DayNumber == current + 1;
            if (isNext)
            {
                var today = _time.Now.Date;
                var last = _provider.GetLastRewardDate().Date;
                // Compares calendar dates, not elapsed hours: a reward taken at 23:50 allows the
                // next at 00:10. If the last one was taken today, the day waits in the common
                // state.
                model.CanClaim = today > last;
                model.IsCommonState = today == last;
            }
            else
            {
                model.CanClaim = false;
                model.IsCommonState = !model.IsClaimed;
            }
            // Relies on the days being numbered from 1 without gaps, so that the last number
            // equals the count.
            model.IsRewardForLastDayInGroup = model.DayNumber == _models.Count;
            model.IsRewardForNextDay = isNext;
        }
    }
}
