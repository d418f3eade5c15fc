/*
 * Hands out the rewards of currency packs, found by product id in the config. The three commands
 * differ in what they check and whether they take a price, and they share ClaimStoreRewards for
 * the reward. Run reads the row again without a null check, so IsCanBeApplied must have passed
 * before it.
 */
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.Model.Configs;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Glimra.Store.Commands;

/// <summary>Queues a hard-currency pack's reward once its purchase has been confirmed.</summary>
public sealed class ClaimHardProductCommand(string productId) : ICommand
{
    /// <summary>
    /// The pattern refuses an unknown product as well as a reward whose amount is missing, zero or
    /// negative.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context) =>
        context.Config.Get<HardProductConfig>(productId) is { Reward.Amount: > 0 };

    public Task Run(CommandContext context)
    {
        context.ClaimStoreRewards(context.Config.Get<HardProductConfig>(productId)!.Reward, productId);
        return Task.CompletedTask;
    }
}

/// <summary>Queues a soft-currency pack's reward without taking anything, after an ad.</summary>
public sealed class ClaimSoftProductCommand(string productId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => context.Config.Get<SoftProductConfig>(productId) is not null;

    public Task Run(CommandContext context)
    {
        var row = context.Config.Get<SoftProductConfig>(productId)!;
        context.ClaimStoreRewards(row.Reward, row.Id);
        return Task.CompletedTask;
    }
}

/// <summary>Pays a soft-currency pack's price and queues its reward.</summary>
public sealed class ClaimSoftProductForCountableCommand(string productId) : ICommand
{
    /// <summary>
    /// The wallet must cover the price here because Run takes it without asking again: a price of
    /// 50 is refused with 49 in the wallet.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context) =>
        context.Config.Get<SoftProductConfig>(productId) is { } row && context.Wallet.HasEnough(row.Price.Id, row.Price.Amount);

    public Task Run(CommandContext context)
    {
        var row = context.Config.Get<SoftProductConfig>(productId)!;
        context.Wallet.RemoveCurrency(row.Price.Id, row.Price.Amount);
        context.ClaimStoreRewards(row.Reward, row.Id);
        return Task.CompletedTask;
    }
}
