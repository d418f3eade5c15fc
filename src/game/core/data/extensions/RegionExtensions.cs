/*
 * Stores an event region under its config's id, doing nothing for a null config, and switches
 * regions by overwriting the id in the single ActiveRegion item, without checking that the region
 * is open.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.CommandsExtension;

/// <summary>Opens and switches regions. For use inside a command only.</summary>
public static class RegionExtensions
{
    public static void OpenNewEventRegion(this CommandContext context, EventRegionConfig? config)
    {
        if (config is not null)
            context.Inventory.Add(new EventRegion { Id = config.Id, Config = config });
    }

    public static void ChangeActiveRegion(this CommandContext context, string regionId) =>
        context.Inventory.Single<ActiveRegion>().RegionId = regionId;
}
