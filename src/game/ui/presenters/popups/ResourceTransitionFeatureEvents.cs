using Quarrin.CustomEvents;

namespace Quarrin.ResourceTransition;

/// <summary>Leads from a shortage to where the resource comes from.</summary>
public static class ResourceTransitionFeatureEvents
{
    public static CustomEvent<string> ShowTransitionToHousesPopup { get; } = new();
    public static CustomEvent<string> ClickedFromTransitionToHousesPopupToNewWindow { get; } = new();
    public static CustomEvent<string> ShowTransitionToOrderResource { get; } = new();
}
