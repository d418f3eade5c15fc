/*
 * Checks a list of level rewards against the saved pass and then adds them to the unclaimed
 * rewards. Refuses does the checking for both IsCanBeApplied and Refusal, so the decision and its
 * explanation cannot drift apart. Run does not check again and relies on IsCanBeApplied having
 * been asked first. The premium flag picks both the ticket that is paid out and the list of
 * collected levels that is read and extended.
 */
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
    /// <summary>
    /// Starts with what the subclass passes: one entry for a single claim, or an empty list that
    /// the caller replaces through the initializer. Left empty, it makes Run queue nothing.
    /// </summary>
    public List<RewardLevelInfo> Levels { get; init; } = levels;

    public bool IsCanBeApplied(CommandContext context) => Refuses(context) is null;

    public Exception Refusal(CommandContext context) => Refuses(context) ?? Refused("for no reason that it knows");

    /// <summary>Why the rewards are not the player's to take, with the text key of the player's words; null when they are.</summary>
    private Exception? Refuses(CommandContext context)
    {
        if (context.Inventory.Get<SeasonPassInventoryItem>(seasonPassId) is not { } pass)
            return Refused("the season is not the player's").Because(SeasonPassRefusals.NoSeason);
        if (premium && !pass.Premium)
            return Refused("the pass has no premium").Because(SeasonPassRefusals.NoPremium);
        // The first entry that fails decides the answer for the whole list, before Run has changed
        // anything.
        foreach (var entry in Levels)
        {
            if (context.Config.Get<SeasonPassLevelConfig>(entry.LevelId) is not { } level)
                return Refused($"level {entry.LevelId} is not the season's").Because(SeasonPassRefusals.NoSeason);
            if (Collected(pass).Contains(level.Level))
                return Refused($"level {level.Level} is collected").Because(SeasonPassRefusals.Collected);
            // Reaching the exact number is enough: a level at 300 points is refused at 299 and
            // allowed at 300.
            if (pass.Points < level.PointsToReach)
                return Refused($"level {level.Level} is not reached").Because(SeasonPassRefusals.NotReached);
        }
        return null;
    }

    private InvalidOperationException Refused(string why) => new($"{GetType().Name} was refused: {why}");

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
            // The level's number is recorded, not its config id; Refuses and SeasonPassRewardSlot
            // look up the same number.
            Collected(pass).Add(level.Level);
        }
        return Task.CompletedTask;
    }

    private List<int> Collected(SeasonPassInventoryItem pass) => premium ? pass.CollectedPremiumRewards : pass.CollectedRewards;
}
