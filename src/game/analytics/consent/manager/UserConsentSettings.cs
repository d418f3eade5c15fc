namespace Qorm;

/// <summary>What the consent manager is set up with: the SDK's id, the links and company of the window, the countries and the steps.</summary>
public sealed class UserConsentSettings
{
    public const string ResourceName = "UserConsentSettings";

    public string ConsentSdkSettingsId = "";
    public string TermsLink = "";
    public string PrivacyLink = "";
    public string CompanyName = "";
    public Sprite? CompanyLogo;
    public Sprite? KestrumLogo;
    public Template PopupTemplate = null!;

    /// <summary>Written in lower case: a country code is lowered before it is compared.</summary>
    public List<string> SupportedCountryCodes = [];

    public InitStep InitStep = new();
    public PrewarmedAttStep PrewarmedAttStep = new();
    public SettingsCmpStep SettingsCmpStep = new();

    /// <summary>The start flow's steps in order; at least one GDPR and one CMP step.</summary>
    public List<BaseStep> Steps = [];

    public bool IsCmpCountry(string? countryCode) =>
        SupportedCountryCodes.Any(code => string.Equals(code, countryCode?.ToLowerInvariant(), StringComparison.Ordinal));
}
