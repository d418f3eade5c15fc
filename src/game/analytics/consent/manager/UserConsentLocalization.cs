using System.Globalization;

namespace Qorm;

/// <summary>The consent window's texts in every language that it has, and which of them the device asks for.</summary>
public sealed class UserConsentLocalization
{
    public const string ResourceName = "UserConsentLocalization";
    public const string EnglishIso = "en-US";
    private const int LineBreakLength = 17;

    public UserConsentLanguage[] localizations = [];
    public string currentLanguage = "";
    public int currentLanguageIndex = -1;

    /// <summary>Takes the device's language, as the asset does when it is enabled.</summary>
    public UserConsentLocalization Enable()
    {
        currentLanguage = GetLanguageIso();
        currentLanguageIndex = Array.IndexOf(localizations, GetLocalization());
        return this;
    }

    /// <summary>The device's language and country in lower case, such as "en-us", or "" when it cannot be read.</summary>
    public static string GetLanguageIso()
    {
        var iso = "";
        try
        {
            iso = CultureInfo.CurrentUICulture.Name;
            UserConsentManager.Log("Device lang: " + iso);
        }
        catch (Exception failure)
        {
            UserConsentManager.LogError($"Error! \n {failure}");
        }
        var parts = iso.Split('-');
        if (parts.Length >= 3)
            iso = parts[0] + "-" + parts[1];
        iso = iso.ToLowerInvariant();
        UserConsentManager.Log("Lang ISO " + iso);
        return iso;
    }

    public UserConsentLanguage GetLocalization() => Lookup(currentLanguage);

    public void SetLanguage(string languageIso) => currentLanguage = Lookup(languageIso.ToLowerInvariant()).languageIso;

    public string GetCurrentLanguage() => currentLanguage;

    public bool IsOverflowRequired() => GetLocalization().GoesOverflow;

    public bool GetIsHindi() => GetLocalization().IsHindi;

    public bool GetIsThai() => GetLocalization().IsThai;

    public string GetGDPRHeaderLocalized(bool fromSettings) => GetLocalization().Header;

    public string GetGDPRDescriptionLocalized(string companyName, bool fromSettings) =>
        GetLocalization().Description(companyName);

    public string GetGDPRTermsButtonTextLocalized(bool forceNotNative) => TwoLines(GetLocalization().Terms);

    public string GetGDPRPrivacyButtonTextLocalized(bool forceNotNative) => TwoLines(GetLocalization().Privacy);

    public string GetAcceptText(bool fromSettings) => GetLocalization().Accept.Trim();

    /// <summary>An exact match first, then one of the same language, then English, then the first entry.</summary>
    private UserConsentLanguage Lookup(string code)
    {
        var language = code.Split('-')[0];
        return localizations.FirstOrDefault(entry => string.Equals(entry.languageIso, code, StringComparison.OrdinalIgnoreCase))
            ?? localizations.FirstOrDefault(entry => entry.languageIso.Split('-')[0] == language)
            ?? localizations.FirstOrDefault(entry => entry.languageIso == EnglishIso)
            ?? localizations[0];
    }

    private static string TwoLines(string text)
    {
        var blank = text.LastIndexOf(' ');
        return text.Length > LineBreakLength && blank >= 0 ? text[..blank] + "\n" + text[(blank + 1)..] : text;
    }
}
