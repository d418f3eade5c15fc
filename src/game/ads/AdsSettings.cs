namespace Quarrin.Ads;

/// <summary>The mediation SDK's key and the ad units of the two formats.</summary>
public sealed class AdsSettings
{
    public string mediationSdkKey = "local-test-ads";
    public string androidInterstitialAdUnitId = "test-interstitial";
    public string androidRewardedAdUnitId = "test-rewarded";
    public string iosInterstitialAdUnitId = "test-interstitial";
    public string iosRewardedAdUnitId = "test-rewarded";

    public string GetInterstitialAdUnit() => androidInterstitialAdUnitId;

    public string GetRewardedAdUnit() => androidRewardedAdUnitId;
}
