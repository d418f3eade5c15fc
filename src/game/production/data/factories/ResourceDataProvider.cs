/*
 * Looks up a product's config by id and wraps it in the view the caller needs: a recipe with its
 * payment, or a reward. Both go through one lookup, so an unknown id throws instead of returning
 * null.
 */
using Quarrin.DataLayer.Payments;
using Quarrin.DataLayer.Rewards;
using Quarrin.GameLogicLayer.Features.Factories;
using Quarrin.GameLogicLayer.Features.Rewards;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Factories;

/// <summary>Reads what one pack of a product costs and what collecting it grants.</summary>
public sealed class ResourceDataProvider(IConfigService configService) : IResourceProvider
{
    public IResourceEntity GetResourceEntity(string resourceId)
    {
        var config = Config(resourceId);
        // Recipe and payment are built on the same config object, so they describe the same pack.
        return new ResourceDataEntity(config, new PaymentFeatureEntity(config));
    }

    public IRewardFeatureData GetRewardData(string resourceId) => new RewardFeatureEntity(Config(resourceId));

    private ResourceConfig Config(string resourceId) =>
        configService.Get<ResourceConfig>(resourceId)
        ?? throw new ArgumentException("There is no resource config with id: " + resourceId);
}
