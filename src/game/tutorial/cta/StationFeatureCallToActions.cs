using Quarrin.Model.Extensions;
using Quarrin.NewToPlayer;
using Quarrin.Presenters.Stations;
using Quarrin.Profile;

namespace Quarrin.CallToAction;

/// <summary>Counts, on every read, the houses and factories in the station's store that are new and open at the player's level.</summary>
public sealed class StationFeatureCallToActions(
    IConstructionOnStationFeature construction,
    IPlayerFeature player,
    INewToPlayerFeature newToPlayer
) : IStationCallToAction
{
    public int HardwareStoreHouseNotificationCount =>
        construction.GetHouseConfigs().Count(house => newToPlayer.IsNew(house.Id) && house.IsLevelRequirementsMet(player.Level));

    /// <summary>A factory building is new through the factory it gives access to, not through its own id.</summary>
    public int HardwareStoreFactoryNotificationCount =>
        construction
            .GetFactoryConfigs()
            .Count(factory => newToPlayer.IsNew(factory.AccessTo) && factory.IsLevelRequirementsMet(player.Level));
}
