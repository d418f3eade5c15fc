/*
 * Derives from a building config, and for affordability the wallet, the values that store cards
 * display; it keeps no state of its own.
 */
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Tolvek.Core.Model;

namespace Quarrin.ConstructionOnStation;

/// <summary>What house and factory cards work out alike: whether the price is held, the level needed, the price lines.</summary>
internal static class StoreCardLogic
{
    public static (bool Currency, bool Resource) Affordability(StationBuildingConfig config, IWallet wallet)
    {
        var currency = wallet.HasEnough(config.PriceCurrencyConfig);
        // A currency shortage is reported alone: Resource is then true without being checked, so
        // (false, true) does not mean the resources are held.
        return (currency, !currency || wallet.HasEnough(config.PriceResourceConfig));
    }

    public static int RequiredLevel(StationBuildingConfig config) =>
        config.Conditions.GetValueOrDefault(Constants.Currencies.Level, 1);

    /// <summary>
    /// The people the building gives as its reward, not those it requires; 0 when it gives none.
    /// </summary>
    public static int People(StationBuildingConfig config) =>
        config.Reward.Countable.GetValueOrDefault(Constants.Currencies.People);

    public static void FillPrices(StationBuildingConfig config, List<PriceDto> prices)
    {
        // The caller's list is reused, so old entries are dropped first.
        prices.Clear();
        foreach (var (id, amount) in ((IPaymentData)config).Countable)
            prices.Add(new PriceDto(id, amount));
    }
}
