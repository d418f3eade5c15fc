/*
 * Runs the opening of a box as a fixed sequence: the subclass picks an item, the item's kind
 * decides how it is handed over, and LootBoxInfo then notes it as not yet shown.
 * GetRewardOfLootBoxCommand picks by reward id, OpenLootBoxCommand by a random roll.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Quarrin.Model.NewToPlayer;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Data.Rewards.LootBoxes;

/// <summary>Grants one item of a loot box and records it as the last reward; a subclass chooses the item.</summary>
public abstract class GrantLootBoxItemCommand(string lootBoxId) : ICommand
{
    /// <summary>
    /// Holds configuration ids, not ids of the new instances. LootBoxDataProvider reads it after
    /// the run to add avatars; it stays empty for a currency.
    /// </summary>
    public List<string> ClaimedLocomotives { get; } = [];

    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        var item = Choose(context.Config.Require<LootBoxConfig>(lootBoxId));
        Log.Info($"Reward: {item.RewardId}");

        if (item.IsLocomotive)
            GrantLocomotive(context, context.Config.Require<LocomotiveConfig>(item.RewardId));
        else if (item.IsCurrency)
            context.Wallet.AddCurrency(item.RewardId, item.Amount);
        else
            Log.Error($"Unknown reward {item.Amount} {item.RewardId}");

        // Stores the item's id, not its reward id, because GetLastGrantedLootBoxItem looks it up
        // among the item rows.
        var info = context.Inventory.Single<LootBoxInfo>();
        (info.LastReward, info.LastRewardShown) = (item.Id, false);
        return Task.CompletedTask;
    }

    protected abstract LootBoxItemConfig Choose(LootBoxConfig box);

    private void GrantLocomotive(CommandContext context, LocomotiveConfig model)
    {
        // A model with its own region needs no override; otherwise the region last opened at the
        // time of the grant is written into the instance.
        var regionOverride = model.RegionId is null ? context.Config.GetLastOpenedRegion(context.Inventory) : null;
        var locomotive = new Locomotive
        {
            Id = Guid.NewGuid().ToString(),
            LocomotiveConfig = model,
            RegionOverrideConfig = regionOverride,
        };
        // BaseCapacity is read from the instance, so this comes after the initializer.
        locomotive.Capacity = locomotive.BaseCapacity;

        context.Inventory.Add(locomotive);
        context.Inventory.Single<NewItemsToPlayer>().Items.Add(locomotive.Id);
        ClaimedLocomotives.Add(model.Id);
    }
}

/// <summary>Opens a box with a chosen reward, even one that no roll gives.</summary>
public sealed class GetRewardOfLootBoxCommand(string lootBoxId, string rewardId) : GrantLootBoxItemCommand(lootBoxId)
{
    /// <summary>
    /// If several items share the reward id, the first in the box is taken.
    /// </summary>
    protected override LootBoxItemConfig Choose(LootBoxConfig box) =>
        box.Rewards.Find(item => item.RewardId == rewardId)
        ?? throw new ArgumentException($"Loot box {box.Id} does not hold {rewardId}");
}
