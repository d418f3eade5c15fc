/*
 * Passes the name of each newly active scene to the performance analytics until it is disposed.
 */
using Tolvek.Core.Analytics;

namespace Quarrin.Startup.Features;

/// <summary>Tells the performance analytics which scene the samples belong to.</summary>
public sealed class SceneAnalyticsWrapper : IDisposable
{
    private readonly IScenePerformanceAnalytics _techService;

    public SceneAnalyticsWrapper(IScenePerformanceAnalytics techService)
    {
        _techService = techService;
        // The event keeps a reference to this object, so Dispose has to remove the handler, after
        // clearing the scene with null.
        Scenes.ActiveChanged += OnActiveChanged;
    }

    public void Dispose()
    {
        _techService.EnterScene(null);
        Scenes.ActiveChanged -= OnActiveChanged;
    }

    private void OnActiveChanged(Scene? previous, Scene next) => _techService.EnterScene(next.Name);
}
