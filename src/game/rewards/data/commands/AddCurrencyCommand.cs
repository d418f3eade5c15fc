using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Rewards;

/// <summary>
/// Adds an amount of a currency to the wallet, for the data layer's rewards. Its twin in `Quarrin.RewardFeature` grants the currency
/// part of reward data; both stay, each its own layer's command, which its callers know by its namespace.
/// </summary>
public sealed class AddCurrencyCommand(string currencyId, int amount) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        context.Wallet.AddCurrency(currencyId, amount);
        return Task.CompletedTask;
    }
}
