/*
 * Holds the badges for daily rewards, factories, the station store, locomotives and the world map,
 * and a control that marks locomotives as seen. Each badge copies a count from its injected source
 * into ActionsCount every frame, and the base class shows or hides it when that number changes.
 * The counting itself is left to the sources, except for the storage badge and the station's sum.
 */
using Quarrin.CallToAction;
using Quarrin.Model.Extensions;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Views.ViewModels.CTANotifications;

public sealed class DailyRewardsCTANotification : BaseCTANotification
{
    [Inject]
    private readonly IDailyRewardsCallToAction _callToAction = null!;

    protected override void Update() => ActionsCount = _callToAction.NotificationsCount;
}

/// <summary>Also says whether a factory or one of its products is new, for the mark beside the count.</summary>
public sealed class FactoryCTANotification : BaseCTANotification
{
    [Inject]
    private readonly IFactoryCallToAction _factories = null!;

    [Inject]
    private readonly INewFactoryCallToAction _newFactories = null!;

    /// <summary>
    /// Kept apart from the count, so the mark can show while no product is waiting and ShowCTA is
    /// false.
    /// </summary>
    private bool _isNew;

    public bool IsNew
    {
        get => _isNew;
        set => SetField(ref _isNew, value);
    }

    protected override void Update()
    {
        IsNew = _newFactories.NewFactoryNotificationCount != 0 || _newFactories.NewFactoryResourceNotificationCount != 0;
        ActionsCount = _factories.FactoryNotificationCount;
    }
}

/// <summary>
/// The source counts anew on each read, so a level gained or an item seen shows on the next frame.
/// </summary>
public sealed class HardwareStoreFactoryCtaNotification : BaseCTANotification
{
    [Inject]
    private readonly IStationCallToAction _callToAction = null!;

    protected override void Update() => ActionsCount = _callToAction.HardwareStoreFactoryNotificationCount;
}

public sealed class HardwareStoreHouseCtaNotification : BaseCTANotification
{
    [Inject]
    private readonly IStationCallToAction _callToAction = null!;

    protected override void Update() => ActionsCount = _callToAction.HardwareStoreHouseNotificationCount;
}

/// <summary>Counts the station buildings kept in storage, waiting to be placed.</summary>
public sealed class HardwareStoreStorageCtaNotification : BaseCTANotification
{
    [Inject]
    private readonly IInventory _inventory = null!;

    /// <summary>
    /// Read directly from the inventory, with no call-to-action counter and so no analytics report
    /// between.
    /// </summary>
    protected override void Update() => ActionsCount = _inventory.GetBuildingsInStorage().Count;
}

/// <summary>
/// Falls to 0, and so hides, once the locomotives are marked as shown.
/// </summary>
public sealed class LocomotiveUpgradeCTANotification : BaseCTANotification
{
    [Inject]
    private readonly ILocomotiveCallToAction _callToAction = null!;

    protected override void Update() => ActionsCount = _callToAction.LocomotiveToUpgradeNotificationCount;
}

/// <summary>Finished products plus a term for new factories and products, as the station's button has always counted them.</summary>
public sealed class StationCTANotification : BaseCTANotification
{
    [Inject]
    private readonly IFactoryCallToAction _factories = null!;

    [Inject]
    private readonly INewFactoryCallToAction _newFactories = null!;

    /// <summary>
    /// Equal counts give that count, since their difference would be 0 and hide them: 2 and 2 give
    /// 2. Otherwise the distance counts, so 1 factory and 3 products give 2, as do 3 factories and
    /// 1 product.
    /// </summary>
    public static int NewFactoryTerm(int newFactories, int newResources) =>
        newResources == newFactories ? newFactories : Math.Abs(newResources - newFactories);

    protected override void Update() =>
        ActionsCount =
            _factories.FactoryNotificationCount
            + NewFactoryTerm(_newFactories.NewFactoryNotificationCount, _newFactories.NewFactoryResourceNotificationCount);
}

/// <summary>
/// Its number falls as regions lose their new mark.
/// </summary>
public sealed class WorldMapCTANotification : BaseCTANotification
{
    [Inject]
    private readonly IWorldMapCallToAction _callToAction = null!;

    protected override void Update() => ActionsCount = _callToAction.RegionNotificationCount;
}

/// <summary>For a control that tells the locomotive badge that the player has looked.</summary>
public sealed class MarkAsShownLocomotivesViewModel : Tolvek.Core.Ui.ViewModelBehaviour
{
    /// <summary>
    /// Only fires the shared event; the badge's count is not changed here.
    /// </summary>
    public void MarkShownLocomotives() => CTAFeatureEvents.MarShownLocomotives.Fire();
}
