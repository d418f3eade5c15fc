/*
 * Builds the consent window as a node tree and registers it, through its settings, as an asset.
 * Register hands over Settings and the localization as methods under their resource names, and
 * Settings in turn wraps Build in a template, so the window's tree comes into being only when that
 * template is used. Build collects the window's texts, buttons and images while it lays them out,
 * then passes them to one controller. Nothing here shows the window: its root starts hidden.
 */
using Qorm;

namespace Quarrin.Content.Screens.Consent;

/// <summary>The privacy consent window that stands over the loading screen at the first start, and its settings and texts.</summary>
public static class ConsentWindow
{
    public static void Register()
    {
        // Settings is passed as a method, not called here, so registering builds neither the
        // settings object nor the window.
        Assets.Register(UserConsentSettings.ResourceName, Settings);
        Assets.Register(UserConsentLocalization.ResourceName, ConsentTexts.Localization);
    }

    /// <summary>
    /// Each call makes a new settings object with its own template and lists. The country codes are
    /// lower-case two-letter strings, so a new entry should keep that form.
    /// </summary>
    public static UserConsentSettings Settings() =>
        new()
        {
            ConsentSdkSettingsId = "quarrin-desktop",
            TermsLink = "https://quarrin.example/terms",
            PrivacyLink = "https://quarrin.example/privacy",
            CompanyName = "Orvane Games",
            CompanyLogo = Icons.Get("train"),
            PopupTemplate = new Template(Build),
            SupportedCountryCodes =
            [
                "at",
                "be",
                "bg",
                "ch",
                "cy",
                "cz",
                "de",
                "dk",
                "ee",
                "es",
                "fi",
                "fr",
                "gb",
                "gr",
                "hr",
                "hu",
                "ie",
                "is",
                "it",
                "li",
                "lt",
                "lu",
                "lv",
                "mt",
                "nl",
                "no",
                "pl",
                "pt",
                "ro",
                "se",
                "si",
                "sk",
            ],
            Steps = [new GdprStep(), new CmpStep(), new AttStep()],
        };

    /// <summary>
    /// The out variables are filled while the dialog is put together, so the layout has to come
    /// before the controller that takes them.
    /// </summary>
    public static Node Build()
    {
        var window = Dialog(
            "",
            Row(Icon(out var logo, 120), Icon(out var secondLogo, 120)).Gap(24).Hug().Named("Logos"),
            Paragraph(out var description).Align(Place.Center).Width(1000).Named("Description"),
            Row(
                    ActionButton(Tone.Act, out var terms, Title(out var termsText).Light().Named("Caption")).Named("Terms"),
                    ActionButton(Tone.Act, out var privacy, Title(out var privacyText).Light().Named("Caption")).Named("Privacy")
                )
                .Gap(24)
                .Hug(),
            ActionButton(Tone.Confirm, out var accept, Title(out var acceptText).Light().Named("Caption"))
                .Named("Accept")
                .MinWidth(360)
                .Hug(),
            Note(out var language).Named("Language")
        );
        // Dialog gives out no variables for its own parts, so the body here and the heading below
        // are looked up by name. Renaming either part in Dialog would break these lookups.
        window.Part("Body").Align(Place.Center);
        // The canvas overrides the sorting it would inherit, which lets the window take its layer
        // from the consent manager's constant instead of from its place in the tree.
        return Group("GdprWindow", window)
            .With(
                new Canvas { OverrideSorting = true, SortingOrder = UserConsentManager.WindowSortingOrder },
                new GDPRWindowController
                {
                    headerText = window.Part("Heading").Require<Text>(),
                    descriptionText = description,
                    termsText = termsText,
                    privacyText = privacyText,
                    acceptText = acceptText,
                    acceptButton = accept,
                    termsButton = terms,
                    privacyButton = privacy,
                    logoImage = logo,
                    secondLogoImage = secondLogo,
                    languageCodeText = language,
                }
            )
            .Hidden();
    }
}
