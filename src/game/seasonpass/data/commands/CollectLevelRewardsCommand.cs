using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using static Quarrin.DataLayer.SeasonPass.SeasonPassRewardDataService;

namespace Quarrin.DataLayer.SeasonPass.Commands;

/// <summary>Queues level rewards of one track: all of them, or none if any is not the player's to take.</summary>
public abstract class CollectLevelRewardsCommand(string seasonPassId, bool premium, List<RewardLevelInfo> levels) : ICommand
{
    public List<RewardLevelInfo> Levels { get; init; } = levels;

    public bool IsCanBeApplied(CommandContext context) =>
        context.Inventory.Get<SeasonPassInventoryItem>(seasonPassId) is { } pass
        && (pass.Premium || !premium)
        && Levels.All(entry =>
            context.Config.Get<SeasonPassLevelConfig>(entry.LevelId) is { } level
            && pass.Points >= level.PointsToReach
            && !Collected(pass).Contains(level.Level)
        );

    public Task Run(CommandContext context)
    {
        var pass = context.Inventory.Require<SeasonPassInventoryItem>(seasonPassId);
        foreach (var entry in Levels)
        {
            var level = context.Config.Require<SeasonPassLevelConfig>(entry.LevelId);
            var row = (premium ? level.PremiumTicketReward : level.FreeTicketReward).Instance;
            context
                .Inventory.Single<UnclaimedRewardItems>()
                .UnclaimedItems.Add(
                    new UnclaimedRewardItem
                    {
                        Id = Guid.NewGuid().ToString(),
                        RewardId = entry.RewardId,
                        Source = row.Id,
                        CanAutoCollect = entry.CanAutoCollect,
                        Amount = row.Reward.Amount,
                        WillBeAvailableForTime = row.Reward.WillBeAvailableForTime,
                        Metadata = new() { Source = $"season_pass_{seasonPassId}", ClaimedFrom = $"season_pass_{level.Id}_card" },
                    }
                );
            Collected(pass).Add(level.Level);
        }
        return Task.CompletedTask;
    }

    private List<int> Collected(SeasonPassInventoryItem pass) => premium ? pass.CollectedPremiumRewards : pass.CollectedRewards;
}
