using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>
/// A clan's founding that was sent to the server and is not yet paid: kept from before its call until the server has answered
/// and the price is taken, under the request id with which it was sent, so that the game, in this run or after a start, asks
/// again with that id and pays a clan that the server made while its answer was lost.
/// </summary>
public sealed class ClanFounding : BaseInventoryItem
{
    public string RequestId = null!;

    /// <summary>What the server is asked, as the founding's form gave it.</summary>
    public string Name = null!;
    public string Icon = null!;
    public string Language = null!;
    public string Description = null!;
    public int JoinType;
    public int MinLevel;

    /// <summary>The price that the game takes once the server has made the clan.</summary>
    public string Currency = null!;
    public int Amount;
}
