/*
 * Drives the install handlers with a list of two recording features and checks which binding
 * method each handler calls, in what order, and what it logs. Both features append to one shared
 * list, so the order across features shows, while the engine captures the log lines. Each test
 * creates a handler through the container with the feature list as an extra argument, calls
 * InstallBindings once and then reads the list and the log.
 */
using Quarrin.Startup.Features;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Tests.Game;

public sealed class FeatureCompositionTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _calls = [];
    private readonly Feature _first;
    private readonly Feature _second;

    /// <summary>
    /// Field initialisers run before this body, so both features receive the same existing list.
    /// </summary>
    public FeatureCompositionTests() => (_first, _second) = (new("first", _calls), new("second", _calls));

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void EachHandlerRunsItsPhaseOfEveryFeatureInOrderAndOnlyTheViewPhaseNamesNone()
    {
        var container = new Container(null);
        List<IGameFeature> features = [_first, _second];

        container.Create<InstallHandlerProjectContext>(features).InstallBindings();
        container.Create<InstallHandlerMainScene>(features).InstallBindings();
        container.Create<InstallHandlerViewScene>(features).InstallBindings();

        Assert.Equal(
            [
                "[FEATURES] Installing global service",
                "[FEATURES] Bind Feature",
                "[FEATURES] Bind Feature",
                "[FEATURES] Global services installed",
                "[FEATURES] Installing game logic",
                "[FEATURES] Bind Feature",
                "[FEATURES] Bind Feature",
                "[FEATURES] Game logic installed",
                "[FEATURES] Installing views",
                "[FEATURES] Views installed",
            ],
            _engine.Logged.Select(entry => entry.Message).Where(line => line.StartsWith("[FEATURES]", StringComparison.Ordinal))
        );
        // The views ran for both features although the log between the two view lines names no
        // feature.
        Assert.Equal(
            ["first project", "second project", "first logic False", "second logic False", "first views", "second views"],
            _calls
        );
    }

    [Fact]
    public void AFailingPhaseStopsTheRestAndTheClosingLine()
    {
        var container = new Container(null);
        _first.Fails = true;

        // The boot handler reaches BindInitialLoaders. The first feature throws there before it
        // records anything, so an empty list proves that the second was not called either.
        Assert.Throws<InvalidOperationException>(() =>
            container.Create<InstallHandlerBootScene>(new List<IGameFeature> { _first, _second }).InstallBindings()
        );
        Assert.DoesNotContain(_engine.Logged, entry => entry.Message == "[FEATURES] Game logic installed");
        Assert.Empty(_calls);
    }

    private sealed class Feature(string name, List<string> calls) : IGameFeature
    {
        public bool Fails { get; set; }

        public void BindProjectContextServices(Container container) => calls.Add($"{name} project");

        public void BindInitialLoaders(Container container)
        {
            if (Fails)
                throw new InvalidOperationException("This feature cannot be bound.");
            calls.Add($"{name} boot");
        }

        public void BindGameLogic(Container container, bool isTesting) => calls.Add($"{name} logic {isTesting}");

        public void BindViews(Container container) => calls.Add($"{name} views");
    }
}
