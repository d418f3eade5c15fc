using Tolvek.Core.Commands;

namespace Quarrin.PaymentFeature;

/// <summary>Takes the currency part of a price out of the wallet; the data layer's own payments use its twin in `Quarrin.DataLayer.Payments`.</summary>
public sealed class RemoveCurrencyCommand(string currencyId, int amount) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => context.Wallet.HasEnough(currencyId, amount);

    public Task Run(CommandContext context)
    {
        context.Wallet.RemoveCurrency(currencyId, amount);
        return Task.CompletedTask;
    }
}
