using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>
/// A speed-up or a deal of the clan event that was sent to the server and whose answer has not come: kept until the server
/// says what it did, under the request id with which it was sent, so that a retry, or the next start, asks again with that id.
/// </summary>
public sealed class ExpansionPurchase : BaseInventoryItem
{
    public string Kind = null!;
    public string RequestId = null!;

    /// <summary>What the server is asked: the delivery's order, trip and road and its locomotive, or the deal.</summary>
    public string? OrderId;
    public string? JobId;
    public string? RoadId;
    public string? LocomotiveId;
    public string? DealId;

    /// <summary>What the game pays once the server has done it: an amount of a currency, or a deal's goods for others.</summary>
    public string? Currency;
    public int Amount;
    public string? TargetId;
    public int TargetCount;

    /// <summary>Where the player paid from, for the spending report of a payment whose answer comes only after a start.</summary>
    public string? Source;
}
