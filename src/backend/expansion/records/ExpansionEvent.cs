namespace Tolvek.Server.Internal;

/// <summary>A running event in which the player's clan takes part.</summary>
public record struct ExpansionEvent
{
    public string SeasonId;

    /// <summary>How many orders may be processed at once.</summary>
    public int DriversTotalCount;

    public TimeSpan EndTimeLeft;
    public bool CanParticipate;
    public IReadOnlyList<ExpansionEventPath> Paths;
    public IReadOnlyList<ExpansionEventOrder> Orders;
    public ExpansionEventDealsInfo Deals;
    public IReadOnlyList<ExpansionEventClanInfo> Clans;
    public ExpansionEventLeaderboard Leaderboard;
}
