/*
 * Builds the list of milestone rewards and sets their flags from the milestone counter.
 * GetMilestoneRewards refreshes the provider, rebuilds for an empty list or another region, and
 * recomputes the flags; a day change does the same without the rebuild. The returned list is the
 * live one, reused between calls.
 */
using Quarrin.Adapters.Core;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.DailyRewards;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>Holds the milestones for the last opened region; every one the counter has reached and not taken can be claimed.</summary>
public sealed class DailyRewardMilestoneAdapter : IDailyRewardMilestonesAdapter, IDisposable
{
    private readonly IDailyRewardProvider _provider;
    private readonly IGlimraQuarrin _glimra;
    private readonly List<IDailyRewardMilestoneModel> _models = [];
    private readonly IDisposable _dayChange;
    private IRegionModel? _region;

    public DailyRewardMilestoneAdapter(
        IDailyRewardProvider provider,
        IGlimraQuarrin glimra,
        IGlobalTimeChangeDataProvider dayChange
    )
    {
        _provider = provider;
        _glimra = glimra;
        _dayChange = dayChange.DayChanged.Subscribe(OnDayChanged);
    }

    public int CurrentDayNumber => _provider.CurrentDayForMilestone;

    public IReadOnlyList<IDailyRewardMilestoneModel> GetMilestoneRewards()
    {
        _provider.UpdateData();
        if (_models.Count == 0 || RegionChanged())
            Rebuild();
        UpdateStates();
        return _models;
    }

    public void Dispose() => _dayChange.Dispose();

    /// <summary>
    /// Remembers the new region as it answers, so it reports each change once.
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
            if (entity.IsMilestone)
                _models.Add(DailyRewardModelFactory.Milestone(entity));
    }

    private void OnDayChanged()
    {
        _provider.UpdateData();
        UpdateStates();
    }

    private void UpdateStates()
    {
        // With the counter at 7, an unclaimed milestone of day 7 can be claimed and is today's.
        // Day 8 is marked as next and day 14 is only common. An unclaimed one of day 5 stays
        // claimable, since no date is compared.
        var counter = _provider.CurrentDayForMilestone;
        for (var index = 0; index < _models.Count; index++)
        {
            var model = _models[index];
            model.CanClaim = !model.IsClaimed && counter >= model.DayNumber;
            // Goes by position, because milestone day numbers may have gaps and need not match the
            // count.
            model.IsRewardForLastDayInGroup = index + 1 == _models.Count;
            model.IsRewardForNextDay = model.DayNumber == counter + 1;
            // Does not look at IsClaimed, so it stays true after today's milestone has been taken.
            model.HasRewardToday = counter == model.DayNumber;
            model.IsCommonState = !model.IsClaimed && !model.CanClaim;
        }
    }
}
