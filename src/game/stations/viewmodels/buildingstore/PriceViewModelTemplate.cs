/*
 * UpdateModel looks up the icon of one price in the configs and asks the wallet whether the amount
 * is covered. HasEnough is the answer at that moment, so a change in the wallet shows only after
 * another UpdateModel.
 */
using Quarrin.Model.Extensions;
using Quarrin.UiLibrary;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.ConstructionOnStation;

/// <summary>One line of a price: its icon, its amount, and whether the player holds that much.</summary>
public sealed class PriceViewModelTemplate : BaseViewModelTemplate<PriceDto>
{
    [Inject]
    private readonly IConfigService _configManager = null!;

    [Inject]
    private readonly IWallet _wallet = null!;

    private string _icon = "";
    private System.Numerics.BigInteger _count;
    private bool _hasEnough;

    public string Icon
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    public System.Numerics.BigInteger Count
    {
        get => _count;
        private set => SetField(ref _count, value);
    }

    public bool HasEnough
    {
        get => _hasEnough;
        private set => SetField(ref _hasEnough, value);
    }

    public override void UpdateModel()
    {
        // Without a resource id there is nothing to look up, and the line keeps its earlier
        // values.
        if (Model.ResourceId is null)
            return;
        // A resource without an icon path gives an empty string, so Icon is not set to null.
        Icon = _configManager.GetResourceIconPath(Model.ResourceId) ?? "";
        Count = Model.Amount;
        HasEnough = _wallet.HasEnough(Model.ResourceId, Model.Amount);
    }
}
