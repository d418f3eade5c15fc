/*
 * Tests the localization feature on a game fixture whose config rows are given as JSON in each
 * test. One test reads a formatted support message, the other the list of languages on offer.
 */
using Quarrin.Localization.Impl;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Localization;
using Tolvek.Server;

namespace Quarrin.Tests.Game.Startup;

public sealed class LanguageTests
{
    [Fact]
    public void TheSupportMessageCarriesTheDigestOfTheDeviceIdAndNeverTheIdItself()
    {
        using var game = new GameFixture(
            GameFixture.Rows<LocaleConfigData>(
                """{"Id": "localeTest", "DeviceLanguage": "Test", "Keys": {"message_to_support": "{0}|{4}|{5}"}}"""
            )
        );
        var localization = new LocalizationService(game.Config) { Locale = "Test" };
        var feature = new LocalizationFeature(localization, game.Config);

        var message = feature.GetSupportMessageLocale("-");

        Assert.Equal($"{Device.Model}|-|{Device.UniqueId.ToUuid()}", message);
        Assert.DoesNotContain(Device.UniqueId, message);
    }

    [Fact]
    public void OfferedLanguagesAreSortedAsTextAndNeedALocale()
    {
        // Display orders are strings, so "10" sorts before "2" and Russian comes before English.
        // Klingon's "1" would come first, but it has no locale and is left out.
        using var game = new GameFixture(
            GameFixture.Rows<LanguageConfig>(
                """
                {"Id": "language_english", "DisplayOrder": "2", "IconPath": "icons/flag_english", "LocalizationName": "LidEnglish", "LocaleId": "English"},
                {"Id": "language_russian", "DisplayOrder": "10", "IconPath": "icons/flag_russian", "LocalizationName": "LidRussian", "LocaleId": "Russian"},
                {"Id": "language_klingon", "DisplayOrder": "1", "IconPath": "icons/flag_english", "LocalizationName": "LidEnglish", "LocaleId": "Klingon"}
                """
            )
        );
        var feature = new LocalizationFeature(new LocalizationService(game.Config), game.Config);

        Assert.Equal(["language_russian", "language_english"], feature.GetLocalizedLanguages().Select(row => row.Id));
    }
}
