/*
 * Offers the figures behind a locomotive upgrade and carries the upgrade out. The questions go
 * straight to the upgrade provider; UpgradeLocomotive also reports the resulting capacity and
 * level to the game tasks.
 */
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.GameLogicLayer.Features.LocomotiveData;

namespace Quarrin.Adapters.Trains;

public interface ILocomotiveUpgradeAdapter
{
    int GetNextLevelCapacity(string itemId);
    int GetAfterNextLevelCapacity(string itemId);
    bool IsEnoughCurrencyToUpgrade(string itemId);
    bool IsEnoughDetailsToUpgrade(string itemId);
    bool IsEnoughMoneyToUpgrade(string itemId);
    IReadOnlyDictionary<string, int> GetUpgradePrices(string itemId);
    (string CurrencyId, int Amount) GetFirstNotEnoughUpgradePrice(string itemId);
    Task<bool> UpgradeLocomotive(string itemId, string screen);
    bool IsMaxUpgrade(string locomotiveId);
}

/// <summary>The upgrade of a locomotive, which also counts towards the tasks of the battle pass.</summary>
public sealed class LocomotiveUpgradeAdapter(ILocomotiveUpgradeDataProvider upgradeProvider, IGameTaskAction gameTaskAction)
    : ILocomotiveUpgradeAdapter
{
    public int GetNextLevelCapacity(string itemId) => upgradeProvider.GetNextLevelCapacity(itemId);

    public int GetAfterNextLevelCapacity(string itemId) => upgradeProvider.GetAfterNextLevelCapacity(itemId);

    /// <summary>
    /// This and the two checks below are separate answers of the provider; UpgradeLocomotive does
    /// not consult them and goes by the provider's success flag.
    /// </summary>
    public bool IsEnoughCurrencyToUpgrade(string itemId) => upgradeProvider.IsEnoughCurrencyToUpgrade(itemId);

    public bool IsEnoughDetailsToUpgrade(string itemId) => upgradeProvider.IsEnoughDetailsToUpgrade(itemId);

    public bool IsEnoughMoneyToUpgrade(string itemId) => upgradeProvider.IsEnoughMoneyToUpgrade(itemId);

    public IReadOnlyDictionary<string, int> GetUpgradePrices(string itemId) => upgradeProvider.GetUpgradePrices(itemId);

    public (string CurrencyId, int Amount) GetFirstNotEnoughUpgradePrice(string itemId) =>
        upgradeProvider.GetFirstNotEnoughUpgradePrice(itemId);

    /// <summary>
    /// The result is true only after both task reports finish, so an exception from either reaches
    /// the caller although the upgrade itself has gone through.
    /// </summary>
    public async Task<bool> UpgradeLocomotive(string itemId, string screen)
    {
        var (success, typeId, capacity, level) = await upgradeProvider.UpgradeLocomotive(itemId, screen);
        // A refused upgrade must not move the tasks forward, so nothing is reported.
        if (!success)
            return false;
        // The reports are awaited one after the other: capacity first, and level only once that is
        // done.
        await gameTaskAction.HandleLocomotiveUpgradeCapacity(typeId, capacity);
        await gameTaskAction.HandleLocomotiveUpgradeLevel(typeId, level);
        return true;
    }

    public bool IsMaxUpgrade(string locomotiveId) => upgradeProvider.IsMaxUpgrade(locomotiveId);
}
