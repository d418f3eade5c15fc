/*
 * Contracts through which game code reports ads, notifications, popups, settings and resource
 * purchases without building event names or parameters itself. Callers pass plain values, and each
 * implementation decides how they become events. The interfaces are separate, so a class can
 * depend on just the reports it makes.
 */
using Quarrin.Model.Configs;

namespace Quarrin.AnalyticsFeature;

/// <summary>Reports rewarded ads and their revenue.</summary>
public interface IAdsAnalytics
{
    /// <summary>
    /// Carries no network or revenue, unlike the started and watched reports.
    /// </summary>
    void SendVideoAdsAvailableAnalytics(string adsType, string placement, string result, bool connection);
    void SendVideoAdsStartedAnalytics(
        string adsType,
        string placement,
        string result,
        bool connection,
        string network,
        double revenue
    );
    void SendVideoAdsWatchAnalytics(
        string adsType,
        string placement,
        string result,
        bool connection,
        string network,
        double revenue
    );
    /// <summary>
    /// The value is an amount in the given currency, so the two must be passed together and not
    /// converted apart.
    /// </summary>
    void SendAdRevenuePaidAnalytics(string adUnitIdentifier, string currency, string networkName, double value, string location);
}

/// <summary>Reports local notifications that are scheduled, run or cancelled.</summary>
public interface INotificationAnalytics
{
    /// <summary>
    /// The id may be null, here and in the two reports below, so an implementation has to handle a
    /// notification without one.
    /// </summary>
    void ScheduleAction(int? id, DateTime deliveryTime);
    void RunAction(int? id, DateTime deliveryTime);
    /// <summary>
    /// Takes no delivery time, so a cancellation can be matched to its schedule only by id.
    /// </summary>
    void CancelAction(int? id);
}

public interface IPlayerFeatureAnalytics
{
    void SendProfileIconTab();
}

/// <summary>Reports popups of features that have no wrapper of their own.</summary>
public interface IPopUpEventAnalytics
{
    /// <summary>
    /// The reason comes with each call, so nothing has to be stored beforehand; IPopupAnalytics
    /// instead takes it once through SetData.
    /// </summary>
    void SendOnShow(string popupId, string reason);
    void SendOnAccept(string popupId, string reason);
    void SendOnReject(string popupId, string reason);
}

public interface IPromoCodeAnalytics
{
    /// <summary>
    /// The code is passed together with its outcome, so one call covers each status.
    /// </summary>
    void SendEnteredPromoCodeAnalytics(string enteredPromoCode, PromoCodeStatus status);
}

/// <summary>Reports what the player does in the settings.</summary>
public interface ISettingsAnalytics
{
    /// <summary>
    /// On and off are separate reports without arguments, so the caller must choose by the state
    /// after the change.
    /// </summary>
    void SendEnablePushAnalyticData();
    void SendDisablePushAnalyticData();
    void SendEnableSoundAnalyticData();
    void SendDisableSoundAnalyticData();
    void SendEnableMusicAnalyticData();
    void SendDisableMusicAnalyticData();
    void SendOpenDiscordAnalyticsData();
    void SendOpenFacebookAnalyticData();
    void SendOpenMailAnalyticData();
    void SendChangeLanguageAnalyticData(string setupLanguage);
    void SendChangeQualityAnalyticData(string setupQuality);
}

/// <summary>Reports the popup that leads the player to the houses for more people.</summary>
public interface ITransitionResourceAnalytics
{
    /// <summary>
    /// Pass the same source to the show, close and click reports of one popup, or they can't be
    /// matched.
    /// </summary>
    void SendShowTransitionToHousesPopupAnalytics(string source);
    void SendCloseTransitionToHousesPopupAnalytics(string source);
    void SendClickedFromTransitionToHousesPopupToNewWindowAnalytics(string source);
}

public interface IMissingResourcesAnalytics
{
    /// <summary>
    /// The result is a parameter, so the call belongs after the outcome of the purchase is known.
    /// </summary>
    void BuyResources(string resourceId, int quantity, string reason, string result);
}
