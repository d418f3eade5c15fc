namespace Tolvek.Server.Internal;

/// <summary>The deals on offer now.</summary>
public record struct GetExpansionDealsResponse
{
    public ExpansionEventDealsInfo DealsInfo;
    public RawResponse Raw;
}

/// <summary>The deals after one was made.</summary>
public record struct MakeExpansionDealResponse
{
    public ExpansionEventDealsInfo DealsInfo;
    public RawResponse Raw;
}

/// <summary>The deals after one was renewed early.</summary>
public record struct SpeedUpExpansionDealResponse
{
    public ExpansionEventDealsInfo DealsInfo;
    public RawResponse Raw;
}

/// <summary>The deals after all were renewed early.</summary>
public record struct SpeedUpAllExpansionDealsResponse
{
    public ExpansionEventDealsInfo DealsInfo;
    public RawResponse Raw;
}
