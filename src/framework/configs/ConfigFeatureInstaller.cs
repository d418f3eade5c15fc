namespace Tolvek.Core.Optional.Configs;

/// <summary>Binds the configuration service, starting from the packaged rows.</summary>
public sealed class ConfigFeatureInstaller : InstallerComponent
{
    [Wired]
    internal TextAsset _config = null!;

    public override void InstallBindings()
    {
        Container.BindInstance(_config).For<BinaryConfig>();
        Container.BindAll<BinaryConfig>();
        Container.BindAll<ConfigService>();
    }
}
