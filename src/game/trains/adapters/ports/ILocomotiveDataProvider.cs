/*
 * Declares how locomotives are looked up and granted, and what an owned or a general locomotive
 * entity exposes. Lookups work with two kinds of id: that of a model, which has a config, and that
 * of an item the player owns. Region queries return either owned items or the configs still to be
 * won.
 */
using Quarrin.CustomEvents;
using Quarrin.Model;

namespace Quarrin.GameLogicLayer.Features.LocomotiveData;

/// <summary>Finds and grants locomotives. A returned list is valid until the same operation runs again.</summary>
public interface ILocomotiveDataProvider
{
    IDynamicContent GetDynamicContent(string locomotiveId);
    ILocomotiveEntity GetLocomotiveEntity(string locomotiveId);
    ILocomotiveItemEntity GetLocomotiveItemEntity(string locomotiveItemId);
    ILocomotiveConfig GetLocomotiveConfig(string locomotiveId);
    IReadOnlyList<ILocomotiveItemEntity> GetLocomotiveItemEntities();
    Task AddLocomotiveAsync(string modelId, int amount, int level);
    /// <summary>
    /// Carries the id of the locomotive type, not that of the model or of the new item.
    /// </summary>
    CustomEvent<string> GrantedNewLocomotiveOfType { get; }
    IReadOnlyList<ILocomotiveItem> GetObtainedRegionLocomotives(string regionId);
    /// <summary>
    /// Null means that the player owns no item with this id, so callers have to check the result.
    /// </summary>
    ILocomotiveItem? GetLocomotive(string itemId);
    IReadOnlyList<ILocomotiveConfig> GetLockedRegionLocomotives(string regionId);
}

public interface ILocomotiveEntity
{
    string ConfigId { get; }
    string LocomotiveLocalizationKey { get; }
    string LocomotiveTypeLocalizationKey { get; }
    bool IsObtained { get; }
    string RegionIconPath { get; }
    string RegionId { get; }
    Color TypeColorName { get; }
    Color TypeColor { get; }
    int BaseCapacity { get; }
    int MaxCapacity { get; }
    string TypeId { get; }
    string IconPath { get; }
}

public interface ILocomotiveItemEntity
{
    string Id { get; }
    int Capacity { get; }
    int UpgradeLevel { get; }
    bool IsBusy { get; }
    string? JobId { get; }
    string ConfigId { get; }
    string TypeConfigId { get; }
    IReadOnlyList<string> CurrenciesForCompensation { get; }
}
