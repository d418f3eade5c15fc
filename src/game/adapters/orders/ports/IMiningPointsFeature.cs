namespace Quarrin.Adapters.Orders;

/// <summary>The mining points of the map.</summary>
public interface IMiningPointsFeature
{
    Task UnlockNewMiningPoints();
}
