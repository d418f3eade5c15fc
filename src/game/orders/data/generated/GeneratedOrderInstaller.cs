namespace Quarrin.DataLayer.GeneratedOrders;

/// <summary>Binds the generated orders; the filler is made at start so that empty slots fill without a screen asking.</summary>
public sealed class GeneratedOrderInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<GeneratedOrderAnalytics>();
        Container.BindAll<GeneratedOrderService>();
        Container.BindAll<GeneratedOrderTimerService>();
        Container.BindAll<GeneratedOrderFiller>().Eager();
    }
}
