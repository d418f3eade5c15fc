namespace Quarrin.Presenters.WorldMap;

/// <summary>Shows as many of a region's trees as the quality level allows.</summary>
public interface IDynamicTreesPresenter
{
    Task LoadTreesForCurrentRegion(string regionId);
    void MarkAllLoadedTreesToUnload(string regionIdToKeep);
}
