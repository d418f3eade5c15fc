using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Quality;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Tolvek.Core.Analytics;
using Tolvek.Core.Optional.GameViews;

namespace Quarrin.StartApp.Impl;

/// <summary>Puts an empty view in place, then the player's region, then applies the quality level.</summary>
public sealed class GameSceneLoader(
    IStartUpAnalytics technicalAnalytics,
    IGameViewsManager gameViewsManager,
    IQualityFeature qualityFeature,
    IRegionPresenter regionPresenter,
    IGlimraQuarrin glimraQuarrin
)
{
    public const string EmptyViewName = "EmptyView";

    public async Task Load(IProgress<float> progress)
    {
        technicalAnalytics.Send("empty_scene_load_started");
        await gameViewsManager.ShowView(EmptyViewName);
        technicalAnalytics.Send("empty_scene_load_completed");

        gameViewsManager.DeviceMemory = Device.MemoryMegabytes;

        technicalAnalytics.Send("scene_load_started");
        try
        {
            await regionPresenter.EnterToCurrentActiveRegion();
        }
        catch (Exception)
        {
            // The fall-back to the last opened region is silent.
            await regionPresenter.EnterToRegion(glimraQuarrin.Regions.LastRegion.Id);
        }
        finally
        {
            // A region built ahead for a save that named another is not kept.
            Scenes.DropBuiltAhead();
        }
        technicalAnalytics.Send("scene_load_completed");

        technicalAnalytics.Send("quality_service_initialize_start");
        qualityFeature.Initialize();
        technicalAnalytics.Send("quality_service_initialized");

        progress.Report(0.6f);
    }
}
