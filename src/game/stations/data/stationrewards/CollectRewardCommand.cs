/*
 * Pays out a reward item by its config id, adding each entry of its Rewards to the wallet after a
 * check that the config exists.
 */
using Quarrin.Model.Configs;
using Tolvek.Core.Commands;

namespace Quarrin.StationReward;

/// <summary>Adds the contents of a station reward to the wallet, resources and currencies alike.</summary>
public sealed class CollectRewardCommand(string itemId) : ICommand
{
    public string ItemId => itemId;

    public bool IsCanBeApplied(CommandContext context) =>
        context.Config.Get<StationRewardItemConfig>(itemId) is not null
            ? true
            : throw new InvalidOperationException($"Reward config item {itemId} not found");

    public Task Run(CommandContext context)
    {
        // The lookup is repeated here and relies on IsCanBeApplied having ruled out a missing
        // config.
        foreach (var (id, amount) in context.Config.Get<StationRewardItemConfig>(itemId)!.Rewards)
            context.Wallet.AddCurrency(id, amount);
        return Task.CompletedTask;
    }
}
