/*
 * Sets StartWasShown on a pass that is in the inventory; SeasonPassModel reads the flag straight
 * from the saved item, so it shows at the next access.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.SeasonPass.Commands;

/// <summary>Remembers that the start of a pass has been announced.</summary>
public sealed class MarkSeasonPassStartAsShowCommand(string seasonPassId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => context.Inventory.Contains(seasonPassId);

    public Task Run(CommandContext context)
    {
        context.Inventory.Require<SeasonPassInventoryItem>(seasonPassId).StartWasShown = true;
        return Task.CompletedTask;
    }
}
