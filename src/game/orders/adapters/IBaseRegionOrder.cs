using Tolvek.Core.Timers;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>An order of any kind.</summary>
public interface IBaseRegionOrder
{
    string Id { get; }
    IRegionModel Region { get; }
    ICountableModel TargetResource { get; }

    /// <summary>The timer of the train that arrives last; null when none is under way.</summary>
    ITimerModel? LastTrainArriveTimer { get; }
    string AppearancePointId { get; }
    string CloseFocusPointId { get; }
    string OpenFocusPointId { get; }
    int RequiredLevel { get; }
}

/// <summary>A mine or a well that trains fetch from, again and again.</summary>
public interface IMiningOrder : IBaseRegionOrder
{
    bool IsOrderReloading { get; }
    TimeSpan RefillTimeLeft { get; }
}

/// <summary>The looks of an order that lies in an event region.</summary>
public interface IEventOrder
{
    string? CardBgPath { get; }
    string? HeaderPath { get; }
}
