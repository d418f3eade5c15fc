namespace Quarrin.DataLayer.Payments;

/// <summary>Binds the data layer's payers and the listener for in-app purchases.</summary>
public sealed class PaymentInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<IapPurchaseListener>();
        Container.BindAll<PurchaseRewardHandlerFactory>();
        Container.BindAll<PaymentService>();
        Container.BindAll<PaymentDataProvider>();
    }
}
