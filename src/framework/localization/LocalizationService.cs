using System.Globalization;
using Newtonsoft.Json;
using Tolvek.Core.Api.Features.Services;
using Tolvek.Core.Optional.Configs;

namespace Tolvek.Core.Optional.Localization;

public interface ILocalizationService
{
    /// <summary>Raised after every assignment of <see cref="Locale"/>, also when it stays the same.</summary>
    event Action? OnLocaleChanged;

    /// <summary>The language's name, such as "English". Assigning one that is not configured chooses the default.</summary>
    string Locale { get; set; }

    /// <summary>The key's text, or the key itself when it has none; empty while the locale has no row.</summary>
    string GetString(string? key, params object?[] args);
}

/// <summary>Turns keys into texts of the current language, and remembers the choice of language.</summary>
public sealed class LocalizationService : ILocalizationService, IService
{
    private const string PreferenceKey = "SavedLanguage";
    private const string DefaultLocaleName = "English";

    private readonly IConfigService? _config;
    private string _locale;

    static LocalizationService() => EngineHost.Stopped += () => Instance = null!;

    public LocalizationService(IConfigService? config)
    {
        _config = config;
        _locale = ReadSavedLocale() ?? Device.Language;
        Instance = this;
    }

    public event Action? OnLocaleChanged;

    /// <summary>The service that was created last.</summary>
    public static LocalizationService Instance { get; private set; } = null!;

    public string Locale
    {
        get => _locale;
        set
        {
            Log.Info($"[LOCALE] Switching to locale {value}");
            _locale = Locales.Contains(value) ? value : DefaultLocale() ?? Device.Language;
            OnLocaleChanged?.Invoke();
            Preferences.SetString(PreferenceKey, JsonConvert.SerializeObject(new SavedLanguage { Locale = _locale }));
            Preferences.Flush();
        }
    }

    public IReadOnlyList<string> Locales => [.. Rows.Select(row => row.DeviceLanguage)];

    public IReadOnlySet<string> Keys => Rows.SelectMany(row => row.Keys.Keys).ToHashSet();

    private IEnumerable<LocaleConfigData> Rows => _config?.Get<LocaleConfigData>() ?? [];

    public string? DefaultLocale() => Locales.Contains(DefaultLocaleName) ? DefaultLocaleName : Locales.FirstOrDefault();

    public string GetString(string? key, params object?[] args)
    {
        if (string.IsNullOrEmpty(key) || string.IsNullOrEmpty(_locale))
            return "";
        if (_config?.Get<LocaleConfigData>(LocaleConfigData.IdOf(_locale)) is not { } row)
            return "";

        var text = row.Keys.GetValueOrDefault(key, key);
        return args is { Length: > 0 } ? string.Format(CultureInfo.CurrentCulture, text, args) : text;
    }

    private static string? ReadSavedLocale()
    {
        try
        {
            return JsonConvert.DeserializeObject<SavedLanguage>(Preferences.GetString(PreferenceKey, "{}"))?.Locale;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed class SavedLanguage
    {
        public string? Locale = Device.Language;
    }
}
