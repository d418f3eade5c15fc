using Quarrin.ViewLayer.PresentersLayer.TrainObservationPresenters;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Has the camera follow the train of a job, and stop. Once started, a transition runs to its end.</summary>
public sealed class ObservationStep(IObservationPresenter observationPresenter) : DeferredTutorialStep
{
    public ObservationStep SelectTrainToObservationByJob(string jobId)
    {
        Store(() => observationPresenter.SelectTrainToObservationFromTutorialByJob(jobId), "Select train To Observation");
        return this;
    }

    public ObservationStep ExitFromObservation()
    {
        Store(observationPresenter.ExitFromObservationByCloseButton, "Exit From Observation");
        return this;
    }
}
