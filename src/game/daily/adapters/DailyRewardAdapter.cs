/*
 * Judges which chain day is next and whether it can be claimed. The inherited List refreshes the
 * provider, rebuilds the models through ModelOf if needed and then calls UpdateStates; a day
 * change reruns UpdateStates on the same model objects.
 */
using Quarrin.Adapters.Core;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.DailyRewards;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>Holds the chain's days for the last opened region and decides which one can be claimed today.</summary>
public sealed class DailyRewardAdapter(
    IDailyRewardProvider provider,
    IGlimraQuarrin glimra,
    IGlobalTimeDataProvider time,
    IGlobalTimeChangeDataProvider dayChange
) : RegionDailyRewardsAdapter<IDailyRewardModel>(provider, glimra, dayChange), IDailyRewardAdapter
{
    public int CurrentDayNumber => _provider.CurrentDay;

    public IReadOnlyList<IDailyRewardModel> GetDailyRewards() => List();

    /// <summary>
    /// Null makes the base class skip the entity, which keeps milestones out of the chain.
    /// </summary>
    private protected override IDailyRewardModel? ModelOf(IDailyRewardEntity entity) =>
        entity.IsMilestone ? null : DailyRewardModelFactory.Daily(entity);

    private protected override void UpdateStates()
    {
        foreach (var model in _models)
        {
            var current = _provider.CurrentDay;
            var isNext = model.DayNumber == current + 1;
            if (isNext)
            {
                // Only dates are compared: a claim at 23:50 allows the next one at 00:10. With
                // CurrentDay 3, day 4 is claimable unless a reward was already taken today.
                var today = time.Now.Date;
                var last = _provider.GetLastRewardDate().Date;
                model.CanClaim = today > last;
                model.IsCommonState = today == last;
            }
            else
            {
                model.CanClaim = false;
                model.IsCommonState = !model.IsClaimed;
            }
            // Relies on days numbered from 1 without gaps: of 7 models, day 7 is last.
            model.IsRewardForLastDayInGroup = model.DayNumber == _models.Count;
            model.IsRewardForNextDay = isNext;
        }
    }
}
