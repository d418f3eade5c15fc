using Tolvek.Engine.World;

namespace Quarrin.ViewModels.Trains.Observation;

/// <summary>Tells when the locomotive enters or leaves a zone whose layer asks for other cameras.</summary>
public sealed class ObservationObstacleCollisionHandler : Component, ITriggerListener
{
    [Wired]
    internal LayerMask layers = LayerMask.None;

    public event Action<int>? OnEnterToCollision;
    public event Action<int>? OnExitFromCollision;

    public void OnTriggerEnter(Collider other)
    {
        if (layers.InMask(other.Node.Layer))
            OnEnterToCollision?.Invoke(other.Node.Layer);
    }

    public void OnTriggerExit(Collider other)
    {
        if (layers.InMask(other.Node.Layer))
            OnExitFromCollision?.Invoke(other.Node.Layer);
    }
}
