namespace Qorm;

/// <summary>How the consent-management SDK is started.</summary>
public sealed record ConsentSdkOptions(
    string SettingsId,
    int StartTimeoutMs,
    int RequestTimeoutMs,
    bool DebugMode,
    bool ConsentMediation,
    bool DisableSystemBackButton
);

/// <summary>The consent of one outside service, as the SDK reports it.</summary>
public sealed record ConsentSdkServiceConsent(string ServiceId, bool IsGranted);

/// <summary>What the SDK knows once it is ready: whether to ask, what was given, and where the player is.</summary>
public sealed record ConsentSdkReadyStatus(
    bool ShouldCollectConsent,
    IReadOnlyList<ConsentSdkServiceConsent> Consents,
    bool GeolocationRuleSet,
    string CountryCode,
    string RegionCode
);

/// <summary>
/// Stands where the consent-management SDK would be. The desktop knows no country and no outside service asks for consent,
/// so it is ready at once, in a country whose rules it follows, with nothing to collect.
/// </summary>
public static class LocalConsentSdk
{
    public const string Name = "LocalConsentSdk";

    public static ConsentSdkOptions? Options { get; private set; }
    public static bool IsInitialized { get; private set; }

    /// <summary>The country that it reports; one of those that the consent settings list.</summary>
    public static string CountryCode { get; set; } = "de";

    static LocalConsentSdk() => EngineHost.Stopped += () => (Options, IsInitialized, CountryCode) = (null, false, "de");

    public static void Configure(ConsentSdkOptions options) => Options = options;

    public static void Start(Action<ConsentSdkReadyStatus> onReady, Action<string> onError)
    {
        if (Options is null)
        {
            onError("not configured");
            return;
        }
        IsInitialized = true;
        onReady(new(ShouldCollectConsent: false, Consents: [], GeolocationRuleSet: true, CountryCode, RegionCode: ""));
    }

    /// <summary>With no service to ask about, the layer is dismissed as soon as it opens, with no consents.</summary>
    public static void ShowFirstLayer(Action<IReadOnlyList<ConsentSdkServiceConsent>> onDismissed) => onDismissed([]);
}
