/*
 * Holds an owned locomotive's saved state and derives its figures from config rows. The members
 * marked JsonIgnore are worked out from the references at each read. The region comes first: the
 * override, else the model's own; its id then selects the upgrade and recycle rows. These derived
 * members need a LocomotiveConfig that is not null.
 */
using Newtonsoft.Json;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Items;

/// <summary>A locomotive that the player owns.</summary>
public sealed class Locomotive : BaseInventoryItem, ILocomotiveItem
{
    [JsonProperty]
    private ConfigReference<LocomotiveConfig>? _locomotiveConfig;

    [JsonProperty]
    private ConfigReference<RegionConfig>? _regionOverrideConfig;

    /// <summary>Only in old saves.</summary>
    public string? LevelConfigId;

    /// <summary>Only in old saves.</summary>
    public string? ModelId;
    /// <summary>
    /// Stored by itself: BaseCapacity and MaxCapacity come from the upgrade row and do not change
    /// it.
    /// </summary>
    public int Capacity;
    public int UpgradeLevel;
    public bool IsBusy;
    public string? JobId;

    [JsonIgnore]
    public LocomotiveConfig LocomotiveConfig
    {
        get => _locomotiveConfig?.Instance!;
        set => _locomotiveConfig = value;
    }

    /// <summary>The region of a locomotive whose model belongs to none.</summary>
    [JsonIgnore]
    public RegionConfig? RegionOverrideConfig
    {
        get => _regionOverrideConfig?.Instance;
        set => _regionOverrideConfig = value;
    }

    /// <summary>
    /// With neither an override nor a region on the model this is null, and UpgradeConfig and
    /// RecycleConfig, which read its Id, then throw.
    /// </summary>
    [JsonIgnore]
    public RegionConfig RegionConfig => RegionOverrideConfig ?? LocomotiveConfig.Region?.Instance!;

    [JsonIgnore]
    public LocomotiveTypeConfig LocomotiveTypeConfig => LocomotiveConfig.TypeId.Instance;

    [JsonIgnore]
    public int RequiredDriversCount => LocomotiveConfig.RequiredDrivers;

    [JsonIgnore]
    public LocomotiveUpgradeImproveConfig UpgradeConfig => LocomotiveConfig.GetUpgradeConfig(RegionConfig.Id);

    [JsonIgnore]
    public int BaseCapacity => UpgradeConfig.StartCapacity;

    [JsonIgnore]
    public int MaxCapacity => UpgradeConfig.MaxCapacity;

    [JsonIgnore]
    public RecycleConfig RecycleConfig => LocomotiveConfig.GetRecycleConfig(RegionConfig.Id);

    /// <summary>
    /// Takes the id from the reference itself, so it does not need the row.
    /// </summary>
    [JsonIgnore]
    public string LocomotiveConfigId => _locomotiveConfig?.Id!;

    ILocomotiveConfig ILocomotiveItem.Config => LocomotiveConfig;
    string ILocomotiveItem.RegionId => RegionConfig.Id;
    int ILocomotiveItem.CurrentCapacity => Capacity;
    int ILocomotiveItem.Level => UpgradeLevel;
    bool ILocomotiveItem.IsBusy => IsBusy;

    public void AssignToJob(string jobId) => (JobId, IsBusy) = (jobId, true);

    /// <summary>
    /// Leaves an empty string in JobId, not null, so a check for a free locomotive must allow for
    /// both or use IsBusy.
    /// </summary>
    public void ReleaseFromJob() => (JobId, IsBusy) = ("", false);
}
