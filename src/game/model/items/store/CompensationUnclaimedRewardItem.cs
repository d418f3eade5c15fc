namespace Quarrin.Model.Items;

/// <summary>The payment for the resources that were left when an event ended.</summary>
public sealed class CompensationUnclaimedRewardItem : UnclaimedRewardItem
{
    public List<CompensationResourceItem> CompensationResources = [];
    public CompensationResourceItem CalculatedCompensation = null!;
}

/// <summary>An amount in a compensation.</summary>
public sealed class CompensationResourceItem
{
    public string Id = null!;
    public int Amount;
}
