using Tolvek.Rx;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>The state of the event pass and its current season.</summary>
public interface IEventPasses
{
    IReactiveProperty<PassState> CurrentState { get; }
    ICurrentSeasonInfo Current { get; }
}

/// <summary>The event season that runs now.</summary>
public interface ICurrentSeasonInfo
{
    string Id { get; }

    /// <summary>The id of the main region that the event region belongs to.</summary>
    string RegionId { get; }
    IRegionModel? RegionOfEvent { get; }
    string PassPointCurrency { get; }
    bool StartShown { get; }
    IReactiveProperty<int> CurrentLevel { get; }
}
