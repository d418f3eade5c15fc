using Quarrin.Presenters.WorldMap;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Opens the world map or a region, and gives a new region's opening animation its time.</summary>
public sealed class MapStep(IRegionPresenter regionPresenter, IWorldMapPresenter worldMapPresenter) : DeferredTutorialStep
{
    public MapStep ToWorldMap()
    {
        Store(worldMapPresenter.OpenWorldMap, "open world map");
        return this;
    }

    public MapStep ToRegion(string regionId)
    {
        Store(() => regionPresenter.EnterToRegion(regionId), "open " + regionId + " region map");
        return this;
    }

    /// <summary>Real time, since the animation plays whatever the game's speed; the animation is not asked again after the delay.</summary>
    public MapStep WaitForUnlockRegionAnimation(string regionId, float delay)
    {
        Store(
            async token =>
            {
                await Wait.NextFrame(token);
                if (!worldMapPresenter.IsRegionViewNewAnimationCompleted(regionId))
                    await Wait.RealSeconds(delay, token);
            },
            "wait for open new region animation of " + regionId
        );
        return this;
    }
}
