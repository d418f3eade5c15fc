using Quarrin.Factories.Controllers;
using Quarrin.Factories.Handlers;
using Tolvek.Core;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Factories;

/// <summary>
/// Puts the factories' route actions, their provider and their timer handler into the game logic from its start, so that
/// production left running while the game was closed is completed at the next start.
/// </summary>
public sealed class FactoryGameFeature : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting)
    {
        container.BindAll<BoostProcessByAdsMiniController>().Eager();
        container.BindAll<BoostProcessMiniController>().Eager();
        container.BindAll<CancelProduceResourceMiniController>().Eager();
        container.BindAll<CollectProducedResourceMiniController>().Eager();
        container.BindAll<CompleteProcessMiniController>().Eager();
        container.BindAll<CreateProcessMiniController>().Eager();
        container.BindAll<MarkAllFactoriesAsShownToPlayerMiniController>().Eager();
        container.BindAll<MarkAllResourcesAsShownToPlayerMiniController>().Eager();
        container.BindAll<ResetFactoryAdsMiniController>().Eager();
        container.BindAll<SelectFactoryMiniController>().Eager();
        container.BindAll<UpgradeFactoryMiniController>().Eager();
        container.BindAll<FactoryProvider>();
        container.BindAll<FactoryTimerHandler>();
        container.Resolve<LoggerCreator>().CreateLogger("Factory");
    }
}
