/*
 * Copies a reward's icon, amount and amount flag into bindable properties on UpdateModel. The
 * amount arrives as text, so nothing is formatted here.
 */
using Quarrin.UiLibrary;

namespace Quarrin.Views.Orders;

/// <summary>One reward cell of an order card or of the finish window.</summary>
public sealed class OrderCardRewardViewModel : BaseViewModelTemplate<OrderRewardItem>
{
    private string _icon = "";
    private string _amount = "";
    private bool _hasAmount;

    public string Icon
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    public string Amount
    {
        get => _amount;
        private set => SetField(ref _amount, value);
    }

    public bool HasAmount
    {
        get => _hasAmount;
        private set => SetField(ref _hasAmount, value);
    }

    public override void UpdateModel()
    {
        // Without a model the cell keeps its last values.
        if (Model is null)
            return;
        Icon = Model.Icon;
        Amount = Model.Amount;
        // Kept apart from the text, since order cards fill Amount whatever this flag says.
        HasAmount = Model.HasAmount;
    }
}
