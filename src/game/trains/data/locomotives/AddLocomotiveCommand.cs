/*
 * Checks a grant of locomotives and then adds them to the inventory. IsCanBeApplied throws on a
 * bad amount, level or model id instead of returning false, and Run repeats none of those checks.
 * Run computes region and capacity once and shares them among the new items.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Quarrin.Model.NewToPlayer;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Data.Trains;

/// <summary>Gives the player new locomotives of one model; a model without a region joins the last opened one.</summary>
public sealed class AddLocomotiveCommand(string modelId, int amount, int level) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        // At least one locomotive must be asked for, while level 0 is accepted below.
        if (amount < 1)
            throw new InvalidOperationException("Invalid locomotive amount value. Unable to add 0 or negative value");
        if (level < 0)
            throw new InvalidOperationException("Invalid locomotive level value. Level value is negative");
        if (string.IsNullOrEmpty(modelId))
            throw new InvalidOperationException("Invalid locomotive model id");
        if (context.Config.Get<LocomotiveConfig>(modelId) is null)
            throw new InvalidOperationException($"There is no locomotive config with model id: {modelId}");
        return true;
    }

    public Task Run(CommandContext context)
    {
        var config = context.Config.Require<LocomotiveConfig>(modelId);
        // Looked up only for a config without a region, which is exactly when the next line falls
        // back to it.
        var regionOverride = config.RegionId is null ? context.Config.GetLastOpenedRegion(context.Inventory) : null;
        var capacity = config.GetUpgradeConfig(config.RegionId ?? regionOverride!.Id).GetLocomotiveCapacityOfLevel(level);

        // Each pass makes a separate item: an amount of 3 adds three ids to the inventory and to
        // the list of items new to the player.
        for (var i = 0; i < amount; i++)
        {
            var locomotive = new Locomotive
            {
                Id = Guid.NewGuid().ToString(),
                LocomotiveConfig = config,
                Capacity = capacity,
                UpgradeLevel = level,
            };
            if (regionOverride is not null)
                locomotive.RegionOverrideConfig = regionOverride;
            context.Inventory.Add(locomotive);
            context.Inventory.Single<NewItemsToPlayer>().Items.Add(locomotive.Id);
        }
        return Task.CompletedTask;
    }
}
