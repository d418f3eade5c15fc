/*
 * Switches a saved pass to premium and adds an auto-collected entry to the unclaimed rewards. Both
 * steps depend on Premium still being false, so a pass that is already premium does not queue the
 * entry again.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.SeasonPass.Commands;

/// <summary>Opens the premium track and queues the reward that announces it.</summary>
public sealed class OpenSeasonPassPremiumCommand(string seasonPassId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) =>
        context.Inventory.Get<SeasonPassInventoryItem>(seasonPassId) is { Premium: false };

    public Task Run(CommandContext context)
    {
        context.Inventory.Require<SeasonPassInventoryItem>(seasonPassId).Premium = true;
        // The pass's own id serves as the reward id, and no amount or availability time is set.
        context
            .Inventory.Single<UnclaimedRewardItems>()
            .UnclaimedItems.Add(
                new UnclaimedRewardItem
                {
                    Id = Guid.NewGuid().ToString(),
                    RewardId = seasonPassId,
                    Source = seasonPassId,
                    CanAutoCollect = true,
                }
            );
        return Task.CompletedTask;
    }
}
