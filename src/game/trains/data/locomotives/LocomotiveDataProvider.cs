/*
 * Answers questions about locomotives from the configs and the inventory, and grants new ones
 * through a command. Model ids lead to configs and item ids to inventory entries, while the region
 * queries combine both sources. The list queries each refill a list kept in a field, so a result
 * lasts only until the same query runs again. Granting runs the command, then adds the avatar and
 * finally announces the type.
 */
using Quarrin.Adapters.Profile;
using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Data.Trains;

/// <summary>Grants the player's locomotives and finds them, owned or still to be won, by id and by region.</summary>
public sealed class LocomotiveDataProvider(
    IConfigService configService,
    IInventory inventory,
    ICommandsProcessor commandsProcessor,
    IPlayerAvatarDataProvider playerAvatarDataProvider,
    IGlimraQuarrin glimraQuarrin
) : ILocomotiveDataProvider
{
    private readonly List<ILocomotiveItemEntity> _locomotiveItemEntities = [];
    private readonly List<ILocomotiveItem> _obtainLocomotives = [];
    private readonly List<ILocomotiveConfig> _lockedLocomotives = [];

    public CustomEvent<string> GrantedNewLocomotiveOfType { get; } = new();

    public IDynamicContent GetDynamicContent(string locomotiveId) => configService.Require<LocomotiveConfig>(locomotiveId);

    public ILocomotiveEntity GetLocomotiveEntity(string locomotiveId)
    {
        var config = configService.Require<LocomotiveConfig>(locomotiveId);
        // A config without a region, or with one that Regions does not know, is shown in the last
        // region.
        var region = string.IsNullOrEmpty(config.RegionId)
            ? glimraQuarrin.Regions.LastRegion
            : glimraQuarrin.Regions[config.RegionId] ?? glimraQuarrin.Regions.LastRegion;
        return new LocomotiveEntity(config, inventory, region);
    }

    /// <summary>
    /// Wraps the item without checking the lookup, so pass only the id of a locomotive the player
    /// owns; GetLocomotive is the lookup that can answer null.
    /// </summary>
    public ILocomotiveItemEntity GetLocomotiveItemEntity(string locomotiveItemId) =>
        new LocomotiveItemEntity(inventory.Get<Locomotive>(locomotiveItemId)!);

    public ILocomotiveConfig GetLocomotiveConfig(string locomotiveId) => configService.Require<LocomotiveConfig>(locomotiveId);

    public IReadOnlyList<ILocomotiveItemEntity> GetLocomotiveItemEntities() =>
        _locomotiveItemEntities.Refill(
            inventory.Get<Locomotive>().Select(ILocomotiveItemEntity (locomotive) => new LocomotiveItemEntity(locomotive))
        );

    /// <summary>
    /// The event comes last, so listeners find the locomotives and avatar in place, and an
    /// exception in either step keeps it from firing. It fires once per call, even for an amount of
    /// 3.
    /// </summary>
    public async Task AddLocomotiveAsync(string modelId, int amount, int level)
    {
        await commandsProcessor.Execute(new AddLocomotiveCommand(modelId, amount, level));
        await playerAvatarDataProvider.AddAvatarByLocomotiveId(modelId);
        GrantedNewLocomotiveOfType.Fire(configService.Require<LocomotiveConfig>(modelId).TypeId.Instance.Id);
    }

    public IReadOnlyList<ILocomotiveItem> GetObtainedRegionLocomotives(string regionId) =>
        _obtainLocomotives.Refill(inventory.GetLocomotivesOfRegion(regionId));

    public ILocomotiveItem? GetLocomotive(string itemId) => inventory.Get<Locomotive>(itemId);

    /// <summary>
    /// Ownership is checked across the whole inventory, not just this region. A model without a
    /// region is therefore offered in each region until the player owns one, and then vanishes from
    /// all of them.
    /// </summary>
    public IReadOnlyList<ILocomotiveConfig> GetLockedRegionLocomotives(string regionId)
    {
        // A set, so that each config is tested without walking through the inventory again.
        var owned = inventory.Get<Locomotive>().Select(locomotive => locomotive.LocomotiveConfig).ToHashSet();
        return _lockedLocomotives.Refill(
            configService
                .Get<LocomotiveConfig>()
                .Where(config =>
                    (config.RegionId is null || config.RegionId == regionId)
                    && !owned.Contains(config)
                    && !config.NotDisplayWhenNotAvailable
                )
        );
    }
}
