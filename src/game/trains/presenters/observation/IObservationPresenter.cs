/*
 * Offers the ways into, through and out of following a train: callers enter by the train, its id
 * or its job's id, and the view can change only while a train is followed.
 */
namespace Quarrin.ViewLayer.PresentersLayer.TrainObservationPresenters;

/// <summary>Following one running train with the camera: entering, changing the view and leaving.</summary>
public interface IObservationPresenter
{
    event Action ObservationTypeChanged;
    ObservationType CurrentObservationType { get; }
    /// <summary>
    /// Null is accepted and does nothing.
    /// </summary>
    Task SelectTrainToObservation(IObservableTrain? observableTrain);
    Task SelectTrainToObservation(Guid trainModelId);
    Task SelectTrainToObservationFromTutorial(Guid trainModelId);
    Task SelectTrainToObservationFromTutorialByJob(string jobId);
    Task SwitchToObservationByType(ObservationType type);
    Task SwitchSideCamera();
    Task SwitchAboveCamera();
    Task ExitFromObservationByCloseButton();
    Task ExitFromObservationByStationCollision(IObservableTrain observableTrain);
}
