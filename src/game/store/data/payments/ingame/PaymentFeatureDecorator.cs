/*
 * Stands in front of PaymentFeature and reads IsEnabled on each call, so a call either goes
 * through unchanged or is answered here without touching the feature. The installer registers this
 * pairing in the container.
 */
using Quarrin.Features;
using Quarrin.Model;
using Quarrin.Model.Impl;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.PaymentFeature.Impl;

/// <summary>Refuses every payment while the feature is switched off.</summary>
public sealed class PaymentFeatureDecorator(PaymentFeature feature, IConfigService configService)
    : BaseFeatureDecorator<PaymentFeature>(feature, configService),
        IPaymentFeature
{
    /// <summary>
    /// One completed task, shared by both paying methods, since the refusal is the same for each
    /// call.
    /// </summary>
    private static readonly Task<PaymentResult> Refused = Task.FromResult(default(PaymentResult));

    public Task<PaymentResult> TryPay(IPaymentData price) => IsEnabled ? Feature.TryPay(price) : Refused;

    public bool CanPurchase(IPaymentData price) => IsEnabled && Feature.CanPurchase(price);

    public bool CanPurchase(string id) => IsEnabled && Feature.CanPurchase(id);

    public Task<PaymentResult> TryPayAsync(string id) => IsEnabled ? Feature.TryPayAsync(id) : Refused;
}

public sealed class PaymentFeatureInstaller : BaseFeatureInstaller<PaymentFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<PaymentFeature, PaymentFeatureDecorator>(container);
}
