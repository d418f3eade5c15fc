/*
 * Presents a kind of locomotive in one region by forwarding each property to a single
 * ILocomotiveEntity. Nothing is stored, so a read gives whatever the entity answers at that
 * moment. The capacities and region data come ready from the entity, whereas DepotLocomotiveModel
 * derives them from a config and a region model.
 */
using Quarrin.GameLogicLayer.Features.LocomotiveData;

namespace Quarrin.Adapters.Trains.Models;

public interface ILocomotiveModel
{
    bool IsObtained { get; }
    string LocomotiveId { get; }
    string LocomotiveLocalizationKey { get; }
    string IconPath { get; }
    int BaseCapacity { get; }
    int MaxCapacity { get; }
    string TypeId { get; }
    Color TypeColorName { get; }
    Color TypeColor { get; }
    string LocomotiveTypeLocalizationKey { get; }
    string RegionId { get; }
    string RegionIconPath { get; }
}

/// <summary>A kind of locomotive as it is seen in one region, owned or not.</summary>
public sealed class LocomotiveModel(ILocomotiveEntity entity) : ILocomotiveModel
{
    public bool IsObtained => entity.IsObtained;
    /// <summary>
    /// Holds the id of the config, not of an owned item, so two locomotives of the same model share
    /// it.
    /// </summary>
    public string LocomotiveId => entity.ConfigId;
    public string LocomotiveLocalizationKey => entity.LocomotiveLocalizationKey;
    public string IconPath => entity.IconPath;
    public int BaseCapacity => entity.BaseCapacity;
    public int MaxCapacity => entity.MaxCapacity;
    public string TypeId => entity.TypeId;
    public Color TypeColorName => entity.TypeColorName;
    public Color TypeColor => entity.TypeColor;
    public string LocomotiveTypeLocalizationKey => entity.LocomotiveTypeLocalizationKey;
    public string RegionId => entity.RegionId;
    public string RegionIconPath => entity.RegionIconPath;
}
