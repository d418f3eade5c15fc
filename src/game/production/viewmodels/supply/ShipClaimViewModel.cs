using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Supply;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.Views.ViewModels.Supply;

/// <summary>A ship that pays out: a slot for each reward.</summary>
public sealed class ShipClaimViewModel : Component
{
    [Wired]
    internal CollectionContainer rewardsContainer = null!;

    public void Subscribe(SubscriptionHandler handler, SupplyEntryDto entry)
    {
        handler.BindActivity(entry.IsReadyToClaim, Node);
        handler.Bind(entry.Rewards, rewardsContainer);
    }
}
