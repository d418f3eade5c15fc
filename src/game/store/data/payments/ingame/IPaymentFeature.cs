using Quarrin.Model;
using Quarrin.Model.Impl;

namespace Quarrin.PaymentFeature;

/// <summary>Tests a price against what the player holds, and pays it.</summary>
public interface IPaymentFeature
{
    Task<PaymentResult> TryPay(IPaymentData price);
    bool CanPurchase(IPaymentData price);
    bool CanPurchase(string id);
    Task<PaymentResult> TryPayAsync(string id);
}
