namespace Quarrin.GameLogicLayer.Features.Stations;

/// <summary>Starts the timers that put rewards on the station; only the first call in a scene counts.</summary>
public interface IStationRewardTimer
{
    void SetupStartTimer();
}
