namespace Quarrin.Presenters;

/// <summary>Puts the presenter layer into the main scene's context.</summary>
public sealed class MainScenePresentersSceneInstaller : InstallerComponent
{
    public override void InstallBindings()
    {
        Container.Install<DtoFactoriesInstaller>();
        Container.Install<PresentersInstaller>();
    }
}

/// <summary>Binds the factories of the records that many presenters share.</summary>
public sealed partial class DtoFactoriesInstaller : Installer
{
    public override void InstallBindings() => BindCountables();

    partial void BindCountables();
}
