/*
 * Initialize starts Run without waiting for it, and Run takes the loaders in two groups split at
 * order 200: LoadUnderScreen, then LoadAfterScreen. Both go through Load, which runs one loader at
 * a time and reports to the shared ProgressLoading. The boot manager has the bar's range from 0 to
 * 0.2 and the main manager the rest, so the bar goes on where boot left off.
 */
namespace Quarrin.Startup.Loading;

/// <summary>Runs a scene's loaders in their order: first those under the loading screen, with one bar, then the rest.</summary>
public abstract class SceneLoadManager(
    IReadOnlyList<ISceneLoader> loaders,
    ILoadingTechService techService,
    ProgressLoading progress,
    ILoadingScreen? loadingScreen
) : IInitializable
{
    protected const float BootShare = 0.2f;
    private const int FirstHiddenOrder = 200;

    public void Initialize() => Run().Forget();

    protected abstract Task Run();

    protected IDisposable StartStep(string name) => techService.StartStep(name);

    protected async Task LoadUnderScreen(float minProgress, float maxProgress)
    {
        // A failure leaves the screen up on purpose: what lies behind it is not ready.
        var handle = loadingScreen?.Show();
        progress.SetTotalWeight(loaders.Sum(loader => loader.Weight));
        progress.SetProgress(minProgress, maxProgress);
        progress.SetReport(value => handle?.Progress = value);
        await Load(loaders.Where(loader => loader.Order < FirstHiddenOrder), waitsFrame: true);
        // Drops the callback, so loaders that run after the screen can report to the same object
        // without touching the released handle.
        progress.Clear();
        handle?.Dispose();
    }

    protected Task LoadAfterScreen(bool waitsFrame) =>
        Load(loaders.Where(loader => loader.Order >= FirstHiddenOrder), waitsFrame);

    private async Task Load(IEnumerable<ISceneLoader> group, bool waitsFrame)
    {
        // The sort is stable: loaders of equal order run as they stand in the list.
        foreach (var loader in group.OrderBy(loader => loader.Order))
        {
            progress.SetCurrentWeight(loader.Weight);
            // Disposed at the end of each pass, so the frame waited for below counts in the step's
            // time.
            using var step = StartStep(loader.Name);
            await loader.Load(progress);
            // Fills the step's share even if the loader reported nothing. It must come before
            // IncrementWeight: for a first loader of weight 1 in 4, the other order would report
            // 2/4 instead of 1/4.
            progress.Report(1);
            progress.IncrementWeight();
            if (waitsFrame)
                await Wait.NextFrame();
        }
    }
}

public sealed class BootSceneLoadManager(
    List<IBootSceneLoader> loaders,
    ILoadingTechService techService,
    ProgressLoading progress,
    [Inject(Optional = true)] ILoadingScreen? loadingScreen
) : SceneLoadManager(loaders, techService, progress, loadingScreen)
{
    protected override async Task Run()
    {
        using var step = StartStep("initial loading");
        await LoadUnderScreen(0, BootShare);
        await LoadAfterScreen(waitsFrame: true);
    }
}

public sealed class MainSceneLoadManager(
    List<IMainSceneLoader> loaders,
    ILoadingTechService techService,
    ProgressLoading progress,
    [Inject(Optional = true)] ILoadingScreen? loadingScreen
) : SceneLoadManager(loaders, techService, progress, loadingScreen)
{
    protected override async Task Run()
    {
        using var step = StartStep("main scene loading");
        // This inner step ends with the screen's group, while the outer one also covers the
        // loaders after it.
        using (StartStep("loading_screen"))
            await LoadUnderScreen(BootShare, 1);
        await LoadAfterScreen(waitsFrame: false);
    }
}

public sealed class BootSceneLoadInstaller : InstallerComponent
{
    /// <summary>
    /// With a null or empty name NextSceneLoader finishes at once and loads nothing.
    /// </summary>
    [Wired]
    internal string sceneToLoad = null!;

    public override void InstallBindings()
    {
        Container.BindInstance(sceneToLoad).For<NextSceneLoader>();
        Container.BindAll<NextSceneLoader>();
        Container.BindAll<BootSceneLoadManager>();
        Container.BindAll<LoadingTechService>();
    }
}

public sealed class MainSceneLoadInstaller : InstallerComponent
{
    public override void InstallBindings()
    {
        Container.BindAll<LoadingTechService>();
        Container.BindAll<MainSceneLoadManager>();
    }
}
