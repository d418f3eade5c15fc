using Quarrin.CustomEvents;

namespace Quarrin.Startup.Localization;

/// <summary>What the player does in the language popup.</summary>
public static class LocalizationFeatureEvents
{
    public static CustomEvent<string> ChangeLanguage { get; } = new();
    public static CustomEvent ApplyLanguageChange { get; } = new();
    public static CustomEvent RevertLanguageChange { get; } = new();
}
