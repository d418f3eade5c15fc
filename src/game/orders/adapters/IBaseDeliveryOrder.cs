/*
 * Describes delivery orders as the screens and use cases see them: a common base with target,
 * progress and rewards, and two kinds built on it. Story orders add their place in a group, dialog
 * and map content; generated orders add difficulty, reset prices and timers.
 */
using Quarrin.Adapters.Core;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.Model;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>An order to bring a customer an amount of one resource.</summary>
public interface IBaseDeliveryOrder : IBaseRegionOrder
{
    bool IsCompleted { get; }
    bool IsNew { get; }
    int TargetResourceCount { get; }
    int Progress { get; }
    IPersonModel Person { get; }
    TimeSpan LeadTime { get; }
    IReadOnlyList<IRewardModel> Rewards { get; }
    IReadOnlyList<IRarityModel> RequiredLocomotiveRarity { get; }
}

public interface IScenarioOrder : IBaseDeliveryOrder
{
    bool ShowTutorialHighlight { get; }
    int NumberInGroup { get; }
    int GroupMembersCount { get; }
    string GroupId { get; }
    bool ShowDialogBeforeOrder { get; }
    IOrderDynamicContentModel ContentInfo { get; }
}

public interface IGeneratedOrder : IBaseDeliveryOrder
{
    IDifficultyModel Difficulty { get; }
    IAdsPriceModel AdsResetPrice { get; }
    IInGamePriceModel InGameResetPrice { get; }
    /// <summary>
    /// This timer and the next can be assigned from outside, unlike the other members, so read them
    /// from the order each time instead of keeping a reference.
    /// </summary>
    IGameTimerModel FreeTimer { get; set; }
    IGameTimerModel AdsTimer { get; set; }
    /// <summary>
    /// Declared on both kinds but not on the base, so code holding an IBaseDeliveryOrder must know
    /// the kind to reach the group.
    /// </summary>
    string GroupId { get; }
}

public interface IPersonModel
{
    string IconHud { get; }
    string Icon { get; }
}

/// <summary>The map stages and roads that an order opens when it is unlocked and when it is finished.</summary>
public interface IOrderDynamicContentModel
{
    IReadOnlyList<string> StagesAfter { get; }
    IReadOnlyList<string> RoadsAfter { get; }
    IReadOnlyList<string> StagesBefore { get; }
    IReadOnlyList<string> RoadsBefore { get; }
}
