namespace Tolvek.Server.Internal;

/// <summary>A road between two towns of the event map.</summary>
public record struct ExpansionEventPath
{
    public string Id;
    public ExpansionEventPathStatus Status;
    public string CityId1;
    public string CityId2;
    public IReadOnlyList<ExpansionEventPathProgress> ClanProgreses;
}

/// <summary>How much one clan has delivered to a road.</summary>
public record struct ExpansionEventPathProgress
{
    public string ClanId;
    public int ResourceCount;
    public int ResourceLimit;
}

public enum ExpansionEventPathStatus
{
    Free,
    Busy,
    InProgress,
}
