/*
 * Picks the product of the first configured pass, at its discounted or full price, and asks the
 * store to buy it, without changing the saved pass.
 */
using Quarrin.GameLogicLayer.Adapters.Api.BattlePass;
using Quarrin.IapService;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.BattlePass;

/// <summary>Starts the store purchase of the premium track; the purchase's reward handler does the granting.</summary>
public sealed class BattlePassPurchaseUseCase(IConfigService configs, IIapService iap) : IPurchaseBattlePassUseCase
{
    public async Task<bool> Execute(bool hasDiscount)
    {
        var pass = configs.Get<BattlePassConfig>().FirstOrDefault();
        IPaymentFeatureData? payment = (hasDiscount ? pass?.DiscountPrice : pass?.FullPrice)?.Instance;
        // A missing pass, price or product id each arrives here as null and throws before the
        // store is called.
        var productId = payment?.InAppProductId ?? throw new InvalidOperationException("The battle pass has no product to buy");
        return (await iap.PurchaseAsync(productId)).Success;
    }
}
