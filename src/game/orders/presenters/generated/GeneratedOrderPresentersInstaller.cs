namespace Quarrin.Presenters.Orders;

/// <summary>Binds the presenters of generated orders and of their resets.</summary>
public sealed class GeneratedOrderPresentersInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<GeneratedOrderPresenter>();
        Container.BindAll<GeneratedOrderConfirmResetPresenter>();
    }
}
