/*
 * Supplies the station's part of AdaptersInstaller, binding the station, building and reward
 * adapters.
 */
using Quarrin.GameLogicLayer.Adapters;

namespace Quarrin.Adapters;

public sealed partial class AdaptersInstaller
{
    partial void BindStations()
    {
        Container.BindAll<StationAdapter>();
        Container.BindAll<StationBuildingAdapter>();
        Container.BindAll<StationRewardAdapter>();
    }
}
