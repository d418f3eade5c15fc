/*
 * Turns the customer's PersonConfig into the icon shown, falling back to an empty string when
 * there is no person or no HUD icon.
 */
using Quarrin.Model.Configs;
using Quarrin.UiLibrary;

namespace Quarrin.Views.Orders;

/// <summary>The portrait of a delivery's customer.</summary>
public sealed class DeliveryOrderCharacterViewModel : BaseViewModelTemplate<PersonConfig>
{
    private string _icon = "";

    public string Icon
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    public override void UpdateModel() => Icon = Model?.IconHud ?? "";
}
