/*
 * Copies one currency's icon, amount and better mark from the model into bindable properties; the
 * comparison is already decided when the model arrives.
 */
using Quarrin.Profile;
using Quarrin.UiLibrary;

namespace Quarrin.ViewModels.Profile;

/// <summary>A currency of one copy, marked where it is the greater.</summary>
public sealed class MergeCurrencyViewModel : BaseViewModelTemplate<ProfileComparisonCurrencyParameterModel>
{
    private string _icon = "";
    private BigInteger _amount;
    private bool _isBetter;

    public string Icon
    {
        get => _icon;
        // The private setter leaves UpdateModel as the one place that changes the value, so it
        // follows the model.
        private set => SetField(ref _icon, value);
    }

    public BigInteger Amount
    {
        get => _amount;
        private set => SetField(ref _amount, value);
    }

    public bool IsBetter
    {
        get => _isBetter;
        private set => SetField(ref _isBetter, value);
    }

    public override void UpdateModel()
    {
        Icon = Model.IconPath;
        Amount = Model.Amount;
        IsBetter = Model.IsBetter;
    }
}
