using Quarrin.DataLayer.Glimra.Store;
using Quarrin.DataLayer.Payments;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    /// <summary>The notifiers that the shop's update service follows, and the handler that pays hard-currency purchases.</summary>
    partial void BindStore()
    {
        Container.BindAll<StoreCtaNotifier>();
        Container.BindAll<OfferDataNotifier>();
        Container.BindAll<TemporaryDriversNotifier>();
        Container.BindPurchaseHandler<StoreHardRewardHandler>(PurchaseCategories.Currency);
    }
}
