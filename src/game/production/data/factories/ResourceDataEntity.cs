using Quarrin.Model;

namespace Quarrin.DataLayer.Factories;

/// <summary>A product's recipe: how long one pack takes, what it costs and how many units it holds.</summary>
public sealed class ResourceDataEntity(IResourceConfig resourceConfig, IPaymentFeatureData payment)
    : GameLogicLayer.Features.Factories.IResourceEntity
{
    public string Id => resourceConfig.Id;
    public int RequiredPlayerLevel => resourceConfig.RequiredPlayerLevel;
    public int SecondsToCreate => resourceConfig.SecondsToCreate;
    public string? ProducedByFactory => resourceConfig.ProducedByFactory;
    public int ProductionVolume => resourceConfig.ProductionVolume;
    public IPaymentFeatureData ConsumptionResources => payment;
}
