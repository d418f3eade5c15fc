using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Presenters.Trains;

/// <summary>Binds the chain that turns the simulated trains into cars on the map.</summary>
public sealed class MapTrainsInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting)
    {
        container.BindAll<MapTrainsPresenter>();
        container.Bind<TrainsFilter>().PerRequest();
        container.Bind<TrainToElementsExtender>().PerRequest();
    }
}
