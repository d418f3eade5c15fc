using Tolvek.Engine.World;

namespace Quarrin.ViewModels.Trains.Observation;

/// <summary>The camera to use while the locomotive is in a zone of these layers.</summary>
public sealed class SideCameraSetting
{
    public LayerMask layer;
    public VirtualCamera camera = null!;
}
