using System.Globalization;
using Tolvek.Core.Commands;

namespace Quarrin.Data.Orders;

/// <summary>
/// Takes the goods of a clan-war load that the server has counted while its trip could not start on the device. The server
/// takes the next save to hold them no longer, and a trip put back from its data takes none, so they leave the wallet here.
/// Goods spent meanwhile are gone already: it takes at most what the wallet holds.
/// </summary>
public sealed class TakeCountedLoadCommand(string resourceId, int count) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) =>
        count >= 0 ? true : throw new ArgumentOutOfRangeException(nameof(count), count, "a load is never negative");

    public Task Run(CommandContext context)
    {
        var held = context.Wallet.GetCurrencyAmount(resourceId);
        var taken = BigInteger.Min(held, count);
        if (taken < count)
            Log.Warning(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "The server counted {0} {1} of a load, the wallet held {2}",
                    count,
                    resourceId,
                    held
                )
            );
        if (taken > 0)
            context.Wallet.RemoveCurrency(resourceId, taken);
        return Task.CompletedTask;
    }
}
