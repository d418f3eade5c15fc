/*
 * Answers upgrade questions about an owned locomotive by its item id, and carries the upgrade out.
 * Prices for the level after the current one come from a LocomotivePriceService, which remembers
 * them, while the wallet is asked again on every check. UpgradeLocomotive works in a fixed order:
 * limit check, payment, command, analytics, then a notice to the region's locomotive model. The
 * level and capacity themselves are changed by UpgradeLocomotiveCommand.
 */
using Quarrin.AnalyticsFeature;
using Quarrin.DataLayer.Glimra;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.LocomotiveUpgrade;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Quarrin.PaymentFeature;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;

namespace Quarrin.Data.Trains;

/// <summary>Prices the next level of an owned locomotive, tests it against the wallet, and sells it.</summary>
public sealed class LocomotiveUpgradeDataProvider(
    IInventory inventory,
    IWallet wallet,
    IPaymentFeature paymentFeature,
    ICommandsProcessor commandsProcessor,
    IWalletAnalytics walletAnalytics,
    ILocomotiveUpgradeAnalytics upgradeAnalytics,
    IGlimraQuarrin glimraQuarrin
) : ILocomotiveUpgradeDataProvider
{
    private const string UpgradeCategory = "upgrade_locomotive";

    private readonly LocomotivePriceService _calculatedPayments = new(glimraQuarrin);

    public int GetNextLevelCapacity(string itemId) => LevelCapacity(Find(itemId)) + 1;

    public int GetAfterNextLevelCapacity(string itemId) => LevelCapacity(Find(itemId)) + 2;

    public bool IsEnoughCurrencyToUpgrade(string itemId) => IsEnough(Find(itemId), _ => true);

    /// <summary>
    /// Details are whatever currencies IsMoney rejects. If a price needs money and details and only
    /// the details are short, this is false, IsEnoughMoneyToUpgrade is true and
    /// IsEnoughCurrencyToUpgrade is false.
    /// </summary>
    public bool IsEnoughDetailsToUpgrade(string itemId) => IsEnough(Find(itemId), currency => !IsMoney(currency.Id));

    public bool IsEnoughMoneyToUpgrade(string itemId) => IsEnough(Find(itemId), currency => IsMoney(currency.Id));

    public IReadOnlyDictionary<string, int> GetUpgradePrices(string itemId) => NextLevelPrice(Find(itemId)).Countable;

    /// <summary>
    /// Callers should first know that something is missing, because this throws when every currency
    /// suffices. The amount returned is the full price in that currency, not the shortfall: with 30
    /// held and 50 needed, it is 50.
    /// </summary>
    public (string CurrencyId, int Amount) GetFirstNotEnoughUpgradePrice(string itemId)
    {
        var locomotive = Find(itemId);
        // Find stops at the first match, so the order of CurrenciesForUpgrade decides which of
        // several missing currencies is reported.
        var missing =
            locomotive.UpgradeConfig.CurrenciesForUpgrade.Find(currency => !IsEnoughCurrencyToUpgrade(locomotive, currency))
            ?? throw new InvalidOperationException($"There is no missing resources to upgrade locomotive: {itemId}!");
        return (missing.Id, NextLevelPrice(locomotive).Countable.GetValueOrDefault(missing.Id));
    }

    /// <summary>
    /// Both refusals return false with the unchanged capacity and level, and a failed payment
    /// leaves before the command, so no level is gained without being paid for.
    /// </summary>
    public async Task<(bool Success, string TypeId, int Capacity, int Level)> UpgradeLocomotive(string itemId, string screen)
    {
        var locomotive = Find(itemId);
        var typeId = locomotive.LocomotiveTypeConfig.Id;

        // The command would refuse a level beyond the table only after the price had been taken.
        if (!locomotive.CanGainLevels(1))
            return (false, typeId, locomotive.Capacity, locomotive.UpgradeLevel);

        // The price is held in a variable because NextLevelPrice depends on the current level;
        // asked again after the command, it would give the cost of the following upgrade.
        var price = NextLevelPrice(locomotive);
        if (!(await paymentFeature.TryPay(price)).success)
            return (false, typeId, locomotive.Capacity, locomotive.UpgradeLevel);

        await commandsProcessor.Execute(new UpgradeLocomotiveCommand(itemId, 1));
        // Sent after the command, so the level in this label is the one just reached, while the
        // price is the one that was paid.
        walletAnalytics.SendCurrencyAnalyticFromPayment(
            price,
            $"{locomotive.RegionConfig.Id}_{typeId}_{locomotive.UpgradeLevel}",
            UpgradeCategory,
            screen
        );
        upgradeAnalytics.SendLocomotiveUpgradedAnalyticData(locomotive, price);
        // The region or the model may be absent; then only this notice is skipped, and the upgrade
        // still counts as a success.
        if (
            glimraQuarrin.Regions[locomotive.RegionConfig.Id]?.Locomotives.FirstOrDefault(model => model.Uid == itemId)
            is LocomotiveModel model
        )
            model.OnCapacityChanged();
        return (true, typeId, locomotive.Capacity, locomotive.UpgradeLevel);
    }

    public bool IsMaxUpgrade(string itemId) => IsMaxUpgrade(Find(itemId));

    public bool IsMaxUpgrade(Locomotive locomotive) => locomotive.IsMaxUpgrade();

    /// <summary>
    /// A currency that the price does not contain counts as affordable, since none of it has to be
    /// paid.
    /// </summary>
    public bool IsEnoughCurrencyToUpgrade(Locomotive locomotive, CurrencyConfig currency) =>
        _calculatedPayments.IsAffordable(locomotive, currency, (id, amount) => wallet.HasEnough(id, amount));

    public static bool IsMoney(string currencyId) => currencyId is Constants.Currencies.Soft or Constants.Currencies.Hard;

    public IPaymentData GetUpgradePrice(LocomotiveConfig config, int level) =>
        _calculatedPayments.GetUpgradePayment(config, level);

    public static IPaymentData CalculatePaymentFor(LocomotiveUpgradeImproveConfig table, int level) =>
        LocomotivePriceService.CalculatePaymentFor(table, level);

    public static int CalculatePrice(int level, int baseValue, float growthPerLevel) =>
        LocomotivePriceService.CalculatePrice(level, baseValue, growthPerLevel);

    private Locomotive Find(string itemId) => inventory.Require<Locomotive>(itemId);

    private IPaymentData NextLevelPrice(Locomotive locomotive) => _calculatedPayments.GetNextLevelPayment(locomotive);

    private static int LevelCapacity(Locomotive locomotive) =>
        locomotive.UpgradeConfig.GetLocomotiveCapacityOfLevel(locomotive.UpgradeLevel);

    /// <summary>
    /// Currencies outside the tested group pass unchecked, so a group with no currency in the table
    /// gives true, even at the highest level.
    /// </summary>
    private bool IsEnough(Locomotive locomotive, Predicate<CurrencyConfig> tested) =>
        locomotive.UpgradeConfig.CurrenciesForUpgrade.TrueForAll(currency =>
            !tested(currency) || IsEnoughCurrencyToUpgrade(locomotive, currency)
        );
}
