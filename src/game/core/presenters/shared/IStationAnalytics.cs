/*
 * Lets station screens report visits and store openings; only entering and leaving take a source
 * from the caller.
 */
namespace Quarrin.ViewLayer.PresentersLayer.StationPresenters;

/// <summary>What the station screens report.</summary>
public interface IStationAnalytics
{
    void SendEnter(string source);
    void SendLeave(string source);
    void OpenHardwareStore();
    void OpenFactoriesStore();
    void OpenHousesStore();
    void OpenStorageStore();
}
