using Quarrin.DataLayer.Payments;
using Quarrin.IapService;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.BattlePass;

/// <summary>Opens the premium track when a product of the category "battle_pass" has been paid for.</summary>
public sealed class BattlePassPurchaseRewardHandler(ICommandsProcessor commands) : IPurchaseRewardHandler
{
    public Task Execute(IapProductInfo product) => commands.Execute(new OpenPremiumCommand());
}
