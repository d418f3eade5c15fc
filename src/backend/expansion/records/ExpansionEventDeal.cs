namespace Tolvek.Server.Internal;

/// <summary>An offer to trade one event resource for another.</summary>
public record struct ExpansionEventDeal
{
    public string Id;
    public string TemplateId;
    public ExpansionEventDealStatus Status;
    public string SourceResourceId;
    public string TargetResourceId;
    public int SourceCount;
    public int TargetCount;
    public TimeSpan UsedDealUpdateTimeLeft;
}

/// <summary>The deals on offer and the time until they are all renewed.</summary>
public record struct ExpansionEventDealsInfo
{
    public TimeSpan AllDealsUpdateTimeLeft;
    public IReadOnlyList<ExpansionEventDeal> Deals;
}

public enum ExpansionEventDealStatus
{
    New,
    Used,
}
