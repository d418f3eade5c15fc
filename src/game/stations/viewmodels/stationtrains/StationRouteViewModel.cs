/*
 * Keeps one track's occupancy and the train on it. A track is first captured, then given a train,
 * and Update advances that train until it reports its route complete. OnRouteReleased only
 * announces this; the track becomes free when ReleaseRoute is called.
 */
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Stations;

/// <summary>One track of the station, along which the scene moves its start point and with it the assigned train.</summary>
public sealed class StationRouteViewModel : ViewModelBehaviour
{
    [Wired]
    internal Node startPoint = null!;

    private StationTrainView? _trainOnRoute;

    public event Action<StationRouteViewModel, string>? OnRouteReleased;

    /// <summary>
    /// Can be true while IsTrainAssigned is still false: the track is then reserved for a train
    /// that has not been assigned yet.
    /// </summary>
    public bool IsCaptured { get; private set; }
    public bool IsTrainAssigned { get; private set; }
    public StationTrainView? Train => _trainOnRoute;
    public Node StartPoint => startPoint;

    public void CaptureRoute() => IsCaptured = true;

    public void AssignTrain(StationTrainView train)
    {
        // A train already on the track is destroyed first, so a track holds at most one.
        DestroyTrain();
        _trainOnRoute = train;
        train.Node.SetParent(startPoint);
        (train.Node.LocalPosition, train.Node.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        IsTrainAssigned = true;
    }

    public void DestroyTrain()
    {
        _trainOnRoute?.Node.Destroy();
        _trainOnRoute = null;
        IsTrainAssigned = false;
    }

    public void ReleaseRoute()
    {
        DestroyTrain();
        IsCaptured = false;
    }

    protected override void Update()
    {
        if (!IsTrainAssigned || !_trainOnRoute.IsAlive())
            return;
        _trainOnRoute!.UpdateData();
        // The id is read before the handlers run, because a handler that releases the track clears
        // the train.
        if (_trainOnRoute.IsRouteCompleted)
            OnRouteReleased?.Invoke(this, _trainOnRoute.Id);
    }
}
