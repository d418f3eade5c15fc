/*
 * Builds the consent window's wording in code as one list with an entry per language, English
 * first and then Russian, each filling the same set of fields.
 */
using Qorm;

namespace Quarrin.Content.Screens.Consent;

/// <summary>The consent window's texts, in the languages that the game speaks.</summary>
internal static class ConsentTexts
{
    /// <summary>
    /// The body runs on each call, so every caller gets a new object and list, and changing one
    /// result leaves the next untouched.
    /// </summary>
    public static UserConsentLocalization Localization() =>
        new()
        {
            localizations =
            [
                new()
                {
                    // The language and region tag tells the entries apart, so keep it unique. The
                    // description names both documents in the words of the two buttons, and
                    // carries <companyname> literally in both languages.
                    languageIso = "en-US",
                    GDPRHeader = "Your privacy",
                    GDPRDescription =
                        "By playing this game I agree to the Terms of Service of <companyname> and confirm that I have read its "
                        + "Privacy Policy.",
                    GDPRTermsButton = "Terms of Service",
                    GDPRPrivacyButton = "Privacy Policy",
                    GDPRAcceptButton = "Accept",
                },
                new()
                {
                    languageIso = "ru-RU",
                    GDPRHeader = "Ваша конфиденциальность",
                    GDPRDescription =
                        "Играя в эту игру, я принимаю Условия использования <companyname> и подтверждаю, что прочитал её "
                        + "Политику конфиденциальности.",
                    GDPRTermsButton = "Условия использования",
                    GDPRPrivacyButton = "Политика конфиденциальности",
                    GDPRAcceptButton = "Принять",
                },
            ],
        };
}
