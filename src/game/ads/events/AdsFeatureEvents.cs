using Quarrin.CustomEvents;

namespace Quarrin.Ads;

/// <summary>One rewarded ad as the analytics see it.</summary>
public sealed record AdsEventParams(string AdsType, string Placement, string Result, string NetworkName, double Revenue);

/// <summary>The revenue of one impression.</summary>
public sealed record AdRevenueData(string AdUnitIdentifier, string Currency, string NetworkName, double Value, string Location);

/// <summary>What the ads service reports to analytics.</summary>
public static class AdsFeatureEvents
{
    public static CustomEvent<string, string> VideoAdsAvailableAnalytics { get; } = new();
    public static CustomEvent<AdsEventParams> VideoAdsStartedAnalytics { get; } = new();
    public static CustomEvent<AdsEventParams> VideoAdsWatchAnalytics { get; } = new();
    public static CustomEvent<AdRevenueData> AdRevenuePaidAnalytics { get; } = new();
}
