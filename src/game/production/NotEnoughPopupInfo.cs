using Quarrin.Model;

namespace Quarrin.BuyMissingResourcesFeature.Impl;

/// <summary>The payment and the texts of the not-enough popup that is to show next.</summary>
public sealed class NotEnoughPopupInfo
{
    public IPaymentData? PaymentData { get; set; }
    public INotEnoughPopupModel? Texts { get; set; }

    public void Setup(IPaymentData paymentData, INotEnoughPopupModel texts) => (PaymentData, Texts) = (paymentData, texts);
}
