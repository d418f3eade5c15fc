using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.Rewards.Commands;

/// <summary>Takes a reward out of the queue; it fails for one that is not there, so nothing is claimed twice.</summary>
public sealed class RemoveUnclaimedRewardCommand(string id) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        if (string.IsNullOrEmpty(id))
            throw new InvalidOperationException("Invalid unclaimed item id");
        if (!Items(context).Exists(item => item.Id == id))
            throw new InvalidOperationException($"There is no unclaimed item with id: {id}");
        return true;
    }

    public Task Run(CommandContext context)
    {
        var items = Items(context);
        items.RemoveAt(items.FindIndex(item => item.Id == id));
        return Task.CompletedTask;
    }

    private static List<UnclaimedRewardItem> Items(CommandContext context) =>
        context.Inventory.Single<UnclaimedRewardItems>().UnclaimedItems;
}
