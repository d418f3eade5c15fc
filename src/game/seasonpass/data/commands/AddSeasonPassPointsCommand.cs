/*
 * Caps the level points at the highest PointsToReach and carries the excess over to the infinity
 * track, for a pass that exists and has not ended.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.SeasonPass.Commands;

/// <summary>Adds points to the level track, and turns what lies beyond its top into infinity rewards.</summary>
public sealed class AddSeasonPassPointsCommand(int amount, string seasonPassId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) =>
        context.Inventory.Get<SeasonPassInventoryItem>(seasonPassId) is { IsEnded: false };

    public Task Run(CommandContext context)
    {
        var pass = context.Inventory.Require<SeasonPassInventoryItem>(seasonPassId);
        var config = context.Config.Require<SeasonPassConfig>(seasonPassId);
        var top = config.Levels.Max(level => level.Instance.PointsToReach);
        var sum = pass.Points + amount;
        if (sum > top)
        {
            // With top 1000, step 100, 950 points and 20 infinity points, adding 300 makes the sum
            // 1250, so 270 is divided: 2 rewards are earned and 70 infinity points stay.
            var (rewards, rest) = Math.DivRem(pass.InfinityPoints + sum - top, config.PointsToReachInfinityReward);
            pass.InfinityRewardsAmount += rewards;
            pass.InfinityPoints = rest;
        }
        pass.Points = Math.Min(sum, top);
        return Task.CompletedTask;
    }
}
