using Tolvek.Core.Optional.Analytics;

namespace Quarrin.Startup.Loading;

public interface ILoadingTechService
{
    /// <summary>Replaces all loaded scenes; an empty name does nothing.</summary>
    Task LoadScene(string? sceneName, IProgress<float>? progress);

    /// <summary>The step runs until the handle is disposed.</summary>
    IDisposable StartStep(string stepName);
}

/// <summary>Opens the timed steps of start-up, and loads scenes as one of them.</summary>
public sealed class LoadingTechService(IAnalyticsService analytics) : ILoadingTechService
{
    public async Task LoadScene(string? sceneName, IProgress<float>? progress)
    {
        if (string.IsNullOrEmpty(sceneName))
            return;

        using var step = StartStep("loading scene");
        var load = Scenes.Load(sceneName);
        while (!load.IsDone)
        {
            progress?.Report(load.Progress);
            await Wait.NextFrame();
        }
        await load;
    }

    public IDisposable StartStep(string stepName) => new LoadingStep(stepName, analytics);
}

public sealed class LoadingServiceInstaller : InstallerComponent
{
    public override void InstallBindings() => Container.BindAll<LoadingTechService>();
}
