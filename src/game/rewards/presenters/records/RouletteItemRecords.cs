using Quarrin.Adapters.Trains.Models;
using Quarrin.GameLogicLayer.Features.LootBoxes;
using ICountableModel = Quarrin.GameLogicLayer.Adapters.Hierarchical.ICountableModel;

namespace Quarrin.Presenters.Rewards;

/// <summary>What a roulette cell of a locomotive box shows; it reads the locomotive at each call, so ownership stays current.</summary>
public sealed class RouletteLocomotiveItemDto(string itemId, ILocomotiveModel model)
{
    public string Id => itemId;
    public string LocomotiveId => model.LocomotiveId;
    public Color Color => model.TypeColorName;
    public Color TypeColor => model.TypeColor;
    public int StartCapacity => model.BaseCapacity;
    public int MaxCapacity => model.MaxCapacity;
    public string LocalizationKey => model.LocomotiveLocalizationKey;
    public string IconPath => model.IconPath;
    public bool IsObtained => model.IsObtained;
    public string TypeLocalizationKey => model.LocomotiveTypeLocalizationKey;
}

/// <summary>What a roulette cell of a details box shows.</summary>
public sealed class RouletteDetailItemDto(ICountableModel model, ILootBoxItemModel itemModel)
{
    public string Id => itemModel.Id;
    public int Amount => itemModel.Amount;
    public string IconPath => model.IconPath;
}
