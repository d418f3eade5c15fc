namespace Tolvek.Server.Internal;

/// <summary>The news that a season has ended.</summary>
public record struct ExpansionSeasonFinishNotification
{
    public string SeasonId;
    public ExpansionResults? ExpansionResults;
    public ExpansionResourcesCompensation ResourcesCompensation;
}

/// <summary>How the player's clan did in a season.</summary>
public sealed record ExpansionResults(
    int Place,
    string FromLeague,
    string ToLeague,
    IReadOnlyDictionary<string, int> Rewards,
    ExpansionEventLeaderboard Leaderboard
);

/// <summary>The event resources taken at the end of a season, and what is given for them.</summary>
public record struct ExpansionResourcesCompensation
{
    public IReadOnlyDictionary<string, int> ResourcesToRemove;
    public IReadOnlyDictionary<string, int> ResourcesToAdd;
}
