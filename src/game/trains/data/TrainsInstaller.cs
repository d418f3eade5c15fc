namespace Quarrin.Data.Trains;

/// <summary>Binds the service through which orders ask for trains, and the start-up pass over the saved ones.</summary>
public sealed class TrainsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<TrainService>();
        Container.BindAll<TrainsStateInitializer>();
    }
}
