using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.RegionPresenter;

/// <summary>Reads the regions and takes the player from one to another.</summary>
public interface IRegionPresenter
{
    event Action? EventStateChanged;
    RegionDto? CurrentRegion { get; }
    RegionDto? this[string id] { get; }
    IReactiveList<RegionDto> OpenedRegions { get; }
    bool HasAvailableEvent(string id);
    Task EnterToRegion(string regionId);

    /// <summary>The flag is taken for callers' sake; the blend is cut when the region that becomes current is not the one asked for.</summary>
    Task EnterToRegion(string regionId, bool needSkipCameraBlend);
    Task EnterToCurrentActiveRegion();
}

/// <summary>Enters a region without the fall-back, the analytics or the cut-scene, for developer tools.</summary>
public interface IRegionCheatPresenter
{
    Task EnterToRegionCheat(string regionId);
}
