using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.StationAnimations;

/// <summary>Binds what the flights to the HUD look up there.</summary>
public sealed class StationAnimationsInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting)
    {
        container.BindAll<StationHudTargets>();
        container.BindAll<HudRewardFlights>();
    }
}
