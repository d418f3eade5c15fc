/*
 * Keeps one static event object per settings action, created when the class is first used and not
 * replaceable, since the properties have no setter. Code that raises an event and code that
 * listens to it therefore meet on the same instance without knowing each other.
 */
using Quarrin.CustomEvents;

namespace Quarrin.SettingsView;

/// <summary>The buttons of the settings window.</summary>
public static class SettingsViewFeatureEvents
{
    public static CustomEvent ShowSettings { get; } = new();
    public static CustomEvent TurnOnSound { get; } = new();
    public static CustomEvent TurnOffSound { get; } = new();
    public static CustomEvent TurnOnMusic { get; } = new();
    public static CustomEvent TurnOffMusic { get; } = new();
    public static CustomEvent OpenChangeQualityPopup { get; } = new();
    public static CustomEvent OpenChangeLocalePopup { get; } = new();
    public static CustomEvent OpenPromoCodePopup { get; } = new();
    public static CustomEvent OpenDiscord { get; } = new();
    public static CustomEvent OpenFacebook { get; } = new();
    public static CustomEvent OpenMail { get; } = new();
    public static CustomEvent RestorePurchases { get; } = new();
}
