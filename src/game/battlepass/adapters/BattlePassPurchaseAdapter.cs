/*
 * Prices the premium track and carries out its purchase. Whether the player has passed the last
 * level picks the price on show and the flag handed to the purchase. Prices for display come from
 * the price provider, while the discount percentage is worked out from the store's product prices.
 */
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.BattlePass;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.GameLogicLayer.Features.Price;
using Quarrin.IapService;
using Quarrin.Model;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>Sells the premium track, at a discount to a player who has reached the last level.</summary>
public sealed class BattlePassPurchaseAdapter(
    IBattlePassFeature feature,
    IPriceDataProvider prices,
    IBattlePassAdapter battlePass,
    IBattlePassAdapterAnalytics analytics,
    IPurchaseBattlePassUseCase purchase,
    IIapService store
) : IBattlePassPurchaseAdapter
{
    public bool HasDiscount => battlePass.GetCurrentLevelData().IsMaxLevel;
    public bool BattlePassEndTimerStarted => feature.RequireProgress().BattlePassEndTimerStarted;

    private IBattlePassConfigEntity Pass => feature.RequireConfig();

    public async Task<bool> PurchasePremium()
    {
        var bought = await purchase.Execute(HasDiscount);
        // A purchase that did not go through is not reported. The level sent is the last one
        // reached: a player working towards level 5 is reported at 4.
        if (bought)
            analytics.SendBattlePassPayed(
                battlePass.CurrentBattlePassId,
                battlePass.GetCurrentLevelData().CurrentReachedLevel - 1
            );
        return bought;
    }

    public IInAppPriceModel GetPremiumPrice() => RequirePrice(HasDiscount ? Pass.DiscountPrice : Pass.Price);

    public IInAppPriceModel GetFullPrice() => RequirePrice(Pass.Price);

    public int GetDiscountAmountPercent()
    {
        var discounted = GetPricePriceValue(Pass.DiscountPrice);
        // Zero also stands for a price that could not be read, as when the store is not
        // initialized yet.
        if (discounted == 0)
            return 0;
        var full = GetPricePriceValue(Pass.Price);
        // The share taken off, negated and cut towards zero: 200 in full and 150 discounted give
        // 50 / 2 = 25, so -25.
        return full == 0 ? 0 : -(int)((full - discounted) / (full / 100));
    }

    // The store's own prices: a price model made now would be filled only from the next frame.
    private float GetPricePriceValue(IPaymentFeatureData? payment) =>
        payment?.InAppProductId is { Length: > 0 } id && store.IsInitialized && store[id] is { } product
            ? (float)product.LocalizedPrice
            : 0;

    /// <summary>
    /// Throws both for a missing payment and for a price that is not an in-app one, so callers need
    /// no null check.
    /// </summary>
    private IInAppPriceModel RequirePrice(IPaymentFeatureData? payment) =>
        FindPrice(payment) ?? throw new InvalidCastException("Price entity is not in app");

    private IInAppPriceModel? FindPrice(IPaymentFeatureData? payment) =>
        payment is null ? null : prices.GetPrice(payment) as IInAppPriceModel;
}
