/*
 * Loads the game data behind one loading screen, shows the intro if it has not been seen, then
 * loads the game scene and the pass windows behind a second screen. With that screen gone it
 * reports the end of the start and runs the steps that may show windows to the player. Initialize
 * does not wait for Run, which reports any exception from these stages as a start failure.
 */
using Quarrin.Adapters.Core;
using Quarrin.Presenters.Hud;
using Quarrin.StartApp.Analytics;
using Quarrin.Startup.Loading;
using Quarrin.Tutorial;
using Tolvek.Core.Analytics;

namespace Quarrin.StartApp.Impl;

/// <summary>The second half of start-up: the game data, the game scene and region, then what the player is owed.</summary>
public sealed class MainInitializationFlow(
    IStartUpAnalytics technicalAnalytics,
    LoadingAnalytics loadingAnalytics,
    ILoadingTechService loadingTechService,
    ILoadingScreen loadingScreen,
    ProgressLoading progressLoading,
    MainLoader mainLoader,
    IIntroOnStartGame introOnStartGame,
    GameSceneLoader gameSceneLoader,
    AfterGameSceneLoader afterGameSceneLoader,
    CacheLoader cacheLoader,
    IInitialFeatureDataLoadUseCase initialFeatureDataLoadUseCase,
    FeatureWindowsOnStartLoader featureWindowsOnStart,
    IRegionHudPresenter regionHudPresenter
) : IInitializable
{
    public void Initialize() => Run().Forget();

    private async Task Run()
    {
        try
        {
            await Load();
        }
        catch (Exception failure)
        {
            StartFailures.Report(failure);
        }
    }

    private async Task Load()
    {
        using var screenStep = loadingTechService.StartStep("loading_screen");
        // The handles are released by hand below; these only release them on a failure.
        var first = loadingScreen.Show();
        // In a good run Dispose is called twice on this handle, by hand and again at the end of
        // Load, so the handle must accept a second call.
        using var releaseFirst = first;
        // Lasts to the end of Load, beyond both loading screens. AfterGameSceneLoader.Init takes
        // its own lock while this one is still held, so locks must be able to overlap.
        using var hudLock = regionHudPresenter.Lock();
        progressLoading.SetReport(value => first.Progress = value);

        await initialFeatureDataLoadUseCase.Execute();

        using (loadingTechService.StartStep("main step"))
        {
            progressLoading.SetCurrentWeight(1);
            // This load is synchronous, unlike those passed to RunStep, which is why the step is
            // written out here.
            mainLoader.Load(progressLoading);
            progressLoading.Report(1);
            progressLoading.IncrementWeight();
        }

        // The screen has to go before the intro step, or it would still be up while the intro is
        // shown.
        first.Dispose();
        technicalAnalytics.Send("loading_screen_hidden");

        using (loadingTechService.StartStep("intro step"))
        {
            if (introOnStartGame.WasShown())
            {
                technicalAnalytics.Send("startup_intro_skip");
            }
            else
            {
                technicalAnalytics.Send("startup_intro_try_show");
                await introOnStartGame.TryShow();
                technicalAnalytics.Send("startup_intro_shown");
            }
        }

        var second = loadingScreen.Show();
        using var releaseSecond = second;
        // Redirects the progress to the new handle; without this the reports would still go to the
        // first one, already disposed.
        progressLoading.SetReport(value => second.Progress = value);
        technicalAnalytics.Send("loading_screen_shown");

        await RunStep("game scene loading", () => gameSceneLoader.Load(progressLoading));
        await RunStep("cache loading", () => cacheLoader.Load(progressLoading));
        loadingAnalytics.SendLoadingAnalytics("completed");

        second.Dispose();
        technicalAnalytics.Send("loading_screen_hidden");
        // Sent once the second screen is down and before the closing steps, so an exception in
        // those is reported as a start failure after the end was already reported.
        StartEnd.Report();

        await afterGameSceneLoader.Init();
        await featureWindowsOnStart.Init();
    }

    private async Task RunStep(string name, Func<Task> load)
    {
        using var step = loadingTechService.StartStep(name);
        progressLoading.SetCurrentWeight(1);
        await load();
        // Fills the step whatever its loader reported: GameSceneLoader stops at 0.6 and
        // CacheLoader reports nothing, yet both end at 1.
        progressLoading.Report(1);
        progressLoading.IncrementWeight();
    }
}
