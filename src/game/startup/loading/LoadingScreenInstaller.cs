namespace Quarrin.Startup.Loading;

/// <summary>Binds the start-up loading screen of the project context, which the boot and main flows hold.</summary>
public sealed class StartupLoadingScreenInstaller : InstallerComponent
{
    public override void InstallBindings() => Container.BindAll<LoadingScreen>().FromHierarchy();
}
