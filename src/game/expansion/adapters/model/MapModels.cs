using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.GameLogicLayer.Adapters.Expansions.Model;

/// <summary>The event map: towns, the roads between them and the clans that compete for the roads.</summary>
public interface IMapModel
{
    /// <summary>Raised when the map was built anew for another season.</summary>
    event Action? UpdateEvent;
    IReadOnlyDictionary<string, ICity> CityMap { get; }
    IReadOnlyDictionary<string, IRoad> RoadMap { get; }
    IReadOnlyDictionary<string, ITeam> TeamMap { get; }
    IReadOnlyList<ICity> Cities { get; }
    IReadOnlyList<IRoad> Roads { get; }
    IReadOnlyList<ITeam> Teams { get; }
    bool TryGetCity(string cityId, out ICity? city);
    bool TryGetRoad(string roadId, out IRoad? road);
    bool TryGetTeam(string teamId, out ITeam? team);
}

/// <summary>A road between two towns.</summary>
public interface IRoad
{
    string Id { get; }
    string CityId1 { get; }
    string CityId2 { get; }
    IReactiveList<ITeam> Rivals { get; }

    /// <summary>Holds null while the road is free.</summary>
    IReactiveProperty<ITeam?> Owner { get; }
    IReactiveProperty<bool> Discovered { get; }

    /// <summary>True when progress runs from the second town to the first.</summary>
    IReactiveProperty<bool> BackwardDirection { get; }
    void SetDiscovered(bool discovered);
}

/// <summary>A clan on the event map, with its home town.</summary>
public interface ITeam
{
    string Id { get; }
    string CityId { get; }
    IReactiveProperty<string> Name { get; }
    IReactiveProperty<string> Logotype { get; }
    IReactiveProperty<string> LogotypeIconPath { get; }
    IReactiveProperty<bool> Deleted { get; }
}

/// <summary>A town of the event map.</summary>
public interface ICity
{
    string Id { get; }
}

public enum ExpansionMapEdgeState
{
    Free = 0,
    Busy = 1,
    InProgress = 2,
}

/// <summary>A road as the server's map edge describes it, with each clan's progress.</summary>
public interface IMapEdgeModel
{
    string Id { get; }
    ExpansionMapEdgeState State { get; }
    IReactiveList<IMapEdgeCorporationProgressModel> CorporationsProgress { get; }
    event Action? UpdateEvent;
}

/// <summary>One clan's progress on a map edge.</summary>
public interface IMapEdgeCorporationProgressModel
{
    string CorporationId { get; }
    int TargetValue { get; }
    int CurrentValue { get; }
    event Action? UpdateEvent;
}
