using Generated;

namespace Quarrin.Startup.Composition;

/// <summary>Binds the generated accessors of the configuration; it stands after the configuration is bound.</summary>
public sealed class ConfigWrappersSceneInstaller : InstallerComponent
{
    public override void InstallBindings() => Container.Install<ConfigWrappersInstaller>();
}
