namespace Quarrin.AnalyticsFeature;

/// <summary>Reports the points and levels that a pass gains.</summary>
public interface IPassesAnalytics
{
    void SendGetPoints(string passType, string passId, int currentLevel, string action, int pointsCount);
    void SendLevelUp(string passType, string passId, int level);
}
