/*
 * Judges milestones against their own counter, not the chain's current day. Listing and day
 * changes reach UpdateStates through the base class, as for chain days, but no date is checked
 * here.
 */
using Quarrin.Adapters.Core;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.DailyRewards;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>Holds the milestones for the last opened region; every one the counter has reached and not taken can be claimed.</summary>
public sealed class DailyRewardMilestoneAdapter(
    IDailyRewardProvider provider,
    IGlimraQuarrin glimra,
    IGlobalTimeChangeDataProvider dayChange
) : RegionDailyRewardsAdapter<IDailyRewardMilestoneModel>(provider, glimra, dayChange), IDailyRewardMilestonesAdapter
{
    public int CurrentDayNumber => _provider.CurrentDayForMilestone;

    public IReadOnlyList<IDailyRewardMilestoneModel> GetMilestoneRewards() => List();

    /// <summary>
    /// The mirror of the chain adapter's filter: ordinary days give null and are skipped.
    /// </summary>
    private protected override IDailyRewardMilestoneModel? ModelOf(IDailyRewardEntity entity) =>
        entity.IsMilestone ? DailyRewardModelFactory.Milestone(entity) : null;

    private protected override void UpdateStates()
    {
        var counter = _provider.CurrentDayForMilestone;
        for (var index = 0; index < _models.Count; index++)
        {
            var model = _models[index];
            // With the counter at 10, an untaken milestone 5 is still claimable, 10 is claimable
            // and due today, and 11 is next and in the common state.
            model.CanClaim = !model.IsClaimed && counter >= model.DayNumber;
            // Goes by list position, since milestone days may have gaps.
            model.IsRewardForLastDayInGroup = index + 1 == _models.Count;
            model.IsRewardForNextDay = model.DayNumber == counter + 1;
            model.HasRewardToday = counter == model.DayNumber;
            model.IsCommonState = !model.IsClaimed && !model.CanClaim;
        }
    }
}
