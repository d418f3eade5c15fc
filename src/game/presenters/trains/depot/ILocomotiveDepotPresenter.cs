namespace Quarrin.Presenters.Trains;

/// <summary>Opens the train depot of the region selected for it.</summary>
public interface ILocomotiveDepotPresenter
{
    Task ShowTrainDepot();
}
