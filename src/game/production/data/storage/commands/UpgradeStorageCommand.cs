/*
 * Moves the storage one step along its NextConfig chain and charges for it. IsCanBeApplied turns a
 * missing storage or level, the end of the chain and a short balance into exceptions, so Run can
 * follow the chain unchecked.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.Storage;

/// <summary>Buys the next storage level. The player's level is for the screens to compare, not for this command.</summary>
public sealed class UpgradeStorageCommand : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        var level =
            context.Inventory.Get<StorageData>().SingleOrDefault()?.LevelConfig
            ?? throw new OperationCanceledException("Storage hasn't level. Check configs!!!");
        var next = level.NextConfig ?? throw new OperationCanceledException("is max level");
        if (!context.Wallet.HasEnough(next.Currency.Id, next.Price))
            throw new OperationCanceledException($"Not enough {next.Price} {next.Currency.Id} currency");
        return true;
    }

    public Task Run(CommandContext context)
    {
        var storage = context.Inventory.Single<StorageData>();
        // Kept in a local because LevelConfig changes before the payment; reading NextConfig again
        // afterwards would charge for the level after this one.
        var next = storage.LevelConfig.NextConfig!;
        storage.LevelConfig = next;
        context.Wallet.RemoveCurrency(next.Currency.Id, next.Price);
        return Task.CompletedTask;
    }
}
