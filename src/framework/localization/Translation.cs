using System.Globalization;
using Tolvek.Core.Api;

namespace Tolvek.Core.Optional.Localization;

/// <summary>How text components reach the localisation service. A screen that is shown without one shows its keys.</summary>
internal static class Translation
{
    /// <summary>The key that shows its first argument.</summary>
    public const string ValueKey = "{0}";

    private static LocalizationService? Service => LocalizationService.Instance;

    public static string Of(string? key, params object?[] args) =>
        Service?.GetString(key, args)
        ?? (args.Length > 0 ? string.Format(CultureInfo.CurrentCulture, key ?? "", args) : key ?? "");

    /// <summary>An argument that is a text is itself a key.</summary>
    public static object? OfArgument(object? value) => value is string key ? Of(key) : value;

    public static IDisposable Watch(Action localeChanged)
    {
        var service = Service;
        service?.OnLocaleChanged += localeChanged;
        return App.AsDisposable(() => service?.OnLocaleChanged -= localeChanged);
    }

    public static string Describe(string? key, object?[] args) =>
        $"Locale={Service?.Locale} Key={key} Args='{string.Join(",", args.Select(arg => arg?.ToString()))}'";
}

/// <summary>
/// A text that a player wrote, given to a localised text as an argument: it is shown as typed, never looked up as a key.
/// The text that shows it must have its markup off.
/// </summary>
public readonly record struct Verbatim(string? Text)
{
    public override string ToString() => Text ?? "";
}
