using Quarrin.Ads;
using Quarrin.IapService;
using Quarrin.Model.Impl;

namespace Quarrin.DataLayer.Payments;

/// <summary>The part of a price that is paid outside the game: an in-app product or, failing that, a rewarded ad.</summary>
internal static class OutsidePayment
{
    /// <returns>Why it cannot be paid now, or null.</returns>
    public static string? FindObstacle(string? productId, string? placement, IIapService iap, IAdsService ads)
    {
        if (!string.IsNullOrEmpty(productId) && !iap.IsInitialized)
            return "In App Service not initialized!";
        if (string.IsNullOrEmpty(placement))
            return null;
        if (!ads.IsInitialized)
            return "Ads Service not initialized!";
        return ads.IsRewardedLoaded ? null : "Rewarded ad not loaded!";
    }

    public static async Task<PaymentResult> Pay(string? productId, string? placement, IIapService iap, IAdsService ads)
    {
        if (!string.IsNullOrEmpty(productId))
        {
            var purchase = await iap.PurchaseAsync(productId);
            return new(purchase.Success, purchase.Error, rewardGranted: purchase.Success);
        }
        return string.IsNullOrEmpty(placement) || await ads.PlayRewarded(placement)
            ? new(true)
            : new(false, "Rewarded ad not shown!");
    }
}
