/*
 * Sets the saved premium flag and adds an unclaimed reward in the same run. Both the purchase
 * handler and the data provider's OpenPremium go through this command, so the guard against a
 * second opening holds for either route.
 */
using Quarrin.DataLayer.Rewards;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass;

/// <summary>Opens the premium track and queues the reward that announces it.</summary>
public sealed class OpenPremiumCommand : ICommand, IExplainsRefusal
{
    /// <summary>
    /// Without this guard a repeat would queue the announcing reward again.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context) => !context.Inventory.Single<BattlePassItem>().Premium;

    public Exception Refusal(CommandContext context) =>
        new ArgumentException("Premium battle pass has already been received").Because("bp_refused_premium_open");

    public Task Run(CommandContext context)
    {
        var pass = context.Inventory.Single<BattlePassItem>();
        pass.Premium = true;
        // The fresh Guid tells this entry from others with the same fixed reward id; Source ties
        // it to the saved pass.
        context
            .Inventory.Single<UnclaimedRewardItems>()
            .UnclaimedItems.Add(
                new UnclaimedRewardItem
                {
                    Id = Guid.NewGuid().ToString(),
                    RewardId = FixedRewardIds.BattlePassPremium,
                    Source = pass.Id,
                    CanAutoCollect = true,
                    Metadata = new() { Source = "buy", ClaimedFrom = "battle_pass_premium" },
                }
            );
        return Task.CompletedTask;
    }
}
