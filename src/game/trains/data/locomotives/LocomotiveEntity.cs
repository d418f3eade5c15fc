/*
 * Combines a locomotive model's configuration, one region and the player's inventory into a single
 * set of values. Nothing is stored here: each property reads its source again when asked, so
 * IsObtained follows the inventory as it changes.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.Model;
using Quarrin.Model.Extensions;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Data.Trains;

/// <summary>A kind of locomotive as it is seen in one region.</summary>
public sealed class LocomotiveEntity(ILocomotiveConfig config, IInventory inventory, IRegionModel region) : ILocomotiveEntity
{
    public string ConfigId => config.Id;
    public string LocomotiveLocalizationKey => config.LocalizationName;
    public string LocomotiveTypeLocalizationKey => config.TypeData.LocalizationName;
    /// <summary>
    /// One owned locomotive of this model is enough; the region plays no part in the test.
    /// </summary>
    public bool IsObtained => inventory.GetLocomotivesOfModel(ConfigId).Any();
    public string RegionIconPath => region.IconPath;
    public string RegionId => region.Id;
    public Color TypeColorName => config.TypeData.ColorNameTrain;
    public Color TypeColor => config.TypeData.TypeColor;
    /// <summary>
    /// The upgrade data is picked by RegionId, so the same model may have other capacity limits in
    /// another region.
    /// </summary>
    public int BaseCapacity => config.GetUpgradeData(RegionId).StartCapacity;
    public int MaxCapacity => config.GetUpgradeData(RegionId).MaxCapacity;
    public string TypeId => config.TypeData.Id;
    public string IconPath => config.IconPath;
}
