/*
 * Turns four settable clan values into what a card displays. A setter only stores into a reactive
 * property; that property's change event then runs ShowLanguage, ShowCorporation or ShowLeague,
 * which look up texts and icon paths and push them into Dto, LanguageIcon and
 * LanguageLocalizationName. The card creates LanguageIcon and Dto and disposes both itself.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

/// <summary>
/// A clan's card as both clan windows show it: its name, logotype and league, and its language's name and flag. Each
/// change of a value redraws what it shows.
/// </summary>
internal sealed class ClanCard : IDisposable
{
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly ICorporationLanguageProvider _languageProvider;
    private readonly ICorporationLogotypeProvider _logotypeProvider;
    private readonly ReactiveProperty<string?> _name = new(null);
    private readonly ReactiveProperty<string> _languageLocalizationName = new("");
    private readonly ReactiveProperty<string?> _language = new(null);
    private readonly ReactiveProperty<string?> _logotype = new(null);
    private readonly ReactiveProperty<string?> _league = new(null);
    private bool _disposed;

    public ClanCard(
        IGlimraQuarrin glimraQuarrin,
        ICorporationLanguageProvider languageProvider,
        ICorporationLogotypeProvider logotypeProvider,
        IAsyncAssets asyncAssets
    )
    {
        _glimraQuarrin = glimraQuarrin;
        _languageProvider = languageProvider;
        _logotypeProvider = logotypeProvider;
        LanguageIcon = asyncAssets.Create<Sprite>(null);
        Dto = new CorporationInfoDto(asyncAssets);
        // Subscribed last, as the handlers write to LanguageIcon and Dto; no lookup runs here, so
        // the first one waits for a value to change.
        _language.OnChange += ShowLanguage;
        _name.OnChange += ShowCorporation;
        _logotype.OnChange += ShowCorporation;
        _league.OnChange += ShowLeague;
    }

    public CorporationInfoDto Dto { get; }
    public IAsyncAssetProperty<Sprite> LanguageIcon { get; }
    public IReactiveProperty<string> LanguageLocalizationName => _languageLocalizationName;

    public string? Name
    {
        set => _name.Value = value;
    }

    public string? Language
    {
        set => _language.Value = value;
    }

    public string? Logotype
    {
        set => _logotype.Value = value;
    }

    public string? League
    {
        set => _league.Value = value;
    }

    private ICorporations Corporations => _glimraQuarrin.Corporations;

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // The handlers go first, so that setting a value after disposal no longer reaches the
        // disposed icon and Dto.
        _language.OnChange -= ShowLanguage;
        _name.OnChange -= ShowCorporation;
        _logotype.OnChange -= ShowCorporation;
        _league.OnChange -= ShowLeague;
        LanguageIcon.Dispose();
        Dto.Dispose();
    }

    private void ShowLanguage()
    {
        _languageProvider.GetLocalizationName(_language.Value ?? "", Corporations.DefaultLanguage, out var name);
        _languageLocalizationName.Value = name;
        _languageProvider.GetIconPath(_language.Value ?? "", Corporations.DefaultLanguage, out var icon);
        // A language without an icon path clears the icon, so the previous language's flag does
        // not linger.
        LanguageIcon.SetAssetName(string.IsNullOrEmpty(icon) ? null : icon);
    }

    /// <summary>
    /// Name and logotype share this method because SetupCorporation takes both at once: changing
    /// Name and then Logotype draws twice, the first time with the new name beside the old
    /// logotype.
    /// </summary>
    private void ShowCorporation()
    {
        _logotypeProvider.GetIconPath(_logotype.Value ?? "", Corporations.DefaultLogotype, out var icon, out var bigIcon);
        Dto.SetupCorporation(_name.Value ?? "", icon, bigIcon);
    }

    private void ShowLeague()
    {
        var league = _glimraQuarrin.Expansion.Leagues[_league.Value];
        // When the lookup gives null, the league's name and icon are set to empty instead of
        // keeping the previous league's.
        Dto.SetupLeague(league?.LocalizationName ?? "", league?.IconPath ?? "");
    }
}
