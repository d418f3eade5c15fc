/*
 * Registers the season pass's data services in the container and binds
 * SeasonPassPurchaseRewardHandler to the season pass purchase category, so that paid products of
 * that category are granted by it.
 */
using Quarrin.DataLayer.Payments;
using Quarrin.DataLayer.SeasonPass;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    partial void BindSeasonPass()
    {
        Container.BindAll<SeasonPassDataProvider>();
        Container.BindAll<SeasonPassCheatsDataService>();
        Container.BindAll<SeasonPassPurchaseDataService>();
        Container.BindAll<SeasonPassRewardDataService>();
        Container.BindAll<SeasonPassDataProviderAnalytics>();
        Container.BindAll<SeasonPassInfo>();
        Container.BindPurchaseHandler<SeasonPassPurchaseRewardHandler>(PurchaseCategories.SeasonPass);
    }
}
