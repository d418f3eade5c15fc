namespace Quarrin.Audio;

/// <summary>The main scene's sound bindings. Without them the saved switches never reach the mix.</summary>
public sealed class SoundInstaller : InstallerComponent
{
    public override void InstallBindings()
    {
        Container.BindAll<SoundsSnapshotService>().FromHierarchy();
        Container.BindAll<SoundController>();
    }
}
