/*
 * Keeps the depot's selection in two slots, one for an owned locomotive and one for a locked one,
 * with a flag that says which slot counts. The Show methods fill a slot, switch to the depot state
 * that the record carries, and then put up the model; the Reselect methods refresh the model
 * without switching the state. A task from WaitToSelectLocomotive ends when an owned locomotive
 * has been shown, or when a later wait takes its place.
 */
using Quarrin.Adapters.Trains;
using Quarrin.Adapters.Tutorial;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters.Trains;

/// <summary>Chooses the locomotive that the depot previews, shows its model and its depot screen.</summary>
public sealed class LocomotivePreviewPresenter(
    IRegionLocomotiveAdapter regionLocomotiveAdapter,
    INewToPlayerAdapter newToPlayerAdapter,
    IUiViewSwitchService viewSwitchService,
    IRegionLocomotivePresenter regionLocomotivePresenter,
    IDepotInteractionService depotInteraction
) : ILocomotivePreviewPresenter
{
    private TaskCompletionSource<bool>? _waitToSelectLocomotiveTask;

    public ObtainedRegionLocomotiveDto? SelectedObtainedLocomotive { get; private set; }
    public LockedRegionLocomotiveDto? SelectedLockedLocomotive { get; private set; }
    public bool IsLockedLocomotiveSelected { get; private set; }

    public async Task ShowObtainedLocomotive(string itemId)
    {
        await SelectObtained(itemId);
        await viewSwitchService.SwitchTo(SelectedObtainedLocomotive!.DepotState);
        ShowDynamicContent();
        // The field is emptied before the result is set, because code awaiting the task can run
        // inside TrySetResult and start a new wait, which a later reset would wipe out.
        var wait = _waitToSelectLocomotiveTask;
        _waitToSelectLocomotiveTask = null;
        wait?.TrySetResult(true);
    }

    public async Task ShowLockedLocomotive(string configId)
    {
        SelectedLockedLocomotive = new(regionLocomotiveAdapter.GetLockedLocomotive(configId));
        IsLockedLocomotiveSelected = true;
        depotInteraction.ClearLootBoxView();
        await viewSwitchService.SwitchTo(SelectedLockedLocomotive.DepotState);
        ShowDynamicContent();
    }

    public async Task ReselectObtainedLocomotive(string itemId)
    {
        await SelectObtained(itemId);
        ShowDynamicContent();
    }

    public void ShowDynamicContent()
    {
        // The slot not in use keeps its old record, so the flag has to decide. With no selection
        // the id is null and the depot is left as it is.
        var configId = IsLockedLocomotiveSelected ? SelectedLockedLocomotive?.ConfigId : SelectedObtainedLocomotive?.ConfigId;
        if (configId is not null)
            depotInteraction.ShowLocomotive(configId);
    }

    public Task<bool> WaitToSelectLocomotive()
    {
        // One wait is held at a time: the earlier waiter gets false instead of hanging for ever.
        _waitToSelectLocomotiveTask?.TrySetResult(false);
        _waitToSelectLocomotiveTask = new();
        return _waitToSelectLocomotiveTask.Task;
    }

    public void ReselectLocomotive() => Reselect().Forget();

    private async Task SelectObtained(string itemId)
    {
        SelectedObtainedLocomotive = new(regionLocomotiveAdapter.GetObtainedLocomotive(itemId));
        IsLockedLocomotiveSelected = false;
        await newToPlayerAdapter.MarkAsShown(itemId);
        depotInteraction.ClearLootBoxView();
    }

    private async Task Reselect()
    {
        if (regionLocomotivePresenter.SelectedRegion is { } region)
            regionLocomotivePresenter.SelectRegion(region);
        ShowDynamicContent();
        if (!IsLockedLocomotiveSelected || SelectedLockedLocomotive is not { } locked)
            return;
        // Still locked, so the selection stands. Otherwise the locomotive is looked up among the
        // owned ones by config id, and reselected by its item id, the key for owned locomotives.
        if (regionLocomotivePresenter.SortedLockedLocomotives.Any(dto => dto.ConfigId == locked.ConfigId))
            return;
        // The player has obtained it meanwhile; a locomotive that is in neither list stays selected as it was.
        if (
            regionLocomotivePresenter.SortedObtainedLocomotives.FirstOrDefault(dto => dto.ConfigId == locked.ConfigId) is
            { } owned
        )
            await ReselectObtainedLocomotive(owned.ItemId);
    }
}
