using Quarrin.DataLayer.GeneratedDeals;
using Quarrin.DataLayer.Passes;
using Quarrin.DataLayer.Payments;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    partial void BindEventPass()
    {
        // Only the season flow talks to the wrapper; everyone else who asks for the season client gets the backend's.
        Container.Bind<EventPassClientWrapper>();
        Container.BindAll<PassesFlow>();
        Container.BindAll<PassesProvider>();
        Container.BindAll<PassesResponseHandler>();
        Container.BindAll<PassesTimerService>();
        Container.BindAll<EventTrainService>();
        Container.BindAll<PassesAnalytics>();
        Container.BindAll<PassesRewardsService>();
        Container.BindAll<PassesPurchasePremiumService>();
        // Not as a season client: the cheat answers only through the wrapper, and only while it overrides.
        Container.Bind(typeof(EventPassCheatsProvider), typeof(EventPassCheatsProvider), typeof(IEventPassCheats));
        Container.BindAll<GeneratedDealsTimerService>();
        // Made at start, so that the deals follow the season even before any screen asks for them.
        Container.BindAll<EventPassDealsDataProvider>().Eager();
        Container.BindPurchaseHandler<PassesPurchaseRewardHandler>(PurchaseCategories.EventPass);
    }
}
