/*
 * Copies one price into bindable properties whenever UpdateModel is called. Whether the player has
 * enough is taken ready-made from the model's HasEnough and is not worked out here.
 */
using Quarrin.Presenters.Trains;
using Quarrin.UiLibrary;

namespace Quarrin.ViewModels.Trains;

/// <summary>One line of an upgrade's price, and whether the player holds that much.</summary>
public sealed class UpgradePriceViewModelTemplate : BaseViewModelTemplate<PriceDto>
{
    private string _currencyIcon = "";
    private int _currencyValue;
    private bool _isEnough;

    public string CurrencyIcon
    {
        get => _currencyIcon;
        private set => SetField(ref _currencyIcon, value);
    }

    public int CurrencyValue
    {
        get => _currencyValue;
        private set => SetField(ref _currencyValue, value);
    }

    public bool IsEnough
    {
        get => _isEnough;
        private set => SetField(ref _isEnough, value);
    }

    public override void UpdateModel()
    {
        // Without a model, the line keeps the values it showed before.
        if (Model is null)
            return;
        CurrencyIcon = Model.IconPath;
        CurrencyValue = Model.Amount;
        IsEnough = Model.HasEnough;
    }
}
