/*
 * Fills a CurrentSeasonInfo that has already been through Setup, reading its saved item and season
 * configuration. Build runs the steps in a fixed order, since the later ones use models made by
 * the earlier ones. EventPasses calls it when a season starts, and afterwards calls only the timer
 * step again as time moves on.
 */
using Quarrin.DataLayer.Price;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Tolvek.Core.Timers;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra.Events;

/// <summary>Builds the running season's timer, regions, prices, progress and train from its saved pass and configuration.</summary>
public sealed class EventPassCurrentSeasonBuilder(
    Reward.RewardFactory rewards,
    ITimerService timers,
    PriceFactory prices,
    IRegions regions,
    Locomotives locomotives,
    ICountables countables
)
{
    /// <summary>The update timer doubles as the season's end countdown while a season runs.</summary>
    public const string UpdateTimer = "PASSES_UPDATE_TIMER";

    public void Build(CurrentSeasonInfo info)
    {
        BuildTimerModel(info);
        BuildRegionModel(info);
        BuildDealsModel(info);
        BuildPriceModel(info);
        BuildPassProgressModel(info);
        // Needs both previous steps: it picks from the levels in Progress and writes into Price.
        BuildRewardsOnOffer(info);
        BuildEventTrain(info);
    }

    /// <summary>
    /// Null while the timer doesn't exist, so readers must expect a season without a countdown.
    /// </summary>
    public void BuildTimerModel(CurrentSeasonInfo info) =>
        info.EndTime = timers.HasTimer(UpdateTimer) ? timers.GetTimer(UpdateTimer) : null;

    private void BuildRegionModel(CurrentSeasonInfo info)
    {
        var config = Config(info);
        // Both regions are optional, and a missing one leaves its property as it was.
        if (config.RequiredRegion?.Instance is { } required)
            info.RequiredRegion = regions[required.Id];
        if (config.EventRegion?.Instance is { } eventRegion)
        {
            info.RegionOfEvent = regions[eventRegion.Id];
            // RegionId is the id of the parent region, not of the event region itself.
            info.RegionId = eventRegion.ParentRegion.Id;
        }
    }

    private static void BuildDealsModel(CurrentSeasonInfo info) =>
        info.AllDeals.EventResourcesTag = Config(info).EventResourcesTag ?? "";

    private void BuildPriceModel(CurrentSeasonInfo info) =>
        info.Price = new PassPrices { PremiumTicketPrice = prices.GetPrice(Config(info).PremiumPrice) };

    private void BuildPassProgressModel(CurrentSeasonInfo info)
    {
        var item = info.Item ?? throw new InvalidOperationException("[PASSES] Season is not set up");
        var config = item.SeasonConfig;
        // The configuration of the level reached so far, from which the points within the level
        // are counted below.
        var reached = PassProgressModel.ReachedLevelOf(item, config);
        var levels = new ReactiveList<IPassLevelModel>();
        foreach (var level in config.Levels.Select(reference => reference.Instance))
        {
            // Levels up to and including the saved one count as reached: with ReachedLevel 3,
            // levels 1 to 3 do. Claims are matched by level number, separately for the soft and
            // the premium reward.
            levels.Add(
                new PassLevelModel(
                    level,
                    item.ReachedLevel >= level.Level,
                    item.LevelsSoftClaimed.Contains(level.Level),
                    item.LevelsPremiumClaimed.Contains(level.Level),
                    rewards.Get(level.SoftReward),
                    rewards.Get(level.PremiumReward)
                )
            );
        }
        var infinityConfig = config.InfinityReward.Instance;
        // The last entry of Levels is taken as the end of the ordinary track, so its order in the
        // configuration matters and an empty list throws here.
        var infinity = InfinityRewardCalculator.CalculateInfinity(
            item,
            config.Levels[^1].Instance.PointsToReach,
            infinityConfig.PointsToReach
        );
        var infinityModel = new PassInfinityRewardModel
        {
            Id = infinityConfig.Id,
            Reward = rewards.Get(infinityConfig.Reward),
            LocalizationName = infinityConfig.LocalizationName ?? "",
        };
        infinityModel.Available.Value = infinity.AvailableCount;
        infinityModel.PointsToNext.Value = infinity.PointsToNext;
        infinityModel.PointsValue.Value = infinity.Points;
        // Points are shown relative to the reached level: 340 saved points with a level that needs
        // 300 give 40. The available count is worked out from the level models just built and the
        // infinity count, so it comes after both.
        info.Progress = new PassProgressModel(
            new ReactiveProperty<bool>(item.HasPremium),
            new ReactiveProperty<int>(item.Points - reached.PointsToReach),
            new ReactiveProperty<int>(reached.Level),
            new ReactiveProperty<int>(PassProgressModel.PointsToNext(item, reached)),
            levels,
            infinityModel,
            new ReactiveProperty<int>(
                PassProgressModelExtension.GetAvailableRewardsCount(item.HasPremium, levels, infinity.AvailableCount)
            )
        );
    }

    /// <summary>
    /// An offered level that is not among the season's levels makes First throw, so a mismatch in
    /// the configuration stops the build. The rewards keep the order of the configured entries.
    /// </summary>
    private static void BuildRewardsOnOffer(CurrentSeasonInfo info)
    {
        var levels = info.Progress!.Levels;
        info.Price!.Rewards =
        [
            .. Config(info)
                .LevelForRewardsOnOfferWindow.Select(entry => levels.First(level => level.Id == entry.Id).PremiumReward),
        ];
    }

    private void BuildEventTrain(CurrentSeasonInfo info)
    {
        // The train is optional. An unknown locomotive doesn't stop the build; it leaves the
        // blueprint null.
        if (Config(info).EventTrain?.Instance is not EventTrainConfig train)
            return;
        info.EventTrain = new EventTrainModel(
            train.RouteId,
            locomotives.AllBlueprints.FirstOrDefault(blueprint => blueprint.Id == train.Locomotive.Id),
            countables.FindCountable(train.Resource.Id),
            train.ResourceAmount
        );
    }

    /// <summary>
    /// Gives the steps one clear error when Build is called before Setup or after Clear.
    /// </summary>
    private static EventSeasonConfig Config(CurrentSeasonInfo info) =>
        info.SeasonConfig ?? throw new InvalidOperationException("[PASSES] Season is not set up");
}
