using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.CommonTypes;
using Tolvek.Rx.Collections;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>A board of deals that exchange one resource for another.</summary>
public interface IAllDealsModel
{
    event Action? UpdateEvent;

    /// <summary>Null until the board is first filled.</summary>
    IInGamePriceModel? UpdateAllDealsPrice { get; }

    /// <summary>When all deals are next renewed; the default time when that is not known.</summary>
    DateTime AllDealsUpdateTime { get; }
    IReactiveList<IDealModel> Deals { get; }
    string EventResourcesTag { get; }
}

/// <summary>One deal of a board.</summary>
public interface IDealModel
{
    event Action? UpdateEvent;

    string Id { get; }
    int Order { get; }
    DealState State { get; }
    IStorageResourceModel SourceResource { get; }
    int SourceCount { get; }
    IStorageResourceModel TargetResource { get; }
    int TargetCount { get; }
    string TemplateConfigId { get; }
    IInGamePriceModel SpeedUpPrice { get; }

    /// <summary>When a used deal is renewed.</summary>
    DateTime UpdateTime { get; }
}
