using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Storage;

/// <summary>
/// Swaps an amount of one resource for an amount of another in one step. Callers check the storage's room for the net gain.
/// </summary>
public sealed class ExchangeResourcesCommand(
    string resourceIdToRemove,
    int resourceCountToRemove,
    string resourceIdToAdd,
    int resourceCountToAdd
) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) =>
        context.Wallet.HasCurrency(resourceIdToAdd) && context.Wallet.HasEnough(resourceIdToRemove, resourceCountToRemove);

    public Task Run(CommandContext context)
    {
        context.Wallet.AddCurrency(resourceIdToAdd, resourceCountToAdd);
        context.Wallet.RemoveCurrency(resourceIdToRemove, resourceCountToRemove);
        return Task.CompletedTask;
    }
}
