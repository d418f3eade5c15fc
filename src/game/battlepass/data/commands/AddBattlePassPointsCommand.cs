/*
 * Raises the saved points, which LevelRewardRule compares with a level's threshold.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass;

/// <summary>Adds points to the battle pass.</summary>
public sealed class AddBattlePassPointsCommand(int amount) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        // Adds to the saved total: 40 points and an amount of 15 leave 55.
        context.Inventory.Single<BattlePassItem>().Points += amount;
        return Task.CompletedTask;
    }
}
