namespace Quarrin.Model.CameraModels;

/// <summary>The kinds of camera that the game switches between.</summary>
public enum CameraType
{
    NoCamera,
    Gameplay,
    LocomotiveUpgrade,
    DepotLocomotiveChest,
    DepotDetailsChest,
    DepotLocomotiveChestOpening,
    DepotDetailsChestOpening,
    ThirdPersonTrain,
    LeavingObservationOnEnterMapStation,
    Station,
    StationEdit,
    DepotCamera,
}
