using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;

namespace Quarrin.Presenters.Trains;

/// <summary>The locomotive selected in the depot, owned or still to be obtained, whose model the depot shows.</summary>
public interface ILocomotivePreviewPresenter
{
    ObtainedRegionLocomotiveDto? SelectedObtainedLocomotive { get; }
    LockedRegionLocomotiveDto? SelectedLockedLocomotive { get; }

    /// <summary>Which of the two selections is the current one; the other keeps its last value.</summary>
    bool IsLockedLocomotiveSelected { get; }

    Task ShowObtainedLocomotive(string itemId);
    Task ShowLockedLocomotive(string configId);

    /// <summary>Selects an owned locomotive and shows its model without switching the screen.</summary>
    Task ReselectObtainedLocomotive(string itemId);

    void ShowDynamicContent();

    /// <summary>Completes with true when the player next picks an owned locomotive, or with false when another wait replaces it.</summary>
    Task<bool> WaitToSelectLocomotive();

    /// <summary>Rebuilds the lists and the model after the depot's data may have changed.</summary>
    void ReselectLocomotive();
}
