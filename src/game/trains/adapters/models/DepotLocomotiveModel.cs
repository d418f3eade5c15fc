/*
 * Combines a locomotive config with a region model into the names, paths, colours and capacities
 * that the depot shows. Each property reads through to one of the two on access, so a model holds
 * no copies of their values. ObtainedLocomotiveModel and LockedLocomotiveModel derive from the
 * abstract class and inherit these properties.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;

namespace Quarrin.Adapters.Trains.Models;

public interface IDepotLocomotiveModel
{
    string LocomotiveId { get; }
    string LocomotiveIconPath { get; }
    string LocomotiveLocalizationKey { get; }
    string LocomotiveTypeLocalizationKey { get; }
    string LocomotiveTypeBackgroundTexturePath { get; }
    string RegionIconPath { get; }
    Color LocomotiveNameColor { get; }
    Color TypeColor { get; }
    int BaseCapacity { get; }
    int MaxCapacity { get; }
    string RegionId { get; }
    string DepotState { get; }
    string RegionLocalizationKey { get; }
}

/// <summary>What the depot shows of every locomotive, owned or locked.</summary>
public abstract class DepotLocomotiveModel(ILocomotiveConfig config, IRegionModel region) : IDepotLocomotiveModel
{
    /// <summary>
    /// Public on the class but absent from the interface: the comparers order models by it, while
    /// holders of the interface do not see it.
    /// </summary>
    public ILocomotiveConfig Config => config;
    public int TypeOrder => config.TypeData.TypeOrder;
    public string LocomotiveId => config.Id;
    public string LocomotiveIconPath => config.IconPath;
    public string LocomotiveLocalizationKey => config.LocalizationName;
    public string LocomotiveTypeLocalizationKey => config.TypeData.LocalizationName;
    public string LocomotiveTypeBackgroundTexturePath => config.TypeData.BackgroundTexturePath;
    public string RegionIconPath => region.IconPath;
    public Color LocomotiveNameColor => config.TypeData.ColorNameTrain;
    public Color TypeColor => config.TypeData.TypeColor;
    /// <summary>
    /// Capacity depends on the region as well as the model, so one config paired with two regions
    /// can give two different figures.
    /// </summary>
    public int BaseCapacity => config.GetUpgradeData(RegionId).StartCapacity;
    public int MaxCapacity => config.GetUpgradeData(RegionId).MaxCapacity;
    public string RegionId => region.Id;
    public string DepotState => config.GetDepotState(RegionId);
    public string RegionLocalizationKey => region.LocalizationKey;
}
