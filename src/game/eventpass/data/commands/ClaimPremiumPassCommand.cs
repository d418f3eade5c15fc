/*
 * Sets HasPremium on the saved pass and queues an auto-collectable reward that carries the pass id
 * as both its reward and its source.
 */
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Passes.Commands;

/// <summary>Opens the premium track and leaves the ticket among the rewards to hand out.</summary>
public sealed class ClaimPremiumPassCommand(string passId) : ICommand
{
    /// <summary>
    /// The pattern fails for a missing pass as well as for one that has premium, so a repeated
    /// grant queues no second reward.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context) => context.Inventory.Get<PassItem>(passId) is { HasPremium: false };

    public Task Run(CommandContext context)
    {
        context.Inventory.Require<PassItem>(passId).HasPremium = true;
        context.AddUnclaimedReward(
            new UnclaimedRewardItem
            {
                Id = Guid.NewGuid().ToString(),
                RewardId = passId,
                Source = passId,
                CanAutoCollect = true,
            }
        );
        return Task.CompletedTask;
    }
}
