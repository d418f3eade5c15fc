/*
 * Checks the order in which the main and boot scene managers run their loaders, and whether the
 * loading screen is up at that moment. Each Step notes its name and the screen's state in one list
 * as it loads. A test calls Initialize, steps the engine to let the run play out, and then reads
 * the list.
 */
using Quarrin.Startup.Loading;

namespace Quarrin.Tests.Game;

public sealed class SceneLoadManagerTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _ran = [];
    private LoadingScreen _screen = null!;

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void TheFirstGroupRunsUnderTheScreenInOrderAndTheRestAfterIt()
    {
        _screen = _engine.Spawn(new Node("Screen").With(new LoadingScreen())).Require<LoadingScreen>();
        // Listed out of order on purpose: 100, 100 and 150 run under the screen, 200 and 300 after
        // it. The equal orders keep their place in the list, so "a" precedes "a2".
        List<IMainSceneLoader> loaders =
        [
            Loader(150, "b"),
            Loader(100, "a"),
            Loader(300, "d"),
            Loader(200, "c"),
            Loader(100, "a2"),
        ];
        var manager = new MainSceneLoadManager(loaders, new LoadingTechService(new RecordingAnalytics()), new(), _screen);

        manager.Initialize();
        _engine.Step(20);

        Assert.Equal(["a shown", "a2 shown", "b shown", "c hidden", "d hidden"], _ran);
        Assert.False(_screen.Node.ActiveSelf);
    }

    [Fact]
    public void AFailingLoaderEndsTheRunAndLeavesTheScreenUp()
    {
        _screen = _engine.Spawn(new Node("Screen").With(new LoadingScreen())).Require<LoadingScreen>();
        // The failing loader's order of 120 puts it between "a" and "c", so "c" must not run.
        List<IBootSceneLoader> loaders = [Loader(100, "a"), new Failing(), Loader(150, "c")];
        var manager = new BootSceneLoadManager(loaders, new LoadingTechService(new RecordingAnalytics()), new(), _screen);

        manager.Initialize();
        _engine.Step(20);

        Assert.Equal(["a shown"], _ran);
        Assert.True(_screen.Node.ActiveSelf);
        _engine.TakeErrors();
    }

    /// <summary>
    /// The lambda reads the screen when the loader runs, not when it is built.
    /// </summary>
    private Step Loader(int order, string name) =>
        new(order, name, () => _ran.Add($"{name} {(_screen.Node.ActiveSelf ? "shown" : "hidden")}"));

    private sealed class Step(int order, string name, Action ran) : IMainSceneLoader, IBootSceneLoader
    {
        public int Order => order;
        public string Name => name;
        public float Weight => 1;

        public Task Load(IProgress<float> progress)
        {
            ran();
            return Task.CompletedTask;
        }
    }

    private sealed class Failing : IBootSceneLoader
    {
        public int Order => 120;
        public string Name => "failing";
        public float Weight => 1;

        public Task Load(IProgress<float> progress) => Task.FromException(new InvalidOperationException("This load fails."));
    }
}
