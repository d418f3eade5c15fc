using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Rewards;

/// <summary>
/// Pays a season's compensation: takes the event's cargo that it buys back, no more than the player still holds, and adds
/// what it pays for it.
/// </summary>
public sealed class SettleCompensationCommand(
    IReadOnlyDictionary<string, int> currenciesToRemove,
    IReadOnlyDictionary<string, int> currenciesToAdd
) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        foreach (var (id, amount) in currenciesToRemove)
        {
            var taken = BigInteger.Min(amount, context.Wallet.GetCurrencyAmount(id));
            if (taken > 0)
                context.Wallet.RemoveCurrency(id, taken);
        }
        foreach (var (id, amount) in currenciesToAdd)
            context.Wallet.AddCurrency(id, amount);
        return Task.CompletedTask;
    }
}
