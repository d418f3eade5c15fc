using Quarrin.Factories.Controllers;
using Quarrin.Factories.Handlers;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Factories;

/// <summary>
/// Puts the factories' provider, their timer handler and their route actions into the game logic from its start, so that production
/// left running while the game was closed is completed at the next start.
/// </summary>
public sealed class FactoryProductionInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting)
    {
        container.BindAll<FactoryProvider>();
        container.BindAll<CompleteProcessMiniController>().Eager();
        container.BindAll<ResetFactoryAdsMiniController>().Eager();
        container.BindAll<CreateProcessMiniController>().Eager();
        container.BindAll<CollectProducedResourceMiniController>().Eager();
        container.BindAll<CancelProduceResourceMiniController>().Eager();
        container.BindAll<UpgradeFactoryMiniController>().Eager();
        container.BindAll<SelectFactoryMiniController>().Eager();
        container.BindAll<BoostProcessMiniController>().Eager();
        container.BindAll<BoostProcessByAdsMiniController>().Eager();
        container.BindAll<FactoryTimerHandler>();
    }
}
