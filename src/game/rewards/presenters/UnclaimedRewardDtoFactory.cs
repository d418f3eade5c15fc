/*
 * Builds popup records from the raw reward models. GetRewards lets Create choose a record for each
 * model, sets currencies and resources aside, bundles them when there are at least two, and
 * finally sorts everything by SortingOrder. The factory keeps no state between calls, so the same
 * input is worked out anew each time.
 */
using Quarrin.Adapters.Trains;
using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Countables;

namespace Quarrin.Presenters.Rewards;

/// <summary>Turns unclaimed rewards into the records of their popups, in the order in which they are shown.</summary>
public interface IUnclaimedRewardDtoFactory
{
    /// <summary>
    /// The result can be shorter than the input, since one bundle stands for several rewards.
    /// </summary>
    IReadOnlyList<IUnclaimedRewardDto> GetRewards(IReadOnlyList<IUnclaimedRewardModel> rewards);
}

/// <remarks>Two or more currencies and resources are bundled so that the player collects them with one press.</remarks>
public sealed class UnclaimedRewardDtoFactory(
    ILocomotiveDataAdapter locomotiveDataAdapter,
    IAsyncAssets asyncAssets,
    ICountablesPresenter countablesPresenter
) : IUnclaimedRewardDtoFactory
{
    /// <summary>
    /// Currency ids that count as spare-part details. They are compared by exact case, so
    /// "raredetails" would become a plain currency.
    /// </summary>
    private static readonly string[] DetailIds = ["NormalDetails", "RareDetails", "EpicDetails", "LegendaryDetails"];

    public IReadOnlyList<IUnclaimedRewardDto> GetRewards(IReadOnlyList<IUnclaimedRewardModel> rewards)
    {
        if (rewards.Count == 0)
            return [];
        var result = new List<IUnclaimedRewardDto>();
        var stackables = new List<SingleCountableRewardDto>();
        foreach (var reward in rewards)
        {
            var record = Create(reward);
            // The cast relies on Create giving each currency or resource model a
            // SingleCountableRewardDto. An arm that returned another type for such a model would
            // make it throw.
            if (reward is ICurrencyUnclaimedRewardModel or IResourceUnclaimedRewardModel)
                stackables.Add((SingleCountableRewardDto)record);
            else
                result.Add(record);
        }

        // Rewards are counted before equal ids are merged: one currency keeps its own popup, while
        // two rewards of the same currency become a bundle with a single entry.
        if (stackables.Count < 2)
            result.AddRange(stackables);
        else
            foreach (var stackable in stackables.OrderBy(item => item.SortingOrder).ThenBy(item => item.StackableSortingOrder))
            {
                // Any stops at the first bundle that accepts the reward, so it is added once. With
                // nine different ids, the first bundle takes seven and refuses the eighth, which
                // starts a second bundle that also takes the ninth.
                if (result.OfType<MultipleRewardDto>().Any(multiple => multiple.TryAddReward(stackable)))
                    continue;
                var multiple = new MultipleRewardDto();
                // A new bundle is empty, so this add cannot be refused and its result is not
                // checked.
                multiple.TryAddReward(stackable);
                result.Add(multiple);
            }

        // The sort is stable, so records of equal order stay as they were added. A locomotive
        // (200), a details loot box (101) and two currencies (bundle, 0) come out as bundle, loot
        // box, locomotive.
        return [.. result.OrderBy(record => record.SortingOrder)];
    }

    /// <summary>
    /// The first matching arm wins, so the narrow cases stand before the broad ones: details before
    /// other currencies, a model that is both currency and resource before either alone, and boxes
    /// with details before other boxes. An unknown model throws, and GetRewards then returns no
    /// records at all.
    /// </summary>
    private IUnclaimedRewardDto Create(IUnclaimedRewardModel reward) =>
        reward switch
        {
            ICurrencyUnclaimedRewardModel currency when DetailIds.Contains(currency.RewardId, StringComparer.Ordinal) =>
                new DetailsSingleRewardDto(currency),
            ICurrencyUnclaimedRewardModel and IResourceUnclaimedRewardModel resource => new ResourceSingleRewardDto(resource),
            ICurrencyUnclaimedRewardModel currency => new CurrencySingleRewardDto(currency),
            IResourceUnclaimedRewardModel resource => new ResourceSingleRewardDto(resource),
            ILootBoxUnclaimedRewardModel { IsLootBoxWithDetails: true } lootBox => new DetailsLootBoxSingleRewardDto(lootBox),
            ILootBoxUnclaimedRewardModel lootBox => new LocomotiveLootBoxSingleRewardDto(lootBox),
            ILocomotiveUnclaimedRewardModel locomotive => new LocomotiveRewardDto(
                locomotive,
                locomotiveDataAdapter.GetLocomotiveModel(locomotive.RewardId)
            ),
            ITemporaryDriverUnclaimedRewardModel driver => new TemporaryDriverRewardDto(driver),
            IStationUnlockedUnclaimedRewardModel station => new StationUnlockedRewardDto(station),
            IRegionUnlockedUnclaimedRewardModel region => new RegionUnlockedRewardDto(region),
            IResourcePointUnclaimedRewardModel point => new ResourcePointRewardDto(point),
            IResourceUnlockedUnclaimedRewardModel unlocked => new ResourceUnlockedRewardDto(unlocked),
            IAvailableDriverUnclaimedRewardModel driver => new DriverAvailableRewardDto(driver),
            IBattlePassPremiumUnclaimedRewardModel premium => new BattlePassPremiumRewardDto(premium),
            ISeasonPassPremiumOpenUnclaimedRewardModel premium => new SeasonPassOpenPremiumDto(premium),
            IEventPassPremiumUnclaimedRewardModel premium => new EventPassUnclaimedRewardDto(premium, asyncAssets),
            IEventPassCompensationUnclaimedRewardModel compensation => new EventPassCompensationUnclaimedRewardDto(
                compensation,
                asyncAssets,
                countablesPresenter
            ),
            IExpansionCompensationUnclaimedRewardModel compensation => new ExpansionCompensationUnclaimedRewardDto(
                compensation,
                asyncAssets,
                countablesPresenter
            ),
            _ => throw new NotSupportedException($"Not supported reward type {reward.GetType().Name}"),
        };
}
