namespace Tolvek.Core.Api.Features.Services;

/// <summary>Binds the services manager, and a registration handler for this container and each one below it.</summary>
public sealed class ServicesFeatureInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<ServicesManager>().Eager();
        Container.BindRegistrationHandler<ServicesRegistrationHandler>();
    }
}
