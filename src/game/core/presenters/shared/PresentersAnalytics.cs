/*
 * Turns actions on screens into analytics calls with fixed texts, so that callers pass a source at
 * most. One class reports the store popup, another the station, and the installer binds both. The
 * alias is needed because the feature's sender and the presenters' interface are both called
 * IStationAnalytics.
 */
using Quarrin.Model.Analytics;
using Quarrin.ViewLayer.PresentersLayer.StationPresenters;
using Tolvek.Core.Optional.GameFeatures;
using FeatureStationAnalytics = Quarrin.AnalyticsFeature.IStationAnalytics;

namespace Quarrin.ViewLayer.PresentersLayer.Analytics;

public interface IShopWelcomeAnalytics
{
    void SendPopupRuStoreShow(string source);
    void SendPopupRuStoreAccept();
}

public sealed class ShopWelcomeAnalytics(IPopupAnalytics popupAnalytics) : IShopWelcomeAnalytics
{
    /// <summary>
    /// Shared by both reports, so that a show and its accept can be matched by popup id.
    /// </summary>
    private const string PopupId = "ru_payments_available";

    public void SendPopupRuStoreShow(string source) => popupAnalytics.SendPopupAnalytics(PopupId, source, "show");

    /// <summary>
    /// Takes no source: the accept is reported as coming from the popup itself.
    /// </summary>
    public void SendPopupRuStoreAccept() => popupAnalytics.SendPopupAnalytics(PopupId, "store_welcome_popup", "accept");
}

/// <summary>The station screens' reports, each one line of the analytics feature's station sender.</summary>
public sealed class StationAnalytics(FeatureStationAnalytics stationAnalytics) : IStationAnalytics
{
    public void SendEnter(string source) => stationAnalytics.SendPlayerStation("enter_player_station", source);

    public void SendLeave(string source) => stationAnalytics.SendPlayerStation("leave_player_station", source);

    /// <summary>
    /// The four store reports share one source text and differ only in the event name, so reports
    /// must be told apart by that name.
    /// </summary>
    public void OpenHardwareStore() => stationAnalytics.SendPlayerStation("open_hardware_store", "tap_hardware_store");

    public void OpenFactoriesStore() => stationAnalytics.SendPlayerStation("open_factories_tab", "tap_hardware_store");

    public void OpenHousesStore() => stationAnalytics.SendPlayerStation("open_houses_tab", "tap_hardware_store");

    public void OpenStorageStore() => stationAnalytics.SendPlayerStation("open_storage_tab", "tap_hardware_store");
}

public sealed class PresentersAnalyticsToReworkInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting)
    {
        container.BindAll<StationAnalytics>();
        container.BindAll<ShopWelcomeAnalytics>();
    }
}
