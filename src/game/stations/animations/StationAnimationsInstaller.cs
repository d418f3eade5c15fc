using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.StationAnimations;

/// <summary>Binds what the station's flights look up on the HUD.</summary>
public sealed class StationAnimationsInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<StationHudTargets>();
}
