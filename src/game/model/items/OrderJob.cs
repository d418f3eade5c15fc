using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>One trip of a locomotive for an order.</summary>
public class OrderJob : BaseInventoryItem
{
    public string LocomotiveId = null!;
    public string OrderId = null!;

    /// <summary>Only in old saves.</summary>
    public string? OrderType;
    public string ResourceId = null!;
    public int ResourceAmount;

    /// <summary>In seconds.</summary>
    public float LeadTime;
    public bool IsCompleted;
    public bool IsBoosted;
}
