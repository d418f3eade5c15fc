/*
 * Presents a resource's background, icon, name and name colour beside the amount in the player's
 * wallet. UpdateModel copies the look from the model and queries the wallet by the same resource
 * id that it shows as the name.
 */
using Quarrin.Model;
using Quarrin.UiLibrary;
using Tolvek.Core.Model;

namespace Quarrin.Views.Orders;

/// <summary>A line for the resource an order asks for: its look and the amount the player holds.</summary>
public sealed class OrderResourceViewModel : BaseViewModelTemplate<ITargetResource>
{
    [Inject]
    private readonly IWallet _wallet = null!;

    private string _background = "";
    private string _icon = "";
    private string _name = "";
    private Color _nameColor;
    private int _amount;

    public string Background
    {
        get => _background;
        private set => SetField(ref _background, value);
    }

    public string Icon
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    /// <summary>
    /// Hides the inherited Name, so code that holds this object as its base type reaches the base
    /// member instead.
    /// </summary>
    public new string Name
    {
        get => _name;
        private set => SetField(ref _name, value);
    }

    public Color NameColor
    {
        get => _nameColor;
        private set
        {
            // A colour within 0.00001 of the stored one is ignored; the channels are widened to
            // double before squaring.
            var (r, g, b, a) = (value.R - _nameColor.R, value.G - _nameColor.G, value.B - _nameColor.B, value.A - _nameColor.A);
            if ((double)r * r + (double)g * g + (double)b * b + (double)a * a >= 1e-10)
                SetField(ref _nameColor, value);
        }
    }

    public int Amount
    {
        get => _amount;
        private set => SetField(ref _amount, value);
    }

    public override void UpdateModel()
    {
        // Without a model the properties keep their last values.
        if (Model is null)
            return;
        Background = Model.ResourceBackground;
        Icon = Model.ResourceIcon;
        Name = Model.ResourceId;
        NameColor = Model.ResourceNameColor;
        Amount = (int)_wallet.GetCurrencyAmount(Model.ResourceId);
    }
}
