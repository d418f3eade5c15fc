using Quarrin.Model.Configs;

namespace Quarrin.Adapters.Orders;

/// <summary>The mining points of the map.</summary>
public interface IMiningPointsFeature
{
    Task UnlockNewMiningPoints();

    /// <summary>The first point in the configuration that may open now, or null.</summary>
    MiningConfig? GetNewMiningPoint();
}
