namespace Quarrin.Ads;

/// <summary>The ad-type texts of every ads event.</summary>
public static class Constants
{
    public const string AdsTypeRewarded = "rewarded";
    public const string AdsTypeInterstitial = "interstitial";
}
