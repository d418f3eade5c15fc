/*
 * Plays a region's opening and closing cut-scenes through the cinematic feature. Both
 * PlayAndMarkAsShown forms go through PlayOnce, which asks the adapters whether to play and
 * records the id afterwards; both Play forms skip that check and record nothing. The two paths
 * meet in PlayStep, which holds IsProcessing true while the cinematic runs.
 */
using Quarrin.Adapters.Core;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Engine.Animation;

namespace Quarrin.ViewLayer.PresentersLayer.RegionPresenter;

/// <summary>Plays the cut-scenes of a region, and the play-once form only the first time each is met.</summary>
public interface IRegionPreviewPresenter
{
    bool IsProcessing { get; }
    Task PlayAndMarkAsShown(IRegionPreviewObject? preview);
    Task PlayAndMarkAsShown(IRegionFinalCutsceneObject? cutscene);
    Task Play(IRegionPreviewObject preview);
    Task Play(IRegionFinalCutsceneObject cutscene);
}

public sealed class RegionPreviewPresenter(
    ICinematic cinematicFeature,
    IFeaturesAdapter featuresAdapter,
    IMapPreviewAdapter mapPreviewAdapter
) : IRegionPreviewPresenter
{
    public bool IsProcessing { get; private set; }

    public Task PlayAndMarkAsShown(IRegionPreviewObject? preview) =>
        preview is null ? Task.CompletedTask : PlayOnce(preview.Id, preview.Director);

    public Task PlayAndMarkAsShown(IRegionFinalCutsceneObject? cutscene) =>
        cutscene is null ? Task.CompletedTask : PlayOnce(cutscene.Id, cutscene.Director);

    public Task Play(IRegionPreviewObject preview) => PlayStep(preview.Director);

    public Task Play(IRegionFinalCutsceneObject cutscene) => PlayStep(cutscene.Director);

    /// <summary>
    /// With previews disabled it returns without marking the id, so the cut-scene can still play
    /// once they are enabled.
    /// </summary>
    private async Task PlayOnce(string id, TimelineDirector? director)
    {
        if (!featuresAdapter.IsMapPreviewEnabled || mapPreviewAdapter.IsShown(id))
            return;

        await PlayStep(director);
        // Marked only after playing: if PlayStep throws, the id stays unmarked and a later call
        // plays it again.
        await mapPreviewAdapter.MarkShown(id);
    }

    private async Task PlayStep(TimelineDirector? director)
    {
        // Set before the first await, so a caller already sees true when it gets back an
        // unfinished task.
        IsProcessing = true;
        try
        {
            await cinematicFeature.PlayCinematic(director);
        }
        finally
        {
            // A failed cut-scene must not leave the tutorial waiting on the flag for ever.
            IsProcessing = false;
        }
    }
}
