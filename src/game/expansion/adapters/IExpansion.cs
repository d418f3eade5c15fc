using Quarrin.GameLogicLayer.Adapters.Expansions.Model;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>The clan event: one model per stage, made once and updated in place, and the stage that is current.</summary>
public interface IExpansion
{
    ILeagues Leagues { get; }
    ILeaderboardModel LastEventLeaderboard { get; }

    /// <summary>Null while no season result waits to be shown.</summary>
    ISeasonFinishNotificationModel? SeasonFinishNotification { get; }
    IExpansionAwaitingModel Awaiting { get; }
    IExpansionRegistrationModel Registration { get; }
    IExpansionEventModel Event { get; }
    IExpansionEventNotParticipateModel NotParticipateEvent { get; }
    ExpansionStage CurrentStage { get; }
    float MapMinScale { get; }
    float MapMaxScale { get; }
    float CityNameScale { get; }

    /// <summary>Raised only when the stage changes.</summary>
    event Action? ExpansionStateChangedEvent;
}

/// <summary>The leagues of the clan event, from the configuration.</summary>
public interface ILeagues
{
    /// <summary>By order, ascending.</summary>
    IReadOnlyList<Quarrin.Model.ILeague> AllLeagues { get; }

    /// <summary>Null when no league has this id.</summary>
    Quarrin.Model.ILeague? this[string? leagueId] { get; }
}
