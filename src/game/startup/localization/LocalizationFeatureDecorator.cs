/*
 * Asks IsEnabled on each call and passes the call to the wrapped LocalizationFeature only when it
 * is on. Callers need no check of their own, since the answers while it is off are empty rather
 * than null.
 */
using Quarrin.Features;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Localization.Impl;

/// <summary>While the feature is off, every text is empty and no language is offered or switched to.</summary>
public sealed class LocalizationFeatureDecorator(LocalizationFeature feature, IConfigService configService)
    : BaseFeatureDecorator<LocalizationFeature>(feature, configService),
        ILocalizationFeature
{
    public string CurrentLocale => IsEnabled ? Feature.CurrentLocale : "";

    public string GetLocalizedLanguage(string language) => IsEnabled ? Feature.GetLocalizedLanguage(language) : "";

    public string GetLocalizedQuality(string quality) => IsEnabled ? Feature.GetLocalizedQuality(quality) : "";

    /// <summary>
    /// The empty list is not cached: the wrapped feature builds its own on the first call that gets
    /// through.
    /// </summary>
    public IReadOnlyList<LanguageConfig> GetLocalizedLanguages() => IsEnabled ? Feature.GetLocalizedLanguages() : [];

    public string GetSupportMessageLocale(string userId) => IsEnabled ? Feature.GetSupportMessageLocale(userId) : "";

    /// <summary>
    /// A subscription made while the feature is off is dropped, not kept for later, so the caller
    /// must subscribe again once it is on.
    /// </summary>
    public void SubscribeOnLocaleChange(Action method)
    {
        if (IsEnabled)
            Feature.SubscribeOnLocaleChange(method);
    }

    public void UnsubscribeOnLocalChange(Action method)
    {
        if (IsEnabled)
            Feature.UnsubscribeOnLocalChange(method);
    }

    public void ChangeLanguageTo(string languageId)
    {
        if (IsEnabled)
            Feature.ChangeLanguageTo(languageId);
    }
}

public sealed class LocalizationFeatureInstaller : BaseFeatureInstaller<LocalizationFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<LocalizationFeature, LocalizationFeatureDecorator>(container);
}
