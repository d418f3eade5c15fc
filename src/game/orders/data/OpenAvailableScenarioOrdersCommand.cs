using Quarrin.DataLayer.CommandsExtension;
using Tolvek.Core.Commands;
using static Quarrin.Model.Constants;

namespace Quarrin.Data.Orders;

/// <summary>Adds every story order whose turn has come; those above the player's level wait locked.</summary>
public sealed class OpenAvailableScenarioOrdersCommand : ICommand
{
    public List<string> UnlockedOrders { get; } = [];

    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        context.OpenAvailableScenarioOrders((int)context.Wallet.GetCurrencyAmount(Currencies.Level), UnlockedOrders);
        return Task.CompletedTask;
    }
}
