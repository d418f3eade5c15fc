/*
 * Turns on the saved IsEnded flag, which BattlePassEntity shows to its readers.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass;

/// <summary>Closes the battle pass for good.</summary>
public sealed class MarkBattlePassAsEndedCommand : ICommand
{
    /// <summary>
    /// A pass that is already ended is refused, so this command changes the flag only once.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context) => !context.Inventory.Single<BattlePassItem>().IsEnded;

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<BattlePassItem>().IsEnded = true;
        return Task.CompletedTask;
    }
}
