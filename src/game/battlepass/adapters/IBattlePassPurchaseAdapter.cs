using Quarrin.GameLogicLayer.Adapters.Api.Models;

namespace Quarrin.GameLogicLayer.Adapters.Api;

/// <summary>The prices and the purchase of the premium track.</summary>
public interface IBattlePassPurchaseAdapter
{
    bool HasDiscount { get; }
    bool BattlePassEndTimerStarted { get; }
    Task<bool> PurchasePremium();
    IInAppPriceModel GetPremiumPrice();
    IInAppPriceModel GetFullPrice();

    /// <summary>The change in price, so a real discount is negative.</summary>
    int GetDiscountAmountPercent();
}
