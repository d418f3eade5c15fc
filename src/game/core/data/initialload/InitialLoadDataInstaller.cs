namespace Quarrin.Data.Core;

/// <summary>Binds what loading the profile needs of the data layer.</summary>
public sealed class InitialLoadDataInstaller : InstallerComponent
{
    public override void InstallBindings()
    {
        Container.BindAll<CreateNewPlayerService>();
        Container.BindAll<StartSessionService>().Eager();
    }
}
