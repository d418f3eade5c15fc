using Quarrin.CustomEvents;

namespace Quarrin.FactoryFeature.Impl;

/// <summary>Requests to open a factory's recipes, by factory id.</summary>
public static class FactoryFeatureEvents
{
    public static CustomEvent<string> ShowFactoryRecipesPopup { get; } = new();
}
