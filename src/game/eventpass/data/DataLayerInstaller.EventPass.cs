using Quarrin.DataLayer.Passes;
using Quarrin.DataLayer.Payments;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    partial void BindEventPass()
    {
        // Not as a season client: the cheat answers only through the wrapper, and only while it overrides.
        Container.Bind(typeof(EventPassCheatsProvider), typeof(EventPassCheatsProvider), typeof(IEventPassCheats));
        Container.BindPurchaseHandler<PassesPurchaseRewardHandler>(PurchaseCategories.EventPass);
    }
}
