using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Waits until a region opens, and tells which region the player is in.</summary>
public sealed class RegionStep(IRegions regions) : DeferredTutorialStep
{
    public RegionStep WaitToOpenRegion(string regionId)
    {
        var region = regions[regionId] ?? throw new ArgumentException($"No region {regionId}", nameof(regionId));
        Store(token => Wait.Until(() => region.IsOpened, token), "Wait To Open Region " + regionId);
        return this;
    }

    public bool IsCurrentRegion(string regionId) => regions.CurrentRegion.Id == regionId;
}
