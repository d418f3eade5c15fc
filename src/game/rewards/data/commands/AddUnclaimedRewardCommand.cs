using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.Rewards.Commands;

/// <summary>Queues a reward for the player to collect.</summary>
public sealed class AddUnclaimedRewardCommand(UnclaimedRewardItem item) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => item is not null;

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<UnclaimedRewardItems>().UnclaimedItems.Add(item);
        return Task.CompletedTask;
    }
}
