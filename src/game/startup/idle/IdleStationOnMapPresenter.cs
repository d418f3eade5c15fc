using Quarrin.ViewLayer.PresentersLayer.Station;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Startup.Idle;

/// <summary>Stands in until the station can be entered: its marker on the map shows it closed.</summary>
public sealed class IdleStationOnMapPresenter : IStationOnMapPresenter, IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindInstance<IStationOnMapPresenter>(this);

    public bool IsAvailable => false;
}
