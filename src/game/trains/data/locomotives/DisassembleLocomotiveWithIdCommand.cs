/*
 * Takes one locomotive out of the inventory, counts it as disassembled and stores the refund that
 * the caller worked out. IsCanBeApplied throws OperationCanceledException for a missing or busy
 * locomotive rather than returning false.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Data.Trains;

/// <summary>Removes a locomotive and leaves its refund among the unclaimed rewards.</summary>
public sealed class DisassembleLocomotiveWithIdCommand(string locomotiveItemId, IReadOnlyList<UnclaimedRewardItem> refund)
    : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        var locomotive =
            context.Inventory.Get<Locomotive>(locomotiveItemId)
            ?? throw new OperationCanceledException($"There is no locomotive with id: {locomotiveItemId} in inventory.");
        if (locomotive.IsBusy)
            throw new OperationCanceledException("Locomotive is on route");
        return true;
    }

    public Task Run(CommandContext context)
    {
        // Read before the removal, since the item can no longer be found by its id afterwards.
        var modelId = context.Inventory.Require<Locomotive>(locomotiveItemId).LocomotiveConfigId;
        context.Inventory.Remove(locomotiveItemId);

        var disassembled = context.Inventory.Single<DisassembleData>().DisassembledLocomotives;
        // A model not yet in the table starts from 0, so its first disassembly records 1.
        disassembled[modelId] = disassembled.GetValueOrDefault(modelId) + 1;
        context.Inventory.Single<UnclaimedRewardItems>().UnclaimedItems.AddRange(refund);
        return Task.CompletedTask;
    }
}
