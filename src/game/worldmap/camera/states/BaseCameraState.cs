using Quarrin.Model.CameraModels;
using Tolvek.Core.Camera.FSM;

namespace Quarrin.CameraModule.States;

/// <summary>A state of the map camera: which camera is live, and which processors act on it.</summary>
public abstract class BaseCameraState(CameraType type)
{
    public CameraType Type => type;

    public virtual void OnEnter(object? argument) { }

    public virtual void UpdateState(float delta, IEventRouter router) { }

    public virtual void OnExit() { }
}
