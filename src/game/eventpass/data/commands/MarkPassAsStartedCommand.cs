/*
 * Records that the season's start was shown and opens the content of an event pass. StartShown
 * later decides whether a season is finished or removed, and whether completing it pays.
 */
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Passes.Commands;

/// <summary>The player has seen the season start: its region and orders open.</summary>
public sealed class MarkPassAsStartedCommand(string passId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => context.Inventory.Get<PassItem>(passId) is not null;

    public Task Run(CommandContext context)
    {
        var item = context.Inventory.Require<PassItem>(passId);
        item.StartShown = true;
        // Another kind of PassItem gets only the flag.
        if (item is EventPassItem pass)
            context.OpenEventContent(pass);
        return Task.CompletedTask;
    }
}
