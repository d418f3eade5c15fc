/*
 * Raises Collision when the entering collider's node is on one of the wired layers and ignores
 * other entries; ObservableLocomotiveViewModel decides whether it counts as an arrival.
 */
using Tolvek.Engine.World;

namespace Quarrin.ViewModels.Trains.Observation;

/// <summary>Tells when the locomotive reaches a station.</summary>
public sealed class ObservationExitCollisionHandler : Component, ITriggerListener
{
    [Wired]
    internal LayerMask layers = LayerMask.None;

    public event Action? Collision;

    public void OnTriggerEnter(Collider other)
    {
        if (layers.InMask(other.Node.Layer))
            Collision?.Invoke();
    }
}
