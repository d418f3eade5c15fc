/*
 * Keeps one decorative train going during an event season. The first Execute arms the service and
 * tries to start a train; after that, the removal of its own train triggers the next start.
 * StartTrain makes one only if none is running, the season is in process and the season defines a
 * train. The stored id ties this together, as it marks a train as running and tells its removal
 * from that of other trains.
 */
using Quarrin.Adapters.Trains;
using Quarrin.Data.Trains;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Passes.UseCases;
using Quarrin.Model.Trains;
using Quarrin.Trains;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Passes;

/// <summary>Keeps one event train on the season's route while the player takes part, and sends another when it leaves the map.</summary>
public sealed class EventTrainService : IEventTrainStartUseCase, IDisposable
{
    private readonly TrainService _trainsFeature;
    private readonly IRoadsDataProvider _roadsDataProvider;
    private readonly IEventPasses _eventPasses;
    private readonly IDisposable _disposable;
    /// <summary>
    /// Until Execute sets this, removals are ignored.
    /// </summary>
    private bool _isActivated;
    /// <summary>
    /// Guid.Empty stands for no running train.
    /// </summary>
    private Guid _trainGuid;

    public EventTrainService(
        TrainService trainsFeature,
        IRoadsDataProvider roadsDataProvider,
        IGameStateProvider gameStateProvider,
        IEventPasses eventPasses
    )
    {
        _trainsFeature = trainsFeature;
        _roadsDataProvider = roadsDataProvider;
        _eventPasses = eventPasses;
        _disposable = gameStateProvider.GameState.ReactiveTrains.OnRemove(OnTrainRemoved);
    }

    public bool IsRunning => _trainGuid != Guid.Empty;
    private bool PassInProgress => _eventPasses.CurrentState.Value == PassState.InProcess;
    private IEventTrainModel? Train => _eventPasses.Current.EventTrain;

    public void Execute()
    {
        if (_isActivated)
            return;
        _isActivated = true;
        StartTrain();
    }

    public void Dispose() => _disposable.Dispose();

    private void OnTrainRemoved(TrainModel train)
    {
        if (!_isActivated || train.Id != _trainGuid)
            return;
        // Must be cleared before StartTrain, which returns early while an id is held.
        _trainGuid = Guid.Empty;
        StartTrain();
    }

    private void StartTrain()
    {
        if (IsRunning || !PassInProgress || Train is not { } train)
            return;
        // A missing route, locomotive or resource is logged instead of thrown, because the
        // exception would otherwise leave through Execute or the train removal callback.
        try
        {
            var route =
                _roadsDataProvider.GetRouteModel(train.RouteId)
                ?? throw new ArgumentException("Not found route " + train.RouteId);
            _trainGuid = _trainsFeature.CreateTrainTo(
                route,
                train.Locomotive ?? throw new ArgumentException("Event train has no locomotive"),
                train.Resource ?? throw new ArgumentException("Event train has no resource"),
                train.ResourceAmount,
                train.IsStartEmpty,
                train.JobId,
                _eventPasses.Current.RegionOfEvent?.Id ?? ""
            );
        }
        catch (Exception failure)
        {
            _trainGuid = Guid.Empty;
            Log.Exception(failure);
        }
    }
}
