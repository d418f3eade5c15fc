namespace Tolvek.Core.Analytics;

/// <summary>Samples the frame rate of the current scene.</summary>
public interface IScenePerformanceAnalytics
{
    /// <summary>Names the scene that later samples belong to; without a name none are sent.</summary>
    void EnterScene(string? scene);
}
