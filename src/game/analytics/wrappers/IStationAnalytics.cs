/*
 * Contract for reporting building actions, station actions and station rewards.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;

namespace Quarrin.AnalyticsFeature;

/// <summary>Reports what the player does on the station.</summary>
public interface IStationAnalytics
{
    /// <summary>
    /// Takes the building itself, whereas the availability report needs only a config and so works
    /// before a building exists.
    /// </summary>
    void SendBuildingAction(string sectorId, StationBuilding building, string action);
    void SendBuildingAvailableAction(StationBuildingConfig buildingConfig);
    void SendPlayerStation(string action, string reason);
    void SendPlayerStationReward(string rewardId, string sourceType);
}
