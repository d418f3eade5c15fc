/*
 * Moves a factory one step along its NextLevelConfig chain. IsCanBeApplied throws at the end of
 * the chain, on a short balance or on a low player level, and Run depends on those checks having
 * passed. Run charges the price, swaps the Config and then wakes a waiting process.
 */
using Quarrin.Model;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Factories.Commands;

/// <summary>Pays for a factory's next level and moves to it; a process that waited for room runs then, full or not.</summary>
public sealed class UpgradeFactoryCommand(string id) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        var next =
            context.Inventory.Require<Model.Items.Factory>(id).Config.NextLevelConfig
            ?? throw new OperationCanceledException("Is max level");
        if (!context.Wallet.HasEnough(next.Currency, next.Price))
            throw new OperationCanceledException($"Not enough {next.Price} {next.Currency} currency");
        var level = context.Wallet.GetCurrencyAmount(Constants.Currencies.Level);
        if (next.PlayerLevel > level)
            throw new OperationCanceledException($"Need {next.PlayerLevel} {Constants.Currencies.Level}, you have {level}");
        return true;
    }

    public Task Run(CommandContext context)
    {
        var factory = context.Inventory.Require<Model.Items.Factory>(id);
        var next = factory.Config.NextLevelConfig!;
        context.Wallet.RemoveCurrency(next.Currency, next.Price);
        factory.Config = next;
        // Only a process without a timer is started, with its full time; one that is already
        // running keeps the timer it has.
        context.ResumeWaiting(factory, needsRoom: false);
        return Task.CompletedTask;
    }
}
