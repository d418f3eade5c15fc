/*
 * Resets the progress, shows the loading screen and runs two weighted steps, the initial load and
 * the main scene's load. The container calls Initialize, which starts Run without waiting, so Run
 * has to catch whatever Load throws. A BreakLoadingException leads to a soft restart and any other
 * exception to a reported start failure.
 */
using Quarrin.Adapters.Core;
using Quarrin.StartApp.Analytics;
using Quarrin.Startup.Loading;
using Tolvek.Core.Analytics;
using Tolvek.Core.Api;

namespace Quarrin.StartApp.Impl;

/// <summary>The first half of start-up: the loading screen, the initial load, then the main scene.</summary>
public sealed class BootInitializationFlow(
    ILoadingTechService loadingTechService,
    IStartUpAnalytics technicalAnalytics,
    LoadingAnalytics loadingAnalytics,
    ILoadingScreen loadingScreen,
    ProgressLoading progressLoading,
    InitialLoader initialLoader,
    NextSceneLoader nextSceneLoader
) : IInitializable
{
    private const float TotalWeight = 4;

    public void Initialize() => Run().Forget();

    private async Task Run()
    {
        try
        {
            await Load();
        }
        catch (BreakLoadingException reason)
        {
            App.TriggerSoftRestart(reason);
        }
        catch (Exception failure)
        {
            StartFailures.Report(failure);
        }
    }

    private async Task Load()
    {
        loadingAnalytics.SendLoadingAnalytics("started");
        using var screenStep = loadingTechService.StartStep("loading_screen");
        // Disposed when Load ends, on a failure too, and before screenStep, since using
        // declarations are released in reverse order.
        using var loading = loadingScreen.Show();
        progressLoading.Clear();
        progressLoading.SetTotalWeight(TotalWeight);
        progressLoading.SetProgress(0, 1);
        progressLoading.SetReport(value => loading.Progress = value);
        technicalAnalytics.Send("loading_screen_shown");

        // The main scene's nodes are made on another thread while the initial load works and waits.
        nextSceneLoader.BuildAhead();
        await RunStep("initial loading", () => initialLoader.Load(progressLoading));
        await RunStep("main scene loading", () => nextSceneLoader.Load(progressLoading));
    }

    /// <summary>
    /// Gives each step a weight of 1 and reports it full once its load is done. If the load throws,
    /// the timing step is still closed, but the weight is not advanced.
    /// </summary>
    private async Task RunStep(string name, Func<Task> load)
    {
        using var step = loadingTechService.StartStep(name);
        progressLoading.SetCurrentWeight(1);
        await load();
        progressLoading.Report(1);
        progressLoading.IncrementWeight();
    }
}
