/*
 * Keeps the state of the observation in three fields: the followed train, the view type and a flag
 * for a running transition. Trains register while they are on the map, and only a registered one
 * can be entered. Entering, changing the view and leaving each start their window or camera tasks
 * and hand them to SwitchState, which locks the interface until they have ended. Analytics are
 * sent by the public methods, after a successful entry and before an exit, while the train and the
 * type are still known.
 */
using Quarrin.Adapters.Core;
using Quarrin.Presenters.Hud;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

namespace Quarrin.ViewLayer.PresentersLayer.TrainObservationPresenters;

/// <summary>
/// Follows one running train: a tap on it opens the observation window and moves the camera onto it, the window's switch
/// changes between the side and the view from above, and the close button or the train's arrival at a station leaves.
/// </summary>
public sealed class ObservationPresenter(
    IObservationWindowPresenter observationWindowPresenter,
    IObservationCameraPresenter observationCameraPresenter,
    IFeaturesAdapter featuresAdapter,
    IObservationAnalytics observationAnalytics,
    ILockUiFeature lockUiFeature,
    IObservationCameraService observationCameraService,
    IRegionHudPresenter regionHudPresenter
) : IObservationPresenter, IObservableTrainsProvider
{
    private readonly List<IObservableTrain> _observableTrains = [];
    /// <summary>
    /// Set once the entering transition has ended and emptied once the leaving one has, so it is
    /// null while the camera is still moving in.
    /// </summary>
    private IObservableTrain? _observableTrain;
    private ObservationType _currentType;
    private bool _isSwitching;

    public event Action? ObservationTypeChanged;

    public ObservationType CurrentObservationType
    {
        get => _currentType;
        private set
        {
            _currentType = value;
            // Listeners hear of a type only while a train is followed; entering writes the field
            // itself and raises the event on its own.
            if (_observableTrain is not null)
                ObservationTypeChanged?.Invoke();
        }
    }

    public void AddObservable(IObservableTrain observableTrain) => _observableTrains.Add(observableTrain);

    public void RemoveObservable(IObservableTrain observableTrain) => _observableTrains.Remove(observableTrain);

    public async Task SelectTrainToObservation(IObservableTrain? observableTrain)
    {
        if (await TryEnterToObservation(observableTrain))
            observationAnalytics.SendStartTrainFollowing(observableTrain!.TrainConfigId, _currentType.ToString(), false);
    }

    /// <summary>
    /// An unknown id gives null, which the entry check turns down.
    /// </summary>
    public Task SelectTrainToObservation(Guid trainModelId) => SelectTrainToObservation(Find(trainModelId));

    public async Task SelectTrainToObservationFromTutorial(Guid trainModelId)
    {
        var train = Find(trainModelId);
        if (await TryEnterToObservation(train))
            observationAnalytics.SendStartTrainFollowing(train!.TrainConfigId, _currentType.ToString(), true);
    }

    public Task SelectTrainToObservationFromTutorialByJob(string jobId) =>
        _observableTrains.FirstOrDefault(train => string.Equals(train.TrainJobId, jobId, StringComparison.Ordinal)) is { } train
            ? SelectTrainToObservation(train)
            : Task.CompletedTask;

    public async Task SwitchToObservationByType(ObservationType type)
    {
        // A request made during a transition is dropped, not queued.
        if (_observableTrain is not { } train || _isSwitching)
            return;
        // The type changes before the camera moves, so listeners are told at the start of the
        // transition.
        CurrentObservationType = type;
        await SwitchState(observationCameraPresenter.Enter(train.SideCamera, train.AboveCamera, type));
        observationAnalytics.SwitchObservationType(_currentType.ToString());
    }

    public Task SwitchSideCamera() => Reapply(ObservationType.Side);

    public Task SwitchAboveCamera() => Reapply(ObservationType.Above);

    public async Task ExitFromObservationByCloseButton()
    {
        if (_observableTrain is not { } train)
            return;
        observationAnalytics.SendLeaveTrainFollowingTapClose(
            train.TrainConfigId,
            observationCameraService.ObservationCameraName(_currentType)
        );
        await ExitFromObservation();
    }

    public async Task ExitFromObservationByStationCollision(IObservableTrain observableTrain)
    {
        // An arrival may come while the camera is still moving in, when the followed train is not
        // yet set. Comparing at once would miss it, so the check waits, frame by frame, for the
        // transition to end.
        while (_isSwitching)
            await Wait.NextFrame();
        // Arrivals of other trains are ignored, and so is one that comes after the player has
        // already left.
        if (!ReferenceEquals(observableTrain, _observableTrain))
            return;
        observationAnalytics.SendLeaveTrainFollowingEnterStation(observableTrain.TrainConfigId, _currentType.ToString());
        await ExitFromObservation();
    }

    private IObservableTrain? Find(Guid trainModelId) => _observableTrains.FirstOrDefault(train => train.TrainId == trainModelId);

    private async Task<bool> TryEnterToObservation(IObservableTrain? train)
    {
        if (
            !featuresAdapter.IsObservationEnabled
            || train is null
            || _observableTrain is not null
            || !train.CanBeSelected
            || train.IsStationTrain
            || !_observableTrains.Contains(train)
        )
            return false;
        // The HUD stays locked through the whole entry, and the using block releases it also when
        // a step throws.
        using (regionHudPresenter.Lock())
        {
            // The camera starts before the window opens, and both run side by side. SwitchState
            // has awaited this task by the time it is awaited again below, so that second await
            // only fetches the view type the camera chose.
            var camera = observationCameraPresenter.Enter(train.SideCamera, train.AboveCamera);
            await SwitchState(observationWindowPresenter.OpenObservationWindow(), camera);
            _observableTrain = train;
            _currentType = await camera;
            ObservationTypeChanged?.Invoke();
        }
        return true;
    }

    private async Task Reapply(ObservationType type)
    {
        // Enters the current view again with the train's cameras as they are now. While the side
        // view is on, SwitchAboveCamera does nothing and SwitchSideCamera applies the side view
        // anew; neither raises the event.
        if (_observableTrain is not { } train || _isSwitching || _currentType != type)
            return;
        await SwitchState(observationCameraPresenter.Enter(train.SideCamera, train.AboveCamera, type));
    }

    private async Task ExitFromObservation()
    {
        using (regionHudPresenter.Lock())
        {
            await SwitchState(observationWindowPresenter.CloseObservationWindow(), observationCameraPresenter.Exit());
            _observableTrain = null;
        }
    }

    // The lock and the flag are released also when a step of the transition fails.
    private async Task SwitchState(params Task[] tasks)
    {
        // The tasks are already running when they arrive here. WhenAll waits for all of them even
        // if one fails, so the lock holds until the last has ended, and then the failure reaches
        // the caller.
        _isSwitching = true;
        var uiLock = lockUiFeature.Lock();
        try
        {
            await Task.WhenAll(tasks);
        }
        finally
        {
            _isSwitching = false;
            uiLock.Dispose();
        }
    }
}
