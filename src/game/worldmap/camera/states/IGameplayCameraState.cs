using Quarrin.CameraModule.States.StatesData;

namespace Quarrin.CameraModule.States;

/// <summary>Gives the camera to the player on the map, and moves it to a place and back.</summary>
public interface IGameplayCameraState
{
    Task ActivateUnfocusState(TargetFocusData focusData);
    void ActivateGameplayState();
    Task ActivateFocusState(TargetFocusData focusData);
}
