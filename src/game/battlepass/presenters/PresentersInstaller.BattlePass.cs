/*
 * Registers the battle pass's presenters and their helpers with the container, which supplies them
 * to each other's constructors. Most are plain bindings; the ones marked Eager are made without
 * waiting for a first request.
 */
using Quarrin.Presenters.BattlePass;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    /// <summary>
    /// C# drops calls to a partial void method that has no body, so removing this would still
    /// compile but bind nothing.
    /// </summary>
    partial void BindBattlePass()
    {
        Container.BindAll<BattlePassRewardDtoFactory>();
        Container.BindAll<BattlePassMainWindowPresenter>();
        Container.BindAll<BattlePassActivePresenter>();
        Container.BindAll<BattlePassTaskPresenter>();
        Container.BindAll<BattlePassCategoryPresenter>();
        Container.BindAll<BattlePassCategoryCTAPresenter>();
        Container.BindAll<BattlePassAnimatedDataPresenter>();
        Container.BindAll<BattlePassLevelPresenter>();
        // These three act from their constructors: the level-up popup, the strip's rows and the HUD's notices.
        Container.BindAll<BattlePassTaskRewardPresenter>().Eager();
        Container.BindAll<BattlePassScrollRewardsPresenter>().Eager();
        Container.BindAll<BattlePassPresenter>();
        Container.BindAll<BattlePassPurchasePresenter>();
        Container.BindAll<BattlePassGoToPresenter>();
        // Its constructor takes the purchase, task and task reward presenters, so they are created
        // along with it.
        Container.BindAll<BattlePassNotificationPresenter>().Eager();
        Container.BindAll<BattlePassEventHandler>();
        Container.BindAll<BattlePassEndPopupPresenter>();
        Container.BindAll<BattlePassLocomotivePreviewPresenter>();
        Container.BindAll<LocomotiveTypePresenter>();
    }
}
