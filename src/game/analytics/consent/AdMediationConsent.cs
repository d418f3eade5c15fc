namespace Quarrin.Ads;

/// <summary>The ad mediation's user-consent flag, which the consent flow sets when it ends.</summary>
public static class AdMediationConsent
{
    public static bool HasUserConsent { get; set; }

    static AdMediationConsent() => EngineHost.Stopped += () => HasUserConsent = false;
}
