/*
 * Each marking method reads the player's level once, walks the house or factory rows of the
 * construction feature, and awaits MarkAsShown for those that are still new and within that level.
 * Rows above the level keep their mark for a later call. Calls come in through the decorator,
 * which forwards them only while IsEnabled is true, and the installer registers the two together.
 */
using Quarrin.Features;
using Quarrin.Model.Extensions;
using Quarrin.NewToPlayer;
using Quarrin.Presenters.Stations;
using Quarrin.Profile;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.StationStore;

/// <summary>Marks as seen what a store tab shows that the player's level allows; a factory's mark is kept under the factory's id.</summary>
public sealed class StationStoreFeature(
    IConstructionOnStationFeature constructionOnStation,
    INewToPlayerFeature newItemsProvider,
    IPlayerFeature playerProvider
) : IStationStoreFeature
{
    public async Task MarkOpenHousesAsShownToPlayer()
    {
        var level = playerProvider.Level;
        // The loop awaits between rows, so it walks its own copy of the list. Only the level
        // decides here; the people requirement that StationBuildingsAccessibilityService also
        // checks plays no part.
        foreach (var config in constructionOnStation.GetHouseConfigs().ToList())
            if (newItemsProvider.IsNew(config.Id) && config.IsLevelRequirementsMet(level))
                await newItemsProvider.MarkAsShown(config.Id);
    }

    public async Task MarkOpenFactoriesAsShownToPlayer()
    {
        var level = playerProvider.Level;
        foreach (var config in constructionOnStation.GetFactoryConfigs().ToList())
            if (newItemsProvider.IsNew(config.AccessTo) && config.IsLevelRequirementsMet(level))
                await newItemsProvider.MarkAsShown(config.AccessTo);
    }
}

/// <summary>While the station store's feature is off, no mark is cleared.</summary>
public sealed class StationStoreFeatureDecorator(StationStoreFeature feature, IConfigService configService)
    : BaseFeatureDecorator<StationStoreFeature>(feature, configService),
        IStationStoreFeature
{
    public Task MarkOpenHousesAsShownToPlayer() => IsEnabled ? Feature.MarkOpenHousesAsShownToPlayer() : Task.CompletedTask;

    public Task MarkOpenFactoriesAsShownToPlayer() => IsEnabled ? Feature.MarkOpenFactoriesAsShownToPlayer() : Task.CompletedTask;
}

public sealed class StationStoreFeatureInstaller : BaseFeatureInstaller<StationStoreFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<StationStoreFeature, StationStoreFeatureDecorator>(container);
}
