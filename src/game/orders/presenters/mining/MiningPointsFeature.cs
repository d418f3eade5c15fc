using Quarrin.Adapters.Orders;
using Quarrin.Features;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Presenters.Orders;

/// <summary>Opens the mining points whose conditions are met, in the order of the configuration.</summary>
public sealed class MiningPointsFeature(IConfigService configService, IMiningAdapter mining) : IMiningPointsFeature
{
    /// <summary>Each opening is awaited before the next point is checked, since it may open the way for that one.</summary>
    public async Task UnlockNewMiningPoints()
    {
        foreach (var config in configService.Get<MiningConfig>())
            if (mining.IsAvailableToOpen(config.Id))
                await mining.OpenMining(config.Id);
    }

    public MiningConfig? GetNewMiningPoint() =>
        configService.Get<MiningConfig>().FirstOrDefault(config => mining.IsAvailableToOpen(config.Id));
}

/// <summary>While the feature is off, no point opens.</summary>
public sealed class MiningPointsFeatureDecorator(MiningPointsFeature feature, IConfigService configService)
    : BaseFeatureDecorator<MiningPointsFeature>(feature, configService),
        IMiningPointsFeature
{
    public Task UnlockNewMiningPoints() => IsEnabled ? Feature.UnlockNewMiningPoints() : Task.CompletedTask;

    public MiningConfig? GetNewMiningPoint() => IsEnabled ? Feature.GetNewMiningPoint() : null;
}

public sealed class MiningPointsFeatureInstaller : BaseFeatureInstaller<MiningPointsFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<MiningPointsFeature, MiningPointsFeatureDecorator>(container);
}
