namespace Qorm;

/// <summary>The consent window's texts in one language.</summary>
public sealed class UserConsentLanguage
{
    public const string PlaceholderCompany = "<companyname>";
    public const string ArabicIso = "ar";
    public const string ThaiIso = "th";
    public const string HebrewIso = "iw-IL";
    public const string HindiIso = "hi";

    private const string HebrewCompany = "Orvane Games";

    /// <summary>Stored in visual order, as the window draws it from left to right.</summary>
    private static readonly string[] HebrewDescription =
    [
        "ינא ,וז היצקילפאב שומיש ידי לע",
        "שומישה יאנתל יתמכסה תא עיבמ",
        "רשאמו Orvane Games לש",
        ".תויטרפה תוינידמ תא יתארקש",
    ];

    public string languageIso = "";
    public string GDPRDescription = "";
    public string GDPRAcceptButton = "";
    public string GDPRHeader = "";
    public string GDPRTermsButton = "";
    public string GDPRPrivacyButton = "";

    public bool IsArabic => languageIso == ArabicIso;
    public bool IsThai => languageIso == ThaiIso;
    public bool IsHebrew => languageIso == HebrewIso;
    public bool IsHindi => languageIso == HindiIso;
    public bool GoesOverflow => IsArabic || IsHebrew;

    public string Header => Shaped(GDPRHeader);
    public string Terms => Shaped(GDPRTermsButton);
    public string Privacy => Shaped(GDPRPrivacyButton);
    public string Accept => Shaped(GDPRAcceptButton);

    /// <summary>
    /// Right-to-left languages need a text shaper for Arabic, which this game does not have; its consent texts are in languages
    /// written from left to right, and Hebrew is reordered here.
    /// </summary>
    public string Description(string companyName) =>
        IsHebrew
            ? string.Join("\n", HebrewDescription.Select(line => line.Replace(HebrewCompany, companyName)))
            : GDPRDescription.Replace(PlaceholderCompany, companyName).Trim();

    private string Shaped(string text) => IsHebrew ? TextRtlConverter.SwitchRTL(text) : text.Trim();
}
