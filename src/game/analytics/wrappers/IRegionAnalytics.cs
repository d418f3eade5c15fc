namespace Quarrin.AnalyticsFeature;

/// <summary>Reports what the player does with regions.</summary>
public interface IRegionAnalytics
{
    void SendRegionOpenedAnalytics(string regionId, float progress);
    void SendRegionAvailableAnalytics(string regionId, float progress);
    void SendRegionProgressChangeAnalytics(string regionId, float progress);
}
