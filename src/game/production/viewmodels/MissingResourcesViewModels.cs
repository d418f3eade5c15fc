/*
 * Sends the factory id and resource id, set from outside through the two properties, with a static
 * event on each click; whoever listens does the rest.
 */
using Quarrin.MissingResources;
using Tolvek.Core.Ui;

namespace Quarrin.BuyMissingResourcesFeature.Impl;

/// <summary>A button that asks to buy what one pack of a factory's product lacks.</summary>
public sealed class ShowFactoryBuyMaterialsPopupViewModel : ViewModelBehaviour
{
    private string _resId = "";
    private string _factoryId = "";

    public string ResId
    {
        get => _resId;
        // Raises the change even if the value is the same, since nothing is compared.
        set
        {
            _resId = value;
            OnPropertyChanged();
        }
    }

    public string FactoryId
    {
        get => _factoryId;
        set
        {
            _factoryId = value;
            OnPropertyChanged();
        }
    }

    public void ShowFactoryBuyMaterialsPopupClicked() =>
        BuyMissingResourcesEvents.ShowFactoryBuyMaterialsPopup.Fire(FactoryId, ResId);
}
