namespace Quarrin.DrawMapIconsFeature;

/// <summary>Map icons for a developer's scene, without the feature switch of the configuration.</summary>
public sealed class DrawMapIconsDevInstaller : InstallerComponent
{
    public override void InstallBindings()
    {
        Container.BindAll<DrawMapIconsUpdater>();
        Container.BindAll<DrawMapIconsDataProvider>();
        Container.BindAll<DrawMapIconsViewModelProvider>();
        Container.BindAll<DrawMapIconsFeature>();
    }
}
