namespace Quarrin.Startup.Idle;

/// <summary>
/// The interfaces of the features that are not built yet, which some class asks for and nothing binds: the passes (battle,
/// season and event pass), the corporations and their chat, and the clan expansion event. Each gets a do-nothing
/// <see cref="IdleStandIn"/> until its feature binds it. A feature that lands removes its lines; the list ends empty.
/// Full names keep one type to a line, with no usings to mend when the last of a namespace goes.
/// </summary>
internal static class IdleStandIns
{
    public static readonly Type[] Interfaces =
    [
        typeof(Quarrin.GameLogicLayer.Adapters.Impl.IBattlePassAdapterLevelRewardModel),
        typeof(Quarrin.Model.Configs.IBattlePassBuildBuildingsTaskConfig),
        typeof(Quarrin.Model.Configs.IBattlePassBuildFactoryTaskConfig),
        typeof(Quarrin.Model.IBattlePassCategoryConfig),
        typeof(Quarrin.GameLogicLayer.Features.BattlePass.IBattlePassCategoryEntity),
        typeof(Quarrin.Model.Configs.IBattlePassCompleteOrderGroupTaskConfig),
        typeof(Quarrin.Model.Configs.IBattlePassCompleteOrderStageTaskConfig),
        typeof(Quarrin.GameLogicLayer.Features.BattlePass.IBattlePassConfigEntity),
        typeof(Quarrin.Model.Configs.IBattlePassDisassembleLocomotiveTaskConfig),
        typeof(Quarrin.GameLogicLayer.Features.BattlePass.IBattlePassEntity),
        typeof(Quarrin.Model.Configs.IBattlePassFactoryQuantityTaskConfig),
        typeof(Quarrin.GameLogicLayer.Features.BattlePass.IBattlePassFactoryQuantityTaskEntity),
        typeof(Quarrin.Model.Configs.IBattlePassFactorySingleTaskConfig),
        typeof(Quarrin.GameLogicLayer.Features.BattlePass.IBattlePassFactorySingleTaskEntity),
        typeof(Quarrin.Model.Configs.IBattlePassLootboxDetailsTaskConfig),
        typeof(Quarrin.Model.Configs.IBattlePassLootboxLocomotiveTaskConfig),
        typeof(Quarrin.Model.Configs.IBattlePassMiningQuantityTaskConfig),
        typeof(Quarrin.GameLogicLayer.Features.BattlePass.IBattlePassMiningQuantityTaskEntity),
        typeof(Quarrin.Model.Configs.IBattlePassMiningSoftTaskConfig),
        typeof(Quarrin.GameLogicLayer.Features.BattlePass.IBattlePassMiningSoftTaskEntity),
        typeof(Quarrin.Model.Configs.IBattlePassOwnedLocomotiveTaskConfig),
        typeof(Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models.IBattlePassPremiumUnclaimedRewardModel),
        typeof(Quarrin.Presenters.BattlePass.IBattlePassPresenter),
        typeof(Quarrin.GameLogicLayer.Features.BattlePass.IBattlePassRewardEntity),
        typeof(Quarrin.Model.Configs.IBattlePassStorageUpgradeTaskConfig),
        typeof(Quarrin.GameLogicLayer.Features.BattlePass.IBattlePassStorageUpgradeTaskEntity),
        typeof(Quarrin.Model.Configs.IBattlePassUpgradeLocomotiveCapacityTaskConfig),
        typeof(Quarrin.Model.Configs.IBattlePassUpgradeLocomotiveTaskConfig),
        typeof(Quarrin.GameLogicLayer.Features.BattlePass.IBuildBuildingsTaskEntity),
        typeof(Quarrin.GameLogicLayer.Features.BattlePass.IBuildFactoryTaskEntity),
        typeof(Quarrin.DataLayer.Chats.IChatDataProvider),
        typeof(Quarrin.GameLogicLayer.Features.BattlePass.ICompleteOrderGroupTaskEntity),
        typeof(Quarrin.GameLogicLayer.Features.BattlePass.ICompleteOrderStageTaskEntity),
        typeof(Quarrin.GameLogicLayer.Adapters.Api.Corporations.ICorporationModel),
        typeof(Quarrin.GameLogicLayer.Features.BattlePass.IDisassembleLocomotiveTaskEntity),
        typeof(Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models.IEventPassCompensationUnclaimedRewardModel),
        typeof(Quarrin.Presenters.Orders.IEventPassCompletedStoryPopupPresenter),
        typeof(Quarrin.Presenters.EventPass.IEventPassHudButtonPresenter),
        typeof(Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models.IEventPassPremiumUnclaimedRewardModel),
        typeof(Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models.IExpansionCompensationUnclaimedRewardModel),
        typeof(Quarrin.Presenters.Expansion.IExpansionDealsWindowPresenter),
        typeof(Quarrin.GameLogicLayer.Adapters.Expansions.Model.IExpansionOrderModel),
        typeof(Quarrin.Presenters.Expansion.IExpansionSpeedUpTrainFlow),
        typeof(Quarrin.GameLogicLayer.Features.BattlePass.ILootboxDetailsTaskEntity),
        typeof(Quarrin.GameLogicLayer.Features.BattlePass.ILootboxLocomotiveTaskEntity),
        typeof(Quarrin.GameLogicLayer.Features.BattlePass.IOwnedLocomotiveTaskEntity),
        typeof(Quarrin.Presenters.SeasonPass.ISeasonPassMainTabPresenter),
        typeof(Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models.ISeasonPassPremiumOpenUnclaimedRewardModel),
        typeof(Quarrin.GameLogicLayer.Adapters.Api.SeasonPass.ISeasonPassRewardModel),
        typeof(Quarrin.Presenters.SeasonPass.ISeasonPassWindowPresenter),
        typeof(Quarrin.Presenters.EventPass.ISpecialEventWindowPresenter),
        typeof(Quarrin.GameLogicLayer.Features.BattlePass.IUpgradeLocomotiveCapacityTaskEntity),
        typeof(Quarrin.GameLogicLayer.Features.BattlePass.IUpgradeLocomotiveTaskEntity),
    ];
}
