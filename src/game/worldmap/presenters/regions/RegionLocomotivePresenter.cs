/*
 * Feeds the depot with the locomotives of a selected region and the tabs of opened regions.
 * SelectRegion refills both lists from the adapter, and the other ways of selecting end in it, so
 * a region must be selected before the lists hold anything. The index methods let a view step
 * through the lists, with -1 meaning there is nowhere to go. OpenRegions follows the game's opened
 * regions by itself.
 */
using Quarrin.Adapters.Trains;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.RegionPresenter;

/// <summary>The depot's lists of one region's locomotives, owned and still to obtain, and its region tabs.</summary>
public interface IRegionLocomotivePresenter
{
    IReadOnlyList<ObtainedRegionLocomotiveDto> SortedObtainedLocomotives { get; }
    IReadOnlyList<LockedRegionLocomotiveDto> SortedLockedLocomotives { get; }
    IReactiveListView<RegionDto> OpenRegions { get; }
    string? SelectedRegion { get; }
    void SelectRegion(string regionId);
    void SelectCurrentRegionForDepot();
    int GetIndexOfNextDto(LockedRegionLocomotiveDto current);
    int GetIndexOfNextDto(ObtainedRegionLocomotiveDto current);
    int GetIndexOfPreviousDto(LockedRegionLocomotiveDto current);
    int GetIndexOfPreviousDto(ObtainedRegionLocomotiveDto current);
    void UpdateWithSelectedRegion();
}

public sealed class RegionLocomotivePresenter : IRegionLocomotivePresenter, IDisposable
{
    private readonly IRegionLocomotiveAdapter _regionLocomotiveAdapter;
    private readonly IGlimraQuarrin _glimraQuarrin;
    /// <summary>
    /// Null when no event passes are bound; the depot then opens on the current region.
    /// </summary>
    private readonly IEventPasses? _eventPasses;
    /// <summary>
    /// The order is the one the adapter returns; nothing is sorted here.
    /// </summary>
    private readonly List<ObtainedRegionLocomotiveDto> _sortedObtainedLocomotives = [];
    private readonly List<LockedRegionLocomotiveDto> _sortedLockedLocomotives = [];
    private readonly IDisposable _removals;

    public RegionLocomotivePresenter(
        IRegionLocomotiveAdapter regionLocomotiveAdapter,
        IGlimraQuarrin glimraQuarrin,
        IAsyncAssets asyncAssets,
        [Inject(Optional = true)] IEventPasses? eventPasses
    )
    {
        _regionLocomotiveAdapter = regionLocomotiveAdapter;
        _glimraQuarrin = glimraQuarrin;
        _eventPasses = eventPasses;
        // These objects are made for this view and not shared with RegionPresenterImpl, so the
        // line below disposes them as their regions leave the list.
        OpenRegions = glimraQuarrin.Regions.OpenedRegions.CreateView(model => new RegionDto(model, asyncAssets));
        _removals = OpenRegions.OnRemove(dto => dto.Dispose());
    }

    public IReadOnlyList<ObtainedRegionLocomotiveDto> SortedObtainedLocomotives => _sortedObtainedLocomotives;
    public IReadOnlyList<LockedRegionLocomotiveDto> SortedLockedLocomotives => _sortedLockedLocomotives;
    public IReactiveListView<RegionDto> OpenRegions { get; }
    public string? SelectedRegion { get; private set; }

    /// <summary>
    /// Refills the same two list instances, so a view holding one sees the new content, while any
    /// index or item it kept from before is out of date.
    /// </summary>
    public void SelectRegion(string regionId)
    {
        SelectedRegion = regionId;
        _sortedObtainedLocomotives.Clear();
        foreach (var model in _regionLocomotiveAdapter.GetObtainedLocomotivesOfRegion(regionId))
            _sortedObtainedLocomotives.Add(new ObtainedRegionLocomotiveDto(model));
        _sortedLockedLocomotives.Clear();
        foreach (var model in _regionLocomotiveAdapter.GetLockedLocomotivesOfRegion(regionId))
            _sortedLockedLocomotives.Add(new LockedRegionLocomotiveDto(model));
    }

    /// <summary>
    /// Reads the selected region again after its locomotives have changed. A region must have been
    /// selected first.
    /// </summary>
    public void UpdateWithSelectedRegion() => SelectRegion(SelectedRegion!);

    public void SelectCurrentRegionForDepot()
    {
        var current = _glimraQuarrin.Regions.CurrentRegion;
        // While an event is running and the player is in its region, the depot shows the parent
        // region's locomotives. If event region E has parent P, being in E selects P; being in any
        // other region selects that region.
        if (
            _eventPasses is { CurrentState.Value: PassState.InProcess } passes
            && passes.Current.RegionOfEvent is IEventRegionModel eventRegion
            && current.Id == eventRegion.Id
        )
            SelectRegion(eventRegion.ParentRegion.Id);
        else
            SelectRegion(current.Id);
    }

    /// <summary>
    /// Compared by id rather than by reference, because SelectRegion replaces the objects and the
    /// view may hold an older one.
    /// </summary>
    public int GetIndexOfNextDto(LockedRegionLocomotiveDto current) =>
        Next(_sortedLockedLocomotives.FindIndex(dto => dto.ConfigId == current.ConfigId), _sortedLockedLocomotives.Count);

    /// <summary>
    /// Uses the item id, since two owned locomotives could share a config id.
    /// </summary>
    public int GetIndexOfNextDto(ObtainedRegionLocomotiveDto current) =>
        Next(_sortedObtainedLocomotives.FindIndex(dto => dto.ItemId == current.ItemId), _sortedObtainedLocomotives.Count);

    public int GetIndexOfPreviousDto(LockedRegionLocomotiveDto current) =>
        Previous(_sortedLockedLocomotives.FindIndex(dto => dto.ConfigId == current.ConfigId));

    public int GetIndexOfPreviousDto(ObtainedRegionLocomotiveDto current) =>
        Previous(_sortedObtainedLocomotives.FindIndex(dto => dto.ItemId == current.ItemId));

    public void Dispose()
    {
        _removals.Dispose();
        OpenRegions.Dispose();
    }

    /// <summary>
    /// With 3 items, index 0 gives 1 and index 2 gives -1, as there is no wrap to the start. An
    /// item that was not found comes in as -1 and stays -1, which also covers an empty list.
    /// </summary>
    private static int Next(int index, int count) => index < 0 || index == count - 1 ? -1 : index + 1;

    /// <summary>
    /// Index 2 gives 1; both 0, the first item, and -1, not found, give -1.
    /// </summary>
    private static int Previous(int index) => index <= 0 ? -1 : index - 1;
}
