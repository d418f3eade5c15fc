/*
 * The decorator tests IsEnabled on each call, then either forwards to ConstructionOnStationFeature
 * or gives a neutral answer: an empty list, a finished task, or a finished task that holds null.
 * The installer puts it in front of the feature and binds the services and data holders that the
 * construction classes share.
 */
using Quarrin.Features;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Presenters.Stations;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.ConstructionOnStation;

/// <summary>While the construction is switched off, lists nothing and changes nothing.</summary>
public sealed class ConstructionOnStationFeatureDecorator(ConstructionOnStationFeature feature, IConfigService configService)
    : BaseFeatureDecorator<ConstructionOnStationFeature>(feature, configService),
        IConstructionOnStationFeature
{
    /// <summary>
    /// Build, Spawn and Replace share this finished task, so they can be awaited while the feature
    /// is off. The null! only quiets the compiler: the awaited building really is null, and callers
    /// must check it before use.
    /// </summary>
    private static readonly Task<StationBuilding> Nothing = Task.FromResult<StationBuilding>(null!);

    /// <summary>
    /// While the feature is off the rows are not read at all, so the provider's exception for
    /// missing rows cannot arise here.
    /// </summary>
    public IReadOnlyList<StationBuildingConfig> GetHouseConfigs() => IsEnabled ? Feature.GetHouseConfigs() : [];

    public IReadOnlyList<StationBuildingConfig> GetFactoryConfigs() => IsEnabled ? Feature.GetFactoryConfigs() : [];

    public Task<StationBuilding> Build(string sectorId, string buildingConfigId) =>
        IsEnabled ? Feature.Build(sectorId, buildingConfigId) : Nothing;

    public Task<StationBuilding> Spawn(StationSector sector, StationBuildingConfig config) =>
        IsEnabled ? Feature.Spawn(sector, config) : Nothing;

    public Task Remove(StationBuilding building) => IsEnabled ? Feature.Remove(building) : Task.CompletedTask;

    public Task<StationBuilding> Replace(StationSector from, StationSector to) => IsEnabled ? Feature.Replace(from, to) : Nothing;
}

public sealed class ConstructionOnStationFeatureInstaller : BaseFeatureInstaller<ConstructionOnStationFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting)
    {
        Decorate<ConstructionOnStationFeature, ConstructionOnStationFeatureDecorator>(container);
        container.BindAll<ConstructionOnStationTutorial>();
        InstallService<BuildingViewManager>(container);
        InstallService<StationBuildingsAccessibilityService>(container);
        container.BindAll<SectorViewModelProvider>().Eager();
        container.BindAll<ObjectPressDataProvider>().Eager();
        container.BindAll<BuildingConfigsProvider>();
        // The feature writes marks into this object and BuildingViewManager reads them, so both
        // must receive the same instance.
        container.BindAll<NewBuildingDataProvider>();
        container.BindAll<StationSelectedBuilding>();
    }
}
