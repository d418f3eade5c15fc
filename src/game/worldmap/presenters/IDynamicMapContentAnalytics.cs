namespace Quarrin.Presenters.WorldMap;

/// <summary>Reports how long map content takes to load.</summary>
public interface IDynamicMapContentAnalytics
{
    void SendLoadSceneContent(string regionId, long milliseconds);
    void SwitchStageContent(string contentId, long milliseconds);
}
