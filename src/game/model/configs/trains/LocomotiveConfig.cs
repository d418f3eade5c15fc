/*
 * Describes a locomotive model and answers questions that depend on the region. Upgrade and
 * recycle rows are shared by all locomotives of one rarity, so PostParse looks them up by region
 * and rarity and stores them in three maps keyed by region id. The getters only read those maps,
 * so PostParse must run first, and the reference in TypeId must be resolved before that.
 */
using Newtonsoft.Json;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A locomotive model: its rarity, its looks and the region it belongs to.</summary>
public sealed class LocomotiveConfig : BaseConfigData, ILocomotiveConfig, IDynamicContent, IPostParsable
{
    private Dictionary<string, LocomotiveUpgradeImproveConfig> _region2UpgradeConfigMap = [];
    private Dictionary<string, RecycleConfig> _region2RecycleConfigMap = [];
    private Dictionary<string, string> _region2DepotViewStateIdMap = [];

    public ConfigReference<LocomotiveTypeConfig> TypeId = null!;
    public int RequiredDrivers;

    [Names(NameKind.Text)]
    public string LocalizationName = null!;

    [Obsolete("No screen shows a description.")]
    public string? LocalizationDescription;

    [Names(NameKind.Prefab)]
    public string MapPrefabPath = null!;
    public ConfigReference<WagonConfig>? CoalCarId;

    [Names(NameKind.Icon)]
    public string Icon = null!;

    [Names(NameKind.Icon)]
    public string SmallIcon = null!;

    /// <summary>Absent for a locomotive that runs in every region.</summary>
    public ConfigReference<RegionConfig>? Region;
    public TrainObjectData ModelData = null!;

    [Names(NameKind.Prefab)]
    public string DepoPrefabPath = null!;
    public List<string> DynamicViewRootIds = [];
    public bool NotDisplayWhenNotAvailable;

    /// <summary>
    /// Checks the id and not the resolved wagon, so an empty id in the reference counts as no coal
    /// car.
    /// </summary>
    [JsonIgnore]
    public bool HasCoalCar => !string.IsNullOrEmpty(CoalCarId?.Id);

    [JsonIgnore]
    public string? RegionId => Region?.Instance?.Id;

    string ILocomotiveConfig.LocalizationName => LocalizationName;
    ILocomotiveTypeConfig ILocomotiveConfig.TypeData => TypeId.Instance;
    string ILocomotiveConfig.IconPath => Icon;

    ILocomotiveUpgradeConfig ILocomotiveConfig.GetUpgradeData(string regionId) => GetUpgradeConfig(regionId);

    string ILocomotiveConfig.GetDepotState(string regionId) => GetDepotViewStateId(regionId);

    /// <summary>
    /// Throws KeyNotFoundException if the region is unavailable or has no upgrade row for this
    /// rarity; GetRecycleConfig behaves the same way for recycle rows.
    /// </summary>
    public LocomotiveUpgradeImproveConfig GetUpgradeConfig(string regionId) => _region2UpgradeConfigMap[regionId];

    public RecycleConfig GetRecycleConfig(string regionId) => _region2RecycleConfigMap[regionId];

    public string GetDepotViewStateId(string regionId) => _region2DepotViewStateIdMap[regionId];

    public string GetDepotStateId(string regionId) => GetDepotViewStateId(regionId);

    public string GetContentName() => DepoPrefabPath;

    /// <summary>
    /// A null RegionId matches every region, which is how a locomotive without a region becomes
    /// available everywhere.
    /// </summary>
    public bool IsAvailableInRegion(string regionId) => RegionId is null || RegionId == regionId;

    public bool IsAvailableInViewRoot(IDynamicContentRoot root) => DynamicViewRootIds?.Contains(root.Id) ?? false;

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        // Starting from empty maps keeps entries of an earlier pass from surviving a second one.
        _region2UpgradeConfigMap = [];
        _region2RecycleConfigMap = [];
        _region2DepotViewStateIdMap = [];
        foreach (var region in allEntities.Values.OfType<RegionConfig>().Where(region => !region.IsUnavailable))
        {
            // For region "north" and rarity "Rare" the keys are "recycle_north_Rare" and
            // "upgrade_north_Rare", so the ids of those rows must follow this pattern exactly.
            var suffix = $"{region.Id}_{TypeId.Instance.Id}";
            // The type pattern skips a missing row as well as a row of another type, leaving the
            // region out of the map.
            if (allEntities.GetValueOrDefault($"recycle_{suffix}") is RecycleConfig recycle)
                _region2RecycleConfigMap[region.Id] = recycle;
            if (allEntities.GetValueOrDefault($"upgrade_{suffix}") is LocomotiveUpgradeImproveConfig upgrade)
                _region2UpgradeConfigMap[region.Id] = upgrade;
            // Set for each available region, even when it has no upgrade or recycle row.
            _region2DepotViewStateIdMap[region.Id] = $"locomotive_upgrade_{region.Id}";
        }
    }
}
