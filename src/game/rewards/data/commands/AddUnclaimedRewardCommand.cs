using Quarrin.GameLogicLayer.Features.Rewards;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.Rewards.Commands;

/// <summary>Queues a reward for the player to collect.</summary>
public sealed class AddUnclaimedRewardCommand(UnclaimedRewardItem item) : ICommand
{
    /// <summary>The reward that the command queues.</summary>
    public UnclaimedRewardItem Item => item;

    /// <summary>Queues a new reward of the given kind, marked with where it came from for the analytics of its collection.</summary>
    public static AddUnclaimedRewardCommand For(ClaimRewardInfo info, string analyticsSource, string analyticsFrom) =>
        new(
            new UnclaimedRewardItem
            {
                Id = Guid.NewGuid().ToString(),
                Source = info.Source,
                RewardId = info.RewardId,
                CanAutoCollect = info.CanAutoCollect,
                Amount = info.Amount,
                WillBeAvailableForTime = info.WillBeAvailableForTime,
                Metadata = { Source = analyticsSource, ClaimedFrom = analyticsFrom },
            }
        );

    public bool IsCanBeApplied(CommandContext context) => item is not null;

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<UnclaimedRewardItems>().UnclaimedItems.Add(item);
        return Task.CompletedTask;
    }
}
