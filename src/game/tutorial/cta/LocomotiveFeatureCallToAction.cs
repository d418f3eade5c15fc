/*
 * Keeps the number of locomotives ready for upgrade in the current region. Construct takes the
 * services and counts once, then Update recounts each frame, and the tracker passes only changes
 * to analytics. Marking the locomotives as shown goes to the shown-notifications feature, which
 * the next count asks again.
 */
using Quarrin.CallToAction.Shown;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.LocomotiveUpgrade;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

namespace Quarrin.CallToAction;

/// <summary>Counts the locomotives of the region that can be upgraded now, unless the player has seen that already.</summary>
public sealed class LocomotiveFeatureCallToAction : Component, ILocomotiveCallToAction
{
    private ILocomotiveUpgradeViewFeature _upgrades = null!;
    private IShownCTANotificationsFeature _shown = null!;
    private IGlimraQuarrin _readModel = null!;
    private TrackedCount _tracked = null!;

    public int LocomotiveToUpgradeNotificationCount { get; private set; }

    [Inject]
    public void Construct(
        ILocomotiveUpgradeViewFeature upgrades,
        ICallToActionAnalytics analytics,
        IShownCTANotificationsFeature shown,
        IGlimraQuarrin readModel
    )
    {
        (_upgrades, _shown, _readModel) = (upgrades, shown, readModel);
        _tracked = new(analytics, "locomotives");
        Evaluate();
    }

    /// <summary>
    /// The count is not touched here; it follows on the next evaluation.
    /// </summary>
    public void MarkLocomotivesShown() => _shown.MarkLocomotivesShown();

    protected override void Update() => Evaluate();

    private void Evaluate()
    {
        // The shown mark is asked first and spares the upgrade count; without a current region the
        // count is 0 as well.
        LocomotiveToUpgradeNotificationCount =
            _shown.IsLocomotivesShown() ? 0
            : _readModel.Regions.CurrentRegion is { } region ? _upgrades.GetReadyToUpgradeLocomotiveCount(region.Id)
            : 0;
        _tracked.Report(LocomotiveToUpgradeNotificationCount);
    }
}
