/*
 * Makes one wallet addition per entry inside a single command; an empty dictionary leaves the
 * wallet as it is.
 */
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Rewards;

/// <summary>Adds amounts of several currencies to the wallet.</summary>
public sealed class AddCurrenciesCommand(IReadOnlyDictionary<string, int> currencies) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        foreach (var (id, amount) in currencies)
            context.Wallet.AddCurrency(id, amount);
        return Task.CompletedTask;
    }
}
