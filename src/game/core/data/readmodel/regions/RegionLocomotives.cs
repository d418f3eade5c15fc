/*
 * Filters the shared lists of Locomotives down to one region with three live views. Blueprints are
 * chosen by whether their config allows the region's id, owned locomotives by the region config of
 * the saved item. A locomotive model is also given its Region as it enters the view.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra;

/// <summary>One region's share of the locomotives and blueprints.</summary>
public sealed class RegionLocomotives : IDisposable
{
    private readonly IReactiveListView<ILocomotiveModel> _regionLocomotives;
    private readonly IReactiveListView<ILocomotiveBlueprint> _regionBlueprints;
    private readonly IReactiveListView<ILocomotiveBlueprint> _availableBlueprints;

    public RegionLocomotives(Locomotives locomotives, RegionModel region)
    {
        // Set before the views are created, because IsRegionBlueprint, Take and Receive read it as
        // soon as the views fill.
        Region = region;
        _regionBlueprints = locomotives.AllBlueprints.CreateFilteredView(IsRegionBlueprint, Take);
        _availableBlueprints = locomotives.AvailableBlueprints.CreateFilteredView(IsRegionBlueprint, Take);
        // An owned locomotive has one region config, whereas a blueprint may be allowed in several
        // regions.
        _regionLocomotives = locomotives.All.CreateFilteredView(model => model.Locomotive.RegionConfig == region.Config, Receive);
    }

    public RegionModel Region { get; }
    public IReactiveList<ILocomotiveModel> Locomotives => _regionLocomotives;
    public IReactiveList<ILocomotiveBlueprint> Blueprints => _regionBlueprints;
    public IReactiveList<ILocomotiveBlueprint> AvailableBlueprints => _availableBlueprints;

    /// <summary>
    /// The views follow lists that belong to Locomotives, so this ends the views and not the lists.
    /// </summary>
    public void Dispose()
    {
        _regionLocomotives.Dispose();
        _regionBlueprints.Dispose();
        _availableBlueprints.Dispose();
    }

    private bool IsRegionBlueprint(LocomotiveBlueprint blueprint) => blueprint.Config.IsAvailableInRegion(Region.Id);

    private ILocomotiveBlueprint Take(LocomotiveBlueprint blueprint)
    {
        Log.Info($"[GLIMRA] Region={Region.Id} has blueprint {blueprint.Id}");
        return blueprint;
    }

    private ILocomotiveModel Receive(LocomotiveModel model)
    {
        // The model's Region is null until this runs.
        model.Region = Region;
        Log.Info($"[GLIMRA] Region={Region.Id} Receive locomotive {model.Uid}[{model.Locomotive.LocomotiveTypeConfig.Id}]");
        return model;
    }
}
