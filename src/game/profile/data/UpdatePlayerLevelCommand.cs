/*
 * Spends the wallet's experience on as many levels as it covers and grants the rewards of the rows
 * passed. IsCanBeApplied makes sure that the current level has a row and that the experience meets
 * it; Run then loops, updating wallet, rewards and scenario orders one level at a time. The four
 * public lists are filled during Run for the caller to read afterwards, and nothing clears them,
 * so each execution needs a new instance.
 */
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Quarrin.Model.NewToPlayer;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Data.Profile;

/// <summary>Turns experience into levels, a level row at a time, and grants each completed level's rewards.</summary>
public sealed class UpdatePlayerLevelCommand : ICommand
{
    /// <summary>
    /// Levels completed, not levels reached: going from 4 to 6 adds 4 and 5.
    /// </summary>
    public List<int> NewLevels { get; } = [];
    public List<string> NewRegions { get; } = [];
    public List<string> NewLocomotives { get; } = [];
    public List<string> NewScenarioOrders { get; } = [];

    public bool IsCanBeApplied(CommandContext context)
    {
        var experience = (int)context.Wallet.GetCurrencyAmount(PlayerDataProvider.ExperienceId);
        var level = (int)context.Wallet.GetCurrencyAmount(PlayerDataProvider.LevelId);
        var row =
            RowOf(context.Config, level) ?? throw new OperationCanceledException($"Level config for level: {level} not found");
        return experience >= row.Exp
            ? true
            : throw new OperationCanceledException(
                $"Can't update player level. Required experience {row.Exp}, but you have only {experience}"
            );
    }

    public Task Run(CommandContext context)
    {
        var experience = (int)context.Wallet.GetCurrencyAmount(PlayerDataProvider.ExperienceId);
        var level = (int)context.Wallet.GetCurrencyAmount(PlayerDataProvider.LevelId);
        // The row cannot be missing here as long as IsCanBeApplied ran first, since it throws when
        // there is none.
        var row = RowOf(context.Config, level)!;
        // With 250 experience at level 1 and rows requiring 100 and 200, one pass leaves 150 at
        // level 2, and 150 is below 200, so the loop ends.
        while (experience >= row.Exp)
        {
            NewLevels.Add(level);
            // The last row has no next one: its level is still listed, the surplus experience is
            // emptied, and the loop ends before the reward step.
            if (row.NextLevelConfig is not { } next)
            {
                context.Wallet.SetCurrency(PlayerDataProvider.ExperienceId, 0);
                break;
            }
            context.Wallet.SetCurrency(PlayerDataProvider.ExperienceId, experience - row.Exp);
            context.Wallet.SetCurrency(PlayerDataProvider.LevelId, ++level);
            experience = (int)context.Wallet.GetCurrencyAmount(PlayerDataProvider.ExperienceId);
            // The row is still that of the level just completed, so this must come before it moves
            // on to the next one.
            foreach (var (reward, amount) in row.Rewards)
                Grant(context, reward.RewardId, amount);
            row = next;
            // The level was already raised above, so orders are unlocked for the level reached;
            // both calls add to the same list.
            context.UnlockScenarioOrderAfterLevelUp(level, NewScenarioOrders);
            context.OpenAvailableScenarioOrders(level, NewScenarioOrders);
        }
        return Task.CompletedTask;
    }

    private static PlayerLevelConfig? RowOf(IConfigService config, int level) =>
        config.Get<PlayerLevelConfig>().FirstOrDefault(row => row.Level == level);

    private void Grant(CommandContext context, string rewardId, int amount)
    {
        var config = context.Config;
        if (string.IsNullOrEmpty(rewardId))
            return;
        if (config.IsResource(rewardId) || config.IsCurrency(rewardId))
        {
            context.Wallet.AddCurrency(rewardId, amount);
        }
        else if (config.IsLocomotive(rewardId))
        {
            var model = config.Get<LocomotiveConfig>(rewardId)!;
            // A model without a region of its own is assigned the last opened region; otherwise
            // the override stays null.
            var regionOverride = model.RegionId is null ? config.GetLastOpenedRegion(context.Inventory) : null;
            var locomotive = new Locomotive
            {
                Id = Guid.NewGuid().ToString(),
                LocomotiveConfig = model,
                RegionOverrideConfig = regionOverride,
            };
            // BaseCapacity is read from the instance, so this waits until its configuration is
            // assigned.
            locomotive.Capacity = locomotive.BaseCapacity;
            context.Inventory.Add(locomotive);
            // The mark uses the id of this one locomotive, while the result list takes the model's
            // id, by which its avatar is found.
            context.Inventory.Single<NewItemsToPlayer>().Items.Add(locomotive.Id);
            NewLocomotives.Add(model.Id);
        }
        else if (config.IsRegion(rewardId))
        {
            context.Inventory.Add(new Region { Id = rewardId });
            var marks = context.Inventory.Single<NewItemsToPlayer>().Items;
            marks.Add(rewardId);
            // A region gets two marks, its own id and the id of its world map notification.
            marks.Add(config.Get<RegionConfig>(rewardId)!.WorldMapNotificationId);
            NewRegions.Add(rewardId);
        }
    }
}
