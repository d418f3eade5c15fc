using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Rx.Collections;

namespace Quarrin.GameLogicLayer.Adapters.Expansions.Model;

/// <summary>A season whose registration has not opened yet.</summary>
public interface IExpansionAwaitingModel
{
    string SeasonId { get; }
    DateTime RegistrationStart { get; }
    event Action? UpdateEvent;
}

/// <summary>What both kinds of running event share.</summary>
public interface IExpansionEventBaseModel
{
    string SeasonId { get; }
    DateTime EventEnd { get; }
    IExpansionSeasonRewardsModel Rewards { get; }
    event Action? UpdateEvent;
}

/// <summary>The running event in which the player's clan takes part.</summary>
public interface IExpansionEventModel : IExpansionEventBaseModel
{
    IMapModel Map { get; }
    IExpansionDeliverySchedule DeliverySchedule { get; }
    IReactiveList<IExpansionOrderModel> Orders { get; }
    IAllDealsModel Deals { get; }
    IReadOnlyList<ICorporationInfoModel> Corporations { get; }
    ILeaderboardModel Leaderboard { get; }

    /// <summary>Null when no order has this id.</summary>
    IExpansionOrderModel? FindOrder(string orderId);
    bool CanParticipateInEvent { get; }
}

/// <summary>A running event in which the player's clan takes no part.</summary>
public interface IExpansionEventNotParticipateModel : IExpansionEventBaseModel;

/// <summary>The registration of a season: the clan's score and its members' quests.</summary>
public interface IExpansionRegistrationModel
{
    string SeasonId { get; }
    DateTime RegistrationEnd { get; }
    IExpansionSeasonRewardsModel RewardsModel { get; }
    int CorporationTotalScore { get; }
    int RequiredScores { get; }

    /// <summary>In order of first arrival.</summary>
    IReactiveList<IGameTaskModel> Quests { get; }
    event Action? UpdateEvent;
}

/// <summary>A registration quest to finish any orders.</summary>
public interface IAnyOrderTaskModel : IGameTaskModel
{
    int RequiredOrdersCount { get; }
}

/// <summary>A registration quest to produce a resource.</summary>
public interface IFactoryQuantityTaskModel : IGameTaskModel
{
    IStorageResourceModel? RequiredResource { get; }
    IFactoryModel? ProductionFactory { get; }
}

/// <summary>A registration quest to obtain a resource.</summary>
public interface IMiningQuantityTaskModel : IGameTaskModel
{
    IStorageResourceModel? RequiredResource { get; }

    /// <summary>Null when no factory makes the resource.</summary>
    IFactoryModel? ProductionFactory { get; }
}

/// <summary>A registration quest to mine a currency a number of times.</summary>
public interface IMiningSoftTaskModel : IGameTaskModel
{
    IMiningCurrencyModel? RequiredCurrency { get; }
}
