/*
 * Passes the ship's Model to four sub-views, each of which ties its node's visibility to its own
 * flag of the record. Nothing here picks between them, so showing one at a time rests on those
 * flags.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Supply;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.Views.ViewModels.Supply;

/// <summary>One ship: it hands its record to the sub-view of each state, of which at most one shows.</summary>
public sealed class SupplyEntryViewModel : ReactiveViewModelTemplate<SupplyEntryDto>
{
    [Wired]
    internal ShipBlockedByLevelViewModel blockedViewModel = null!;

    [Wired]
    internal ShipNotExistViewModel shipNotExistViewModel = null!;

    [Wired]
    internal ShipLoadViewModel shipLoadViewModel = null!;

    [Wired]
    internal ShipClaimViewModel shipClaimViewModel = null!;

    /// <summary>
    /// Called by ShipNotExistViewModel, which keeps no record; Model is added here on the way to
    /// the window.
    /// </summary>
    public void SpeedupArrive() => Node.GetInParent<SupplyWindowWidgetViewModel>()?.SpeedupArrive(Model);

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        blockedViewModel.Subscribe(subscriptionHandler, Model);
        shipNotExistViewModel.Subscribe(subscriptionHandler, Model);
        shipLoadViewModel.Subscribe(subscriptionHandler, Model);
        shipClaimViewModel.Subscribe(subscriptionHandler, Model);
    }
}
