namespace Quarrin.Adapters.Profile;

/// <summary>Puts the one set of save events into the context that loads the profile.</summary>
public sealed class InitialLoadAdapterInstaller : InstallerComponent
{
    public override void InstallBindings() => Container.BindAll<SaveEventHandler>();
}
