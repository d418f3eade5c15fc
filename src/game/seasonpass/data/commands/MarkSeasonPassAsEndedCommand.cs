/*
 * Sets IsEnded on a pass that is still open, so a second run is refused. From then on
 * AddSeasonPassPointsCommand refuses points, while the collect commands do not look at the flag.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.SeasonPass.Commands;

/// <summary>Closes a season pass for good.</summary>
public sealed class MarkSeasonPassAsEndedCommand(string seasonPassId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) =>
        context.Inventory.Get<SeasonPassInventoryItem>(seasonPassId) is { IsEnded: false };

    public Task Run(CommandContext context)
    {
        context.Inventory.Require<SeasonPassInventoryItem>(seasonPassId).IsEnded = true;
        return Task.CompletedTask;
    }
}
