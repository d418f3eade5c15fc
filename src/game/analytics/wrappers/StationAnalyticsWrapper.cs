/*
 * Reports building actions, station visits and station rewards as three kinds of event. Both
 * building methods end in SendBuilding, which takes price and population from the building's
 * configuration, while a reward is looked up by id before its event is built. No state is kept
 * between calls.
 */
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Purchases;
using Tolvek.Core.Optional.Analytics;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.AnalyticsFeature.Impl;

/// <summary>Reports buildings, visits to the station and its rewards.</summary>
public sealed class StationAnalyticsWrapper(IAnalyticsService analytics, IConfigService configService) : IStationAnalytics
{
    public void SendBuildingAction(string sectorId, StationBuilding building, string action) =>
        SendBuilding(sectorId, building.Config, building.Number, action);

    /// <summary>
    /// Only a configuration is known here, not a building, so the sector is left blank and the
    /// number is 0.
    /// </summary>
    public void SendBuildingAvailableAction(StationBuildingConfig buildingConfig) =>
        SendBuilding("", buildingConfig, 0, "available");

    public void SendPlayerStation(string action, string reason) =>
        analytics.SendEvent("player_station", new() { ["action"] = action, ["reason"] = reason }, flush: true);

    public void SendPlayerStationReward(string rewardId, string sourceType)
    {
        // An id without a row throws before anything is sent, so no event goes out with missing
        // reward data.
        var item =
            configService.Get<StationRewardItemConfig>(rewardId)
            ?? throw new InvalidOperationException($"No station reward {rewardId}");
        // Every purchase type other than Ads is reported as "free". Types and quantities come from
        // one dictionary and pair by index.
        analytics.SendEvent(
            "player_station_reward",
            new()
            {
                ["reward_object"] = sourceType,
                ["source"] = item.PurchaseType == PurchaseType.Ads ? "ads" : "free",
                ["reward_type"] = item.Rewards.Keys.ToList(),
                ["reward_quantity"] = item.Rewards.Values.ToList(),
            },
            flush: true
        );
    }

    /// <summary>
    /// A building that grants no People reports a population of 0.
    /// </summary>
    private void SendBuilding(string sectorId, StationBuildingConfig config, int number, string action)
    {
        // Prices are flattened into two strings in the same order: 5 of A and 10 of B give "A_B"
        // and "5_10". An empty price gives two empty strings.
        var price = ((IPaymentData)config).Countable;
        analytics.SendEvent(
            "building_action",
            new()
            {
                ["sector_id"] = sectorId,
                ["category"] = config.BuildingType.ToString(),
                ["building_id"] = config.Id,
                ["building_number"] = number,
                ["population_value"] = config.RewardPaymentData.Countable.GetValueOrDefault(Constants.Currencies.People),
                ["price_type"] = string.Join("_", price.Keys),
                ["price_quantity"] = string.Join("_", price.Values),
                ["action"] = action,
            },
            flush: true
        );
    }
}
