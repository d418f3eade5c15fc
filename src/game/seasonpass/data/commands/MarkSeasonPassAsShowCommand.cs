/*
 * Stores the season and month indexes on the saved pass, where SeasonPassShowedDataModel reads
 * them back. It needs the pass in the inventory, and a later run overwrites the earlier pair.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.SeasonPass.Commands;

/// <summary>Remembers the season and month whose art the player last saw.</summary>
public sealed class MarkSeasonPassAsShowCommand(string seasonPassId, int seasonIndex, int monthIndex) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => context.Inventory.Contains(seasonPassId);

    public Task Run(CommandContext context)
    {
        var pass = context.Inventory.Require<SeasonPassInventoryItem>(seasonPassId);
        pass.ShowedSeasonIndex = seasonIndex;
        pass.ShowedMonthIndex = monthIndex;
        return Task.CompletedTask;
    }
}
