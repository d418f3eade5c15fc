using Quarrin.GameLogicLayer.Features.Stations;

namespace Quarrin.GameLogicLayer.Adapters;

public interface IStationRewardAdapter
{
    void SetupStartTimer();
}

/// <summary>Lets the station screen start the reward timers when it is entered.</summary>
public sealed class StationRewardAdapter(IStationRewardTimer stationRewardFeature) : IStationRewardAdapter
{
    public void SetupStartTimer() => stationRewardFeature.SetupStartTimer();
}
