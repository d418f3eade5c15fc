using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using static Quarrin.DataLayer.SeasonPass.SeasonPassRewardDataService;

namespace Quarrin.DataLayer.SeasonPass.Commands;

/// <summary>Queues level rewards of one track: all of them, or none if any is not the player's to take.</summary>
public abstract class CollectLevelRewardsCommand(string seasonPassId, bool premium, List<RewardLevelInfo> levels)
    : ICommand,
        IExplainsRefusal
{
    public List<RewardLevelInfo> Levels { get; init; } = levels;

    public bool IsCanBeApplied(CommandContext context) => Refuses(context) is null;

    public Exception Refusal(CommandContext context) => Refuses(context) ?? Refused();

    /// <summary>Why the rewards are not the player's to take, in the words of its text key; null when they are.</summary>
    private Exception? Refuses(CommandContext context)
    {
        if (context.Inventory.Get<SeasonPassInventoryItem>(seasonPassId) is not { } pass)
            return Refused().Because(SeasonPassRefusals.NoSeason);
        if (premium && !pass.Premium)
            return Refused().Because(SeasonPassRefusals.NoPremium);
        foreach (var entry in Levels)
        {
            if (context.Config.Get<SeasonPassLevelConfig>(entry.LevelId) is not { } level)
                return Refused().Because(SeasonPassRefusals.NoSeason);
            if (Collected(pass).Contains(level.Level))
                return Refused().Because(SeasonPassRefusals.Collected);
            if (pass.Points < level.PointsToReach)
                return Refused().Because(SeasonPassRefusals.NotReached);
        }
        return null;
    }

    private InvalidOperationException Refused() => new($"{GetType().Name} was refused");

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
