namespace Tolvek.Server.Internal;

/// <summary>The ranking of the clans of one league.</summary>
public record struct ExpansionEventLeaderboard
{
    public string SeasonId;
    public string LeagueId;
    public IReadOnlyList<ExpansionEventClanRating> ClanRatings;
    public IReadOnlyDictionary<string, int> Rewards;
}

/// <summary>One clan's line of a leaderboard.</summary>
public record struct ExpansionEventClanRating
{
    public ExpansionEventClanInfo ClanInfo;
    public int Place;
    public int Score;
}

/// <summary>A clan on the event map, with its start town.</summary>
public record struct ExpansionEventClanInfo
{
    public string ClanId;
    public string Name;
    public string Icon;
    public string CityId;
    public bool Deleted;
}
