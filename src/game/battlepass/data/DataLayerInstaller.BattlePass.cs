/*
 * Registers the battle pass's data services in the container and ties the purchase handler to the
 * battle pass category, so that a paid product of that category opens the premium track.
 */
using Quarrin.DataLayer.BattlePass;
using Quarrin.DataLayer.Payments;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    partial void BindBattlePass()
    {
        Container.BindAll<BattlePassDataProvider>();
        Container.BindAll<BattlePassPurchaseUseCase>();
        Container.BindAll<BattlePassTaskProvider>();
        Container.BindAll<BattlePassCategoryDataProvider>();
        Container.BindAll<BattlePassTimerHandler>();
        Container.BindPurchaseHandler<BattlePassPurchaseRewardHandler>(PurchaseCategories.BattlePass);
    }
}
