/*
 * Declares the questions and the action around upgrading, each addressed by the id of one owned
 * locomotive rather than its model. The upgrade itself is awaited and reports in its result
 * whether it succeeded.
 */
namespace Quarrin.GameLogicLayer.Features.LocomotiveData;

/// <summary>Prices and performs the upgrade of an owned locomotive.</summary>
public interface ILocomotiveUpgradeDataProvider
{
    int GetNextLevelCapacity(string itemId);
    int GetAfterNextLevelCapacity(string itemId);
    bool IsEnoughCurrencyToUpgrade(string itemId);
    bool IsEnoughDetailsToUpgrade(string itemId);
    bool IsEnoughMoneyToUpgrade(string itemId);
    IReadOnlyDictionary<string, int> GetUpgradePrices(string itemId);
    (string CurrencyId, int Amount) GetFirstNotEnoughUpgradePrice(string itemId);
    Task<(bool Success, string TypeId, int Capacity, int Level)> UpgradeLocomotive(string itemId, string screen);
    bool IsMaxUpgrade(string itemId);
}
