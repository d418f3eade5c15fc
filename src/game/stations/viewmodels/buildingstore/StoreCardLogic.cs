using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Presenters.Production;
using Quarrin.ViewLayer.ViewServices.MissingResourceFlow;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.ConstructionOnStation;

/// <summary>What house and factory cards work out alike: whether the price is held, the level needed, the price lines.</summary>
internal static class StoreCardLogic
{
    public static (bool Currency, bool Resource) Affordability(StationBuildingConfig config, IWallet wallet)
    {
        var currency = wallet.HasEnough(config.PriceCurrencyConfig);
        return (currency, !currency || wallet.HasEnough(config.PriceResourceConfig));
    }

    public static int RequiredLevel(StationBuildingConfig config) =>
        config.Conditions.GetValueOrDefault(Constants.Currencies.Level, 1);

    public static int People(StationBuildingConfig config) =>
        config.Reward.Countable.GetValueOrDefault(Constants.Currencies.People);

    /// <summary>Offers coins for a price the player cannot pay in full.</summary>
    public static void ShowNotEnoughSoft(IMissingResourcesFlow flow, StationBuildingConfig config) =>
        flow.ShowNotEnoughCurrencyPopup(
                Constants.Currencies.Soft,
                config.GetPaymentDataCount(Constants.Currencies.Soft),
                BuildingViewModelTemplate.Source,
                false
            )
            .Forget();

    /// <summary>Offers the materials of the price that the player lacks, and builds once they are bought.</summary>
    public static async Task BuyMaterials(
        string id,
        IConfigService configs,
        IStationSelectedBuilding selected,
        IBuyMissingResourcesFlow flow,
        Action build
    )
    {
        var source = selected.GetSelectedSlotOrEmpty() ?? "";
        if (configs.GetStationBuildingConfig(id) is not { } config)
            return;
        var required = config.PriceResourceConfig.ToDictionary(entry => entry.Key.Id, entry => entry.Value);
        if (await flow.ShowBuyMissingResourcePopup(required, source, BuildingViewModelTemplate.BuyReason))
            build();
    }

    public static void FillPrices(StationBuildingConfig config, List<PriceDto> prices)
    {
        prices.Clear();
        foreach (var (id, amount) in ((IPaymentData)config).Countable)
            prices.Add(new PriceDto(id, amount));
    }
}
