using Quarrin.Model.Items;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Passes.Commands;

/// <summary>Drops a season whose start was never shown: it opened no content and pays nothing.</summary>
public sealed class RemoveEventSeasonCommand(string passId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) =>
        context.Inventory.Get<PassItem>(passId) is not null
            ? true
            : throw new InvalidOperationException("Error in logic, try complete season that not exist");

    public Task Run(CommandContext context)
    {
        context.Inventory.Remove(passId);
        return Task.CompletedTask;
    }
}
