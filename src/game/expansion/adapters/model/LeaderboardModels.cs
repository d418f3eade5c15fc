using Quarrin.Model;
using Tolvek.Rx.Collections;

namespace Quarrin.GameLogicLayer.Adapters.Expansions.Model;

/// <summary>The standings of the clans of one league in a season.</summary>
public interface ILeaderboardModel
{
    string? SeasonId { get; }

    /// <summary>Null when the league is not in the catalogue.</summary>
    ILeague? League { get; }

    /// <summary>By place, ascending.</summary>
    IReactiveList<ICorporationRatingModel> CorporationRatings { get; }
    IExpansionSeasonRewardsModel Rewards { get; }
    event Action? UpdateEvent;
}

/// <summary>One clan's line of a leaderboard.</summary>
public interface ICorporationRatingModel
{
    string Id { get; }
    string Name { get; }
    string Logotype { get; }
    int Place { get; }
    int Score { get; }
    bool Deleted { get; }
    event Action? UpdateEvent;
}

/// <summary>The rewards of a season: currency id to amount.</summary>
public interface IExpansionSeasonRewardsModel
{
    IReadOnlyDictionary<string, int> Rewards { get; }
}

/// <summary>The result of a season that has just ended, kept until the player has seen it.</summary>
public interface ISeasonFinishNotificationModel
{
    string SeasonId { get; }

    /// <summary>Null when the player's clan had no result.</summary>
    IExpansionResultsModel? Results { get; }
    IReadOnlyDictionary<string, int> CompensationResourcesRemoved { get; }
    IReadOnlyDictionary<string, int> CompensationResourcesAdded { get; }
}

/// <summary>How the player's clan did in a season.</summary>
public interface IExpansionResultsModel
{
    int Place { get; }
    ILeague? FromLeague { get; }
    ILeague? ToLeague { get; }
    IExpansionSeasonRewardsModel Rewards { get; }
    ILeaderboardModel Leaderboard { get; }
}
