using Tolvek.Core.Timers;
using Tolvek.Rx;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>The state of the event pass with the seasons that it knows about; only the pass data side changes it.</summary>
public interface IEventPasses
{
    IReactiveProperty<PassState> CurrentState { get; }
    IPreviousSeasonInfo Previous { get; }
    ICurrentSeasonInfo Current { get; }
    INextSeasonInfo Awaiting { get; }
}

/// <summary>What every event season shows, whether it runs, is announced or has finished.</summary>
public interface IBaseEventSeason
{
    event Action? Changed;
    string Id { get; }
    string Name { get; }
    string Description { get; }
    string BgArtPath { get; }
    string TicketIcon { get; }
    string TicketFreeIcon { get; }
    string PassPointCurrency { get; }
    string PassPointCurrencyIconPath { get; }
}

/// <summary>A season that is announced and has not started yet.</summary>
public interface INextSeasonInfo : IBaseEventSeason
{
    DateTime SeasonStartDate { get; }
}

/// <summary>A finished season whose rewards may still be claimed.</summary>
public interface IPreviousSeasonInfo : IBaseEventSeason
{
    IPassProgressModel? Progress { get; }
    IPassPrices? Price { get; }
}

/// <summary>The event season that runs now.</summary>
public interface ICurrentSeasonInfo : IBaseEventSeason
{
    event Action? TimerModelChanged;

    /// <summary>The id of the main region that the event region belongs to.</summary>
    string RegionId { get; }
    ITimerModel? EndTime { get; }
    IPassProgressModel? Progress { get; }
    IPassPrices? Price { get; }
    bool StartShown { get; }
    IRegionModel? RequiredRegion { get; }
    IRegionModel? RegionOfEvent { get; }
    IAllDealsModel AllDeals { get; }
    string PassHudBgPrefab { get; }
    string BackgroundPrefabPath { get; }
    string InstructionPrefabPath { get; }
    string PassHudIcon { get; }
    IEventTrainModel? EventTrain { get; }
}

/// <summary>The decorative train that runs on the season's event route.</summary>
public interface IEventTrainModel
{
    string RouteId { get; }
    ILocomotiveBlueprint? Locomotive { get; }
    ICountableModel? Resource { get; }
    int ResourceAmount { get; }
    bool IsStartEmpty { get; }
    string JobId { get; }
}
