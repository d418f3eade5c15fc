namespace Tolvek.Server.Internal;

/// <summary>Buys an item on the server; promo codes are redeemed this way.</summary>
public interface IItemsService
{
    Task BuyItem(string productId);
}
