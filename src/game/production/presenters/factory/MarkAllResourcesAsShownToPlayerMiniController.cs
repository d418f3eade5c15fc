/*
 * Clears new marks for every configured resource or for those of one factory; both ways end in
 * MarkShown, which holds the rule.
 */
using Core.Flow;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.NewToPlayer;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Factories.Controllers;

/// <summary>Takes the new marks off the resources that the player's level opens.</summary>
[Route("Factory")]
public sealed class MarkAllResourcesAsShownToPlayerMiniController(
    FactoryProvider factoryProvider,
    IConfigService configService,
    INewToPlayerFeature newToPlayer,
    IPlayer player
) : MiniController
{
    public async Task MarkAllResourcesAsShownToPlayerAsync()
    {
        // Copied first, so the loop does not depend on the config collection staying unchanged
        // across awaits.
        foreach (var resource in configService.Get<ResourceConfig>().ToList())
            await MarkShown(resource);
    }

    public async Task MarkResourcesAsShownToPlayerAsync(string factoryId)
    {
        // A blank or unknown factory id does nothing.
        if (string.IsNullOrWhiteSpace(factoryId) || factoryProvider.GetFactoryItem(factoryId) is not { } factory)
            return;
        foreach (var resource in factory.Config.ConsumableResources)
            await MarkShown(resource);
    }

    /// <summary>
    /// A resource with PlayerLevel 8 keeps its mark at player level 7 and loses it at 8.
    /// </summary>
    private async Task MarkShown(ResourceConfig resource)
    {
        if (newToPlayer.IsNew(resource.Id) && player.Level >= resource.PlayerLevel)
            await newToPlayer.MarkAsShown(resource.Id);
    }
}
