using Quarrin.MissingResources;
using Tolvek.Core.Ui;

namespace Quarrin.BuyMissingResourcesFeature.Impl;

/// <summary>A button that leaves a popup for the shop's gems.</summary>
public sealed class ShowHardStoreViewModel : ViewModelBehaviour
{
    [Wired]
    internal string sourceWindow = "factory_buy_materials_popup";

    public void ShowShopHardWindowClicked() => BuyMissingResourcesEvents.ShowShopHardWindowClicked.Fire(sourceWindow);
}
