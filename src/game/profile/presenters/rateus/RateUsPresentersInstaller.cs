namespace Quarrin.Presenters.RateUs;

/// <summary>The rate-us prompt's presenter and the handler through which the adapter reaches it.</summary>
public sealed class RateUsPresentersInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<RateUsPresenter>();
        Container.BindAll<RateUsEventsHandler>();
    }
}
