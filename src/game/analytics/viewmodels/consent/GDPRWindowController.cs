namespace Qorm;

/// <summary>The consent window: its texts, its two links and the accept button, which is its only way out.</summary>
public sealed class GDPRWindowController : Component
{
    [Wired]
    internal Text headerText = null!;

    [Wired]
    internal Text descriptionText = null!;

    [Wired]
    internal Text termsText = null!;

    [Wired]
    internal Text privacyText = null!;

    [Wired]
    internal Text acceptText = null!;

    [Wired]
    internal Button acceptButton = null!;

    [Wired]
    internal Button termsButton = null!;

    [Wired]
    internal Button privacyButton = null!;

    [Wired]
    internal Image logoImage = null!;

    [Wired]
    internal Image secondLogoImage = null!;

    [Wired]
    internal Text languageCodeText = null!;

    static GDPRWindowController() => EngineHost.Stopped += () => Current = null;

    /// <summary>The window that stands on the screen now, if any.</summary>
    public static GDPRWindowController? Current { get; private set; }

    /// <summary>True when accepting stores the consent, as at the first start; false when the settings reopened the window.</summary>
    public bool AsksForConsent { get; set; }

    protected override void OnEnable() => Current = this;

    protected override void OnDisable()
    {
        if (Current == this)
            Current = null;
    }

    public void Initialize(
        Action onAccept,
        string headerText,
        string mainText,
        string termsButton,
        string privacyButton,
        string linkTerms,
        string linkPrivacy,
        string accept,
        bool goesOverflow,
        Sprite? companyLogo,
        Sprite? kestrumLogo,
        string iso
    )
    {
        logoImage.Sprite = companyLogo;
        logoImage.Node.SetActive(companyLogo is not null);
        secondLogoImage.Sprite = kestrumLogo;
        secondLogoImage.Node.SetActive(kestrumLogo is not null);
        if (goesOverflow)
            descriptionText.Wrap = false;
        (this.headerText.Value, descriptionText.Value, termsText.Value, privacyText.Value, acceptText.Value) = (
            headerText,
            mainText,
            termsButton,
            privacyButton,
            accept
        );
        acceptButton.OnClick.AddListener(onAccept);
        this.termsButton.OnClick.AddListener(() => Application.OpenUrl(linkTerms));
        this.privacyButton.OnClick.AddListener(() => Application.OpenUrl(linkPrivacy));
        languageCodeText.Value = iso;
        languageCodeText.Node.SetActive(false);
    }
}
