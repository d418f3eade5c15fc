using Tolvek.Core.Commands;

namespace Quarrin.RewardFeature;

/// <summary>Adds the currency part of granted reward data to the wallet; the data layer's rewards use its twin in `Quarrin.DataLayer.Rewards`.</summary>
public sealed class AddCurrencyCommand(string currencyId, int amount) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        context.Wallet.AddCurrency(currencyId, amount);
        return Task.CompletedTask;
    }
}
