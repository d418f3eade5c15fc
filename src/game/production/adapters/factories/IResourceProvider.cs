/*
 * Describes products for the production flow: the entity supplies the level, price and volume
 * checked beforehand, and the reward data is what gets granted on collection.
 */
using Quarrin.GameLogicLayer.Features.Rewards;
using Quarrin.Model;

namespace Quarrin.GameLogicLayer.Features.Factories;

/// <summary>Tells what one pack of a product costs and yields.</summary>
public interface IResourceProvider
{
    IResourceEntity GetResourceEntity(string resourceId);
    IRewardFeatureData GetRewardData(string resourceId);
}

public interface IResourceEntity
{
    string Id { get; }
    int RequiredPlayerLevel { get; }
    int SecondsToCreate { get; }
    string? ProducedByFactory { get; }
    int ProductionVolume { get; }
    IPaymentFeatureData ConsumptionResources { get; }
}
