using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Payments;

/// <summary>
/// Takes an amount of a currency out of the wallet, for the data layer's own payments. Its twin in `Quarrin.PaymentFeature` does the
/// same for the payment feature's prices; both stay, each its own layer's command, which its callers know by its namespace.
/// </summary>
public sealed class RemoveCurrencyCommand(string currencyId, int amount) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => context.Wallet.HasEnough(currencyId, amount);

    public Task Run(CommandContext context)
    {
        context.Wallet.RemoveCurrency(currencyId, amount);
        return Task.CompletedTask;
    }
}
