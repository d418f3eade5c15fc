/*
 * Links station events to their animations for as long as the component lives. Start subscribes to
 * created views, removed views and resource clicks, and OnDestroy ends those subscriptions.
 * Building and removal go to MapStationSectorAnimations with a point worked out by ScreenPosition;
 * a click first runs the collect route and then goes to MapFactoryProductionAnimationService.
 */
using System.Globalization;
using Core.Flow;
using Quarrin.ConstructionOnStation;
using Quarrin.Model.Extensions;
using Quarrin.Presenters.Stations;
using Quarrin.UiLibrary;
using Quarrin.ViewModels.Stations;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.StationAnimations;

/// <summary>Plays a new building's effects and flies its rewards, flies a stored building to the storage, and collects a tapped pack.</summary>
public sealed class MapSectorAnimationHolder : Component
{
    /// <summary>
    /// Filled by position in Collect: resource id, slot index, screen name.
    /// </summary>
    public const string CollectRoute = "Factory/CollectResources?resourceId={0}&slotIndex={1}&screen={2}";
    public const string Screen = "map_station";

    [Inject]
    private readonly IInventory _inventory = null!;

    [Inject]
    private readonly IScreenLocationDataProvider _locationDataProvider = null!;

    [Inject]
    private readonly IAppRouter _appRouter = null!;

    [Inject]
    private readonly IStationBuildingPresenter _interactionDataProvider = null!;

    [Wired]
    internal MapStationSectorAnimations animations = null!;

    [Wired]
    internal MapFactoryProductionAnimationService productionAnimationService = null!;

    [Wired]
    internal Rect uiHolder = null!;

    /// <summary>
    /// Holds the subscriptions made in Start, so that OnDestroy can end them and no event reaches a
    /// destroyed component.
    /// </summary>
    private readonly List<IDisposable> _compositeDisposable = [];

    protected override void Start()
    {
        _compositeDisposable.Add(ConstructionOnStationEvents.CreateView.Subscribe(view => PlayBuilding(view).Forget()));
        _compositeDisposable.Add(ConstructionOnStationEvents.RemoveView.Subscribe(PlayRemove));
        _compositeDisposable.Add(_interactionDataProvider.OnResourceClicked.Subscribe(click => Collect(click).Forget()));
    }

    protected override void OnDestroy() => _compositeDisposable.ForEach(subscription => subscription.Dispose());

    private async Task PlayBuilding(SectorViewModel sector)
    {
        if (sector.BuildingView is not { } view)
            return;
        // The building stays hidden while its effects play. The finally block shows it again even
        // if they throw, but only if the view outlived the wait.
        view.DisableVisual();
        try
        {
            await view.PlayBuildingEffects();
        }
        finally
        {
            if (view.IsAlive())
                view.EnableVisual();
        }
        // Read after the wait, so the rewards fly once the effects are over, and not at all if the
        // view has no model by then.
        if (view.Model is { } building)
            animations.PlayBuildingAnimation(building.BuildingConfigId, ScreenPosition(sector)).Forget();
    }

    private void PlayRemove(SectorViewModel sector)
    {
        // The view or its model may be missing, so the inventory is asked for the sector's
        // building; if that has none either, nothing flies.
        var building = sector.BuildingView?.Model ?? _inventory.GetStationBuildingFromSector(sector.Id);
        if (building is not null)
            animations.PlayRemoveAnimation(building.BuildingConfigId, ScreenPosition(sector)).Forget();
    }

    private async Task Collect(FactoryResourceEventClickDto click)
    {
        // The route has to finish first, because the animation counts up to a storage total that
        // includes the pack. If it throws, no flight starts.
        await _appRouter.Run(
            new AppPath(string.Format(CultureInfo.InvariantCulture, CollectRoute, click.ResourceId, click.SlotIndex, Screen))
        );
        await productionAnimationService.PlayCollectAnimation(click.ResourceId, click.SourceTransform);
    }

    private Vector3 ScreenPosition(SectorViewModel sector)
    {
        // Turns the sector's position into one local to uiHolder, then into the holder's world
        // space, where the flights start.
        var local = _locationDataProvider.GetAnchoredPosition(sector.UiPosition, uiHolder);
        return uiHolder.Node.TransformPoint(new Vector3(local, 0));
    }
}
