using Quarrin.CustomEvents;

namespace Quarrin.MissingResources;

/// <summary>The factory views' requests to buy what is missing.</summary>
public static class BuyMissingResourcesEvents
{
    public static CustomEvent<string> ShowShopHardWindowClicked { get; } = new();
    public static CustomEvent<string, string> ShowFactoryBuyMaterialsPopup { get; } = new();
}
