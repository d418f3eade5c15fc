/*
 * Copies what the icon displays out of its StationRewardIconData whenever UpdateModel runs, so
 * bindings read plain properties and not the model.
 */
using Quarrin.Purchases;
using Quarrin.UiLibrary;

namespace Quarrin.StationReward;

/// <summary>The icon over a reward spot; a reward that asks for an ad shows so.</summary>
public sealed class RewardMapViewModel : BaseViewModelTemplate<StationRewardIconData>
{
    private string _id = "";
    private string _worldViewId = "";
    private bool _isFree;

    public string Id
    {
        get => _id;
        private set => SetField(ref _id, value);
    }

    public string WorldViewId
    {
        get => _worldViewId;
        private set => SetField(ref _worldViewId, value);
    }

    public bool IsFree
    {
        get => _isFree;
        private set => SetField(ref _isFree, value);
    }

    public override void UpdateModel()
    {
        // Without a model the earlier values stay as they were.
        if (Model is null)
            return;
        Id = Model.Data.Id;
        WorldViewId = Model.WorldViewId;
        // True for PurchaseType.Internal alone; an ad reward, like one of another type, gives
        // false.
        IsFree = Model.Data.ItemConfig.PurchaseType == PurchaseType.Internal;
    }
}
