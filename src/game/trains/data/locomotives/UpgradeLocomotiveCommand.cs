/*
 * Raises the level of an inventory locomotive and then sets the capacity that goes with it.
 * IsCanBeApplied reports a missing item or an exceeded limit by throwing rather than by returning
 * false; Run does not repeat the limit check, so it depends on that test having passed.
 */
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Data.Trains;

/// <summary>Adds levels to a locomotive, up to the limit of its table.</summary>
public sealed class UpgradeLocomotiveCommand(string locomotiveItemId, int levelAmount) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        var locomotive =
            context.Inventory.Get<Locomotive>(locomotiveItemId)
            ?? throw new InvalidOperationException($"Locomotive item with id {locomotiveItemId} does not exist");
        if (!locomotive.CanGainLevels(levelAmount))
            throw new InvalidOperationException("Unable to upgrade a locomotive beyond its limit");
        return true;
    }

    public Task Run(CommandContext context)
    {
        var locomotive = context.Inventory.Require<Locomotive>(locomotiveItemId);
        locomotive.UpgradeLevel += levelAmount;
        // The level has to be raised first, because the capacity is looked up from it: level 3
        // plus 2 takes the capacity of level 5.
        locomotive.Capacity = locomotive.UpgradeConfig.GetLocomotiveCapacityOfLevel(locomotive.UpgradeLevel);
        return Task.CompletedTask;
    }
}
