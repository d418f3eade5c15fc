namespace Quarrin.Presenters.Trains;

/// <summary>Opens the train depot of the region selected for it.</summary>
public interface ILocomotiveDepotPresenter
{
    Task ShowTrainDepot();

    bool TrainDepotIsOpened();

    /// <summary>Selects the region on screen for the depot, then opens it.</summary>
    Task ShowTrainDepotForCurrentRegion();
}
