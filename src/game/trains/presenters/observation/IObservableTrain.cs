using Tolvek.Engine.World;

namespace Quarrin.ViewLayer.PresentersLayer.TrainObservationPresenters;

/// <summary>A running train on the map that the camera can follow, with the cameras to follow it by.</summary>
public interface IObservableTrain
{
    VirtualCamera SideCamera { get; }
    VirtualCamera AboveCamera { get; }
    Guid TrainId { get; }
    bool IsStationTrain { get; }
    string TrainConfigId { get; }
    string TrainJobId { get; }
    bool CanBeSelected { get; }
}

/// <summary>The trains on the map register here while they are shown.</summary>
public interface IObservableTrainsProvider
{
    void AddObservable(IObservableTrain observableTrain);
    void RemoveObservable(IObservableTrain observableTrain);
}
