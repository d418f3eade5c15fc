namespace Tolvek.Server.Internal;

/// <summary>A road order that the whole clan serves.</summary>
public record struct ExpansionEventOrder
{
    public string Id;
    public string TemplateId;
    public string PathId;
    public string ResourceId;
    public int ResourceCount;
    public int ResourceLimit;
    public int PersonalContribution;
    public ExpansionEventDelivery[] Deliveries;
}

/// <summary>One locomotive on its way with goods for an order.</summary>
public record struct ExpansionEventDelivery
{
    public string Id;
    public string LocomotiveUid;
    public int ProcessingCount;
    public int Score;
    public TimeSpan TimeLeft;
}

public enum ExpansionOrderProcessError
{
    Expired,
}

/// <summary>What happened to a shared order.</summary>
public static class OrderChangedAction
{
    public const int UPDATED = 0;
    public const int CANCELLED = 1;
    public const int FINISHED = 2;
}
