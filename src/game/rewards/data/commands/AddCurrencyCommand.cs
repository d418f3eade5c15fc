using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Rewards;

/// <summary>Adds an amount of a currency to the wallet.</summary>
public sealed class AddCurrencyCommand(string currencyId, int amount) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        context.Wallet.AddCurrency(currencyId, amount);
        return Task.CompletedTask;
    }
}
