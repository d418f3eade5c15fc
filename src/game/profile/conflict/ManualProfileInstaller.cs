namespace Quarrin.Profile;

/// <summary>Binds the comparison of two copies of a profile.</summary>
public sealed class ManualProfileInstaller : Installer
{
    public override void InstallBindings() => Container.BindAll<DefineConflictService>();
}
