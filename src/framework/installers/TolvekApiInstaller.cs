using Tolvek.Core.Api.Features.AppEvents;
using Tolvek.Core.Api.Features.Services;
using Tolvek.Core.Api.Features.Settings;

namespace Tolvek.Core.Api;

/// <summary>
/// Binds the settings assets, the service registration and the application events. It stands before the features in the project
/// context, so that the configuration is loaded before anything of theirs is initialised.
/// </summary>
public sealed class TolvekApiInstaller : InstallerComponent
{
    [Wired]
    internal TolvekSettings settings = null!;

    public override void InstallBindings()
    {
        settings.InstallBindings(Container);
        Container.Install<ServicesFeatureInstaller>();
        Container.BindAll<ApplicationEventsService>().FromNewNode().Eager();
    }
}
