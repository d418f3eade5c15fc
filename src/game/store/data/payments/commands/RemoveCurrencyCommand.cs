using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Payments;

/// <summary>Takes an amount of a currency out of the wallet.</summary>
public sealed class RemoveCurrencyCommand(string currencyId, int amount) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => context.Wallet.HasEnough(currencyId, amount);

    public Task Run(CommandContext context)
    {
        context.Wallet.RemoveCurrency(currencyId, amount);
        return Task.CompletedTask;
    }
}
