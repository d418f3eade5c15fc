/*
 * Looks through the loot box configs for the one that belongs to a region and is priced in a given
 * currency. A region model is first turned into its config by id, and both overloads end in the
 * same search. The decorator answers null while the feature is disabled, so callers see that as if
 * no box existed.
 */
using Quarrin.Features;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Locomotives;

public interface ILootBoxesFeature
{
    LootBoxConfig? GetLootBoxBasedOnCurrency(CurrencyConfig coin, IRegionModel region);
}

/// <summary>Finds the loot box of a region that a coin pays for.</summary>
public sealed class LootBoxesFeature(IConfigService configService) : ILootBoxesFeature
{
    public LootBoxConfig? GetLootBoxBasedOnCurrency(CurrencyConfig coin, IRegionModel region) =>
        GetLootBoxBasedOnCurrency(coin, configService.Require<RegionConfig>(region.Id));

    /// <summary>
    /// Both conditions must hold, and they compare ids. If several boxes match, the first in config
    /// order is returned; if none does, the result is null.
    /// </summary>
    public LootBoxConfig? GetLootBoxBasedOnCurrency(CurrencyConfig coin, RegionConfig region) =>
        configService.Get<LootBoxConfig>().FirstOrDefault(box => box.Region == region.Id && box.PriceCurrency == coin.Id);
}

public sealed class LootBoxesFeatureDecorator(LootBoxesFeature feature, IConfigService configService)
    : BaseFeatureDecorator<LootBoxesFeature>(feature, configService),
        ILootBoxesFeature
{
    public LootBoxConfig? GetLootBoxBasedOnCurrency(CurrencyConfig coin, IRegionModel region) =>
        IsEnabled ? Feature.GetLootBoxBasedOnCurrency(coin, region) : null;

    /// <summary>
    /// This overload is not part of the interface, so only code holding the class itself can call
    /// it.
    /// </summary>
    public LootBoxConfig? GetLootBoxBasedOnCurrency(CurrencyConfig coin, RegionConfig region) =>
        IsEnabled ? Feature.GetLootBoxBasedOnCurrency(coin, region) : null;
}

public sealed class LootBoxesFeatureInstaller : BaseFeatureInstaller<LootBoxesFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<LootBoxesFeature, LootBoxesFeatureDecorator>(container);
}
