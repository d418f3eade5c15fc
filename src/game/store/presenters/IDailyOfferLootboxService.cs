namespace Quarrin.Presenters.Store;

/// <summary>Hands a daily offer's loot box, and the action that records its purchase, to the loot-box window.</summary>
public interface IDailyOfferLootboxService
{
    IDailyOfferLootbox? SelectedOffer { get; }
    Task ShowOfferLootBox(IDailyOfferLootbox offer, Func<Task> purchaseAction);
    Task Purchase();
}

/// <summary>A daily offer of a loot box, as the loot-box window sees it.</summary>
public interface IDailyOfferLootbox
{
    string LootBoxId { get; }
    bool CloseOnBuy { get; }
    int TotalTries { get; }
    int AvailableCount { get; }
}
