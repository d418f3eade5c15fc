namespace Quarrin.StationTrains;

/// <summary>Belongs in the station scene's context: the factory of its passing trains.</summary>
public sealed class StationTrainsInstaller : InstallerComponent
{
    [Wired]
    internal StationDataSet _stationDataSet = null!;

    public override void InstallBindings()
    {
        Container.BindInstance(_stationDataSet);
        Container.BindAll<StationTrainFactory>();
    }
}
