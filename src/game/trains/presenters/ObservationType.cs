namespace Quarrin.ViewLayer.PresentersLayer.TrainObservationPresenters;

/// <summary>The two ways of watching a train, as presenters know them.</summary>
public enum ObservationType
{
    Side = 1,
    Above = 2,
}
