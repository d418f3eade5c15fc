using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Data.Rewards.LootBoxes;

/// <summary>Records that the player has seen what the last box held.</summary>
public sealed class MarkLootBoxAsShownCommand : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<LootBoxInfo>().LastRewardShown = true;
        return Task.CompletedTask;
    }
}
