using Tolvek.Core.Optional.Configs;

namespace Tolvek.Core.Optional.GameViews;

/// <summary>Where a game view comes from: a scene, or else a template.</summary>
public sealed class GameViewConfigData : BaseConfigData
{
    public string? SceneName { get; set; }
    public string? PrefabPath { get; set; }

    /// <summary>The view may be unloaded on devices with fewer megabytes of memory than this.</summary>
    public int MemoryLimitToUnload { get; set; }
}

public static class GameViewsExtension
{
    public static string? GetViewScene(this IConfigService configService, string viewName) =>
        configService.FindView(viewName)?.SceneName;

    /// <summary>
    /// The view's row, or none. A view without a row is expected: a region's view is named after the region, whose row
    /// already holds that id, so the lookup must not warn of a missing row as the lookup by id does.
    /// </summary>
    internal static GameViewConfigData? FindView(this IConfigService configService, string viewName)
    {
        var views = configService.Get<GameViewConfigData>();
        for (var i = 0; i < views.Count; i++)
            if (views[i].Id == viewName)
                return views[i];
        return null;
    }
}
