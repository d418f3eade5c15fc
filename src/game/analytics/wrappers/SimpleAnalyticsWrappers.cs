/*
 * Maps player actions around ads, push notifications, the profile, popups, settings and missing
 * resources to analytics events. The classes do not depend on each other and hold only the
 * analytics service; where several actions share one event, the public methods pick the
 * distinguishing text and a private method builds the fields. Event names and keys are plain
 * strings, so changing one changes what is reported.
 */
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.AnalyticsFeature.Impl;

/// <summary>
/// The availability event, the started and watched events, and paid revenue take three different
/// routes to the service.
/// </summary>
public sealed class AdsAnalyticsWrapper(IAnalyticsService analytics) : IAdsAnalytics
{
    /// <summary>
    /// Builds its own fields instead of using SendAd, because no network or revenue is passed in at
    /// this stage.
    /// </summary>
    public void SendVideoAdsAvailableAnalytics(string adsType, string placement, string result, bool connection) =>
        analytics.SendEvent(
            "video_ads_available",
            new()
            {
                ["ad_type"] = adsType,
                ["placement"] = placement,
                ["result"] = result,
                ["connection"] = connection,
            },
            flush: true
        );

    /// <summary>
    /// Differs from the watch event by name only; both get their fields from SendAd, so the two
    /// stay comparable.
    /// </summary>
    public void SendVideoAdsStartedAnalytics(
        string adsType,
        string placement,
        string result,
        bool connection,
        string network,
        double revenue
    ) => SendAd("video_ads_started", adsType, placement, result, connection, network, revenue);

    public void SendVideoAdsWatchAnalytics(
        string adsType,
        string placement,
        string result,
        bool connection,
        string network,
        double revenue
    ) => SendAd("video_ads_watch", adsType, placement, result, connection, network, revenue);

    /// <summary>
    /// Goes through TrackAdRevenue rather than SendEvent, so it has neither an event name nor a
    /// flush flag here.
    /// </summary>
    public void SendAdRevenuePaidAnalytics(
        string adUnitIdentifier,
        string currency,
        string networkName,
        double value,
        string location
    ) => analytics.TrackAdRevenue(adUnitIdentifier, currency, networkName, value, location);

    /// <summary>
    /// A field added here appears in both the started and the watched event.
    /// </summary>
    private void SendAd(
        string name,
        string adsType,
        string placement,
        string result,
        bool connection,
        string network,
        double revenue
    ) =>
        analytics.SendEvent(
            name,
            new()
            {
                ["ad_type"] = adsType,
                ["placement"] = placement,
                ["result"] = result,
                ["connection"] = connection,
                ["network"] = network,
                ["revenue"] = revenue,
            },
            flush: true
        );
}

/// <summary>
/// Scheduling, running and cancelling share the "push" event and are told apart by its action
/// field.
/// </summary>
public sealed class NotificationsAnalyticsWrapper(IAnalyticsService analytics) : INotificationAnalytics
{
    public void ScheduleAction(int? id, DateTime deliveryTime) => Send(id, "schedule", deliveryTime);

    public void RunAction(int? id, DateTime deliveryTime) => Send(id, "run", deliveryTime);

    /// <summary>
    /// A cancellation has no delivery time, so it skips Send and leaves out scheduled_datetime
    /// altogether.
    /// </summary>
    public void CancelAction(int? id) =>
        analytics.SendEvent("push", new() { ["push_id"] = id!, ["action"] = "cancel" }, flush: true);

    /// <summary>
    /// The "!" only quiets the null check: a null id is still sent, as a null push_id.
    /// </summary>
    private void Send(int? id, string action, DateTime deliveryTime) =>
        analytics.SendEvent(
            "push",
            new()
            {
                ["push_id"] = id!,
                ["action"] = action,
                ["scheduled_datetime"] = deliveryTime,
            },
            flush: true
        );
}

public sealed class PlayerFeatureAnalytics(IAnalyticsService analytics) : IPlayerFeatureAnalytics
{
    /// <summary>
    /// The value is a constant 1, so taps are counted by the number of events, not by a running
    /// total.
    /// </summary>
    public void SendProfileIconTab() => analytics.SendEvent("profile_window", new() { ["profile_icon_tap"] = 1 }, flush: true);
}

/// <summary>
/// Takes the reason with each call, so nothing has to be set beforehand, and an empty reason does
/// not stop the event.
/// </summary>
public sealed class PopupEventAnalytics(IAnalyticsService analytics) : IPopUpEventAnalytics
{
    public void SendOnShow(string popupId, string reason) => Send(popupId, reason, "show");

    public void SendOnAccept(string popupId, string reason) => Send(popupId, reason, "accept");

    public void SendOnReject(string popupId, string reason) => Send(popupId, reason, "reject");

    /// <summary>
    /// No flush argument is given, so the default of SendEvent applies, unlike in the other Send
    /// methods here.
    /// </summary>
    private void Send(string popupId, string reason, string result) =>
        analytics.SendEvent(
            "pop_up",
            new()
            {
                ["pop_up_id"] = popupId,
                ["show_reason"] = reason,
                ["result"] = result,
            }
        );
}

/// <summary>
/// Every setting reports through one "settings" event, whose action text alone says what was
/// changed or tapped.
/// </summary>
public sealed class SettingsAnalyticsWrapper(IAnalyticsService analytics) : ISettingsAnalytics
{
    public void SendEnablePushAnalyticData() => Send("push_enabled");

    public void SendDisablePushAnalyticData() => Send("push_disabled");

    public void SendEnableSoundAnalyticData() => Send("sound_on");

    public void SendDisableSoundAnalyticData() => Send("sound_off");

    public void SendEnableMusicAnalyticData() => Send("music_on");

    public void SendDisableMusicAnalyticData() => Send("music_off");

    public void SendOpenDiscordAnalyticsData() => Send("tap_discord");

    public void SendOpenFacebookAnalyticData() => Send("tap_facebook");

    public void SendOpenMailAnalyticData() => Send("tap_mail");

    /// <summary>
    /// The chosen value becomes part of the action name: "en" gives "change_language_en", so each
    /// language is an action of its own.
    /// </summary>
    public void SendChangeLanguageAnalyticData(string setupLanguage) => Send("change_language_" + setupLanguage);

    /// <summary>
    /// Built like the language action: "high" gives "change_quality_high".
    /// </summary>
    public void SendChangeQualityAnalyticData(string setupQuality) => Send("change_quality_" + setupQuality);

    private void Send(string action) => analytics.SendEvent("settings", new() { ["action"] = action }, flush: true);
}

/// <summary>
/// Reports a single popup, so the id is fixed and callers supply only the source, which is sent as
/// the show reason.
/// </summary>
public sealed class TransitionResourceAnalytics(IAnalyticsService analytics) : ITransitionResourceAnalytics
{
    /// <summary>
    /// Separates this popup from others that report under the same "pop_up" event name.
    /// </summary>
    public const string PopupId = "get_the_resource_people";

    public void SendShowTransitionToHousesPopupAnalytics(string source) => Send(source, "show");

    /// <summary>
    /// Closing counts as "reject", while following the popup to the new window counts as "accept".
    /// </summary>
    public void SendCloseTransitionToHousesPopupAnalytics(string source) => Send(source, "reject");

    public void SendClickedFromTransitionToHousesPopupToNewWindowAnalytics(string source) => Send(source, "accept");

    private void Send(string source, string result) =>
        analytics.SendEvent(
            "pop_up",
            new()
            {
                ["pop_up_id"] = PopupId,
                ["show_reason"] = source,
                ["result"] = result,
            },
            flush: true
        );
}

public sealed class MissingResourcesAnalytics(IAnalyticsService analytics) : IMissingResourcesAnalytics
{
    /// <summary>
    /// Quantity and result are passed on unchecked, so the caller decides which outcomes and
    /// amounts are reported.
    /// </summary>
    public void BuyResources(string resourceId, int quantity, string reason, string result) =>
        analytics.SendEvent(
            "buy_resources",
            new()
            {
                ["resource_id"] = resourceId,
                ["quantity"] = quantity,
                ["reason"] = reason,
                ["result"] = result,
            },
            flush: true
        );
}
