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
        configService.Get<GameViewConfigData>(viewName)?.SceneName;
}
