using Quarrin.Ads;
using Quarrin.AnalyticsFeature;
using Quarrin.CustomEvents;
using Quarrin.InternetConnection;

namespace Quarrin.Controllers;

/// <summary>Passes the ads service's reports on to analytics, with whether the internet could be reached.</summary>
public sealed class AdsController(IAdsService adsService, IAdsAnalytics adsAnalytics, IInternetConnection internetConnection)
    : CustomController
{
    public const string AdsResultSuccess = "success";
    public const string AdsResultNotAvailable = "not_available";

    private bool Connected => internetConnection.IsConnectedToInternet;

    [CustomEventHandler(typeof(AdsFeatureEvents), nameof(AdsFeatureEvents.VideoAdsAvailableAnalytics))]
    private void HandleVideoAdsAvailableAnalytics(string adsType, string placement) =>
        adsAnalytics.SendVideoAdsAvailableAnalytics(
            adsType,
            placement,
            adsService.IsRewardedLoaded ? AdsResultSuccess : AdsResultNotAvailable,
            Connected
        );

    [CustomEventHandler(typeof(AdsFeatureEvents), nameof(AdsFeatureEvents.VideoAdsStartedAnalytics))]
    private void HandleVideoAdsStartedAnalytics(AdsEventParams ad) =>
        adsAnalytics.SendVideoAdsStartedAnalytics(ad.AdsType, ad.Placement, ad.Result, Connected, ad.NetworkName, ad.Revenue);

    [CustomEventHandler(typeof(AdsFeatureEvents), nameof(AdsFeatureEvents.VideoAdsWatchAnalytics))]
    private void HandleVideoAdsWatchAnalytics(AdsEventParams ad) =>
        adsAnalytics.SendVideoAdsWatchAnalytics(ad.AdsType, ad.Placement, ad.Result, Connected, ad.NetworkName, ad.Revenue);

    [CustomEventHandler(typeof(AdsFeatureEvents), nameof(AdsFeatureEvents.AdRevenuePaidAnalytics))]
    private void HandleAdRevenuePaid(AdRevenueData revenue) =>
        adsAnalytics.SendAdRevenuePaidAnalytics(
            revenue.AdUnitIdentifier,
            revenue.Currency,
            revenue.NetworkName,
            revenue.Value,
            revenue.Location
        );
}
