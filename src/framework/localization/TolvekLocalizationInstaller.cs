namespace Tolvek.Core.Optional.Localization;

/// <summary>Gives the context on which it stands the localisation service.</summary>
public sealed class TolvekLocalizationInstaller : InstallerComponent
{
    public override void InstallBindings() => Container.Install<LocalizationFeatureInstaller>();
}

internal sealed class LocalizationFeatureInstaller : Installer
{
    // Eager, because texts reach the service through its static instance as soon as they wake.
    public override void InstallBindings() => Container.BindAll<LocalizationService>().Eager();
}
