namespace Tolvek.Core.Analytics;

/// <summary>Reports the stages of start-up.</summary>
public interface IStartUpAnalytics
{
    bool IsFirstLaunch { get; }

    void Send(string stageName);
}
