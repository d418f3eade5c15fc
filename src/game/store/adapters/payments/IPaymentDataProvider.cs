using Quarrin.Model;

namespace Quarrin.GameLogicLayer.Features.Payments;

/// <summary>Checks and pays payment data for the adapters.</summary>
public interface IPaymentDataProvider
{
    Task<IPaymentFeatureResult> TryPayAsync(IPaymentFeatureData price);
    bool CanPurchase(string id);
    Task<IPaymentFeatureResult> TryPayAsync(string id);
    bool IsYooMoneyActive();
    bool IsRewardedAdLoaded();
}
