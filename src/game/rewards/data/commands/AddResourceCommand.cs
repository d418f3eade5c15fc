using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Rewards;

/// <summary>Adds an amount of a resource, whatever room the storage has.</summary>
public sealed class AddResourceCommand(string resourceId, int amount) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        context.Wallet.AddCurrency(resourceId, amount);
        return Task.CompletedTask;
    }
}
