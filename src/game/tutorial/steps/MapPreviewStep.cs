using Quarrin.Adapters.Core;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Waits until a region's opening cut-scene has been shown.</summary>
public sealed class MapPreviewStep(
    IRegionSceneDataPresenter regionPresenter,
    IMapPreviewAdapter mapPreviewPresenter,
    IFeaturesAdapter featuresAdapter
) : DeferredTutorialStep
{
    public bool IsMapPreviewEnabled => featuresAdapter.IsMapPreviewEnabled;

    /// <summary>The region's scene data is looked up now, so a region without it fails at once.</summary>
    public MapPreviewStep WaitToShownMapPreviewe(string regionId)
    {
        var cutsceneId = regionPresenter.GetRegionData(regionId).InitialCutscene.Id;
        Store(token => Wait.Until(() => mapPreviewPresenter.IsShown(cutsceneId), token), "wait map preview of " + regionId);
        return this;
    }
}
