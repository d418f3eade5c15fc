/*
 * Clears new marks for all factories or for one given id, under the same rule: the factory is
 * still new and the player's level reaches its PlayerLevel. Factories above that level keep their
 * mark for a later call.
 */
using Core.Flow;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.NewToPlayer;

namespace Quarrin.Factories.Controllers;

/// <summary>Takes the new marks off the factories that the player's level opens.</summary>
[Route("Factory")]
public sealed class MarkAllFactoriesAsShownToPlayerMiniController(
    FactoryProvider factoryProvider,
    INewToPlayerFeature newToPlayer,
    IPlayer player
) : MiniController
{
    public async Task MarkAllFactoriesAsShownToPlayerAsync()
    {
        // GetAll returns a fresh list, so inventory changes during the awaits cannot disturb the
        // loop.
        foreach (var factory in factoryProvider.GetAll())
            if (newToPlayer.IsNew(factory.Id) && player.Level >= factory.Config.PlayerLevel)
                await newToPlayer.MarkAsShown(factory.Id);
    }

    public async Task MarkFactoriesAsShownToPlayerAsync(string factoryId)
    {
        if (string.IsNullOrWhiteSpace(factoryId) || !newToPlayer.IsNew(factoryId))
            return;
        if (factoryProvider.GetFactoryItem(factoryId) is { } factory && player.Level >= factory.Config.PlayerLevel)
            await newToPlayer.MarkAsShown(factoryId);
    }
}
