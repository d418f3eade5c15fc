/*
 * Runs one installation phase over a list of features. The base class logs an opening line, passes
 * the features to Bind in list order and logs a closing line. Each derived handler supplies the
 * two lines and picks the feature method that its phase calls, with its own container. The
 * installer for tests stands outside that base and calls the game-logic phase without logging.
 */
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Startup.Features;

/// <summary>Calls one phase of every feature, in the order of the scan, with a log line for each.</summary>
public abstract class InstallHandler(List<IGameFeature> gameFeatures) : Installer
{
    protected abstract string Opening { get; }
    protected abstract string Closing { get; }
    protected virtual bool NamesEachFeature => true;

    public override void InstallBindings()
    {
        Log.Info(Opening);
        foreach (var feature in gameFeatures)
        {
            // The name is logged before the bind, so when a feature throws, the last name logged
            // here is the one that failed. Nothing catches the exception: the features after it
            // are not bound and the closing line is missing.
            if (NamesEachFeature)
                Log.Info($"[FEATURES] Bind {feature.GetType().Name}");
            Bind(feature);
        }
        Log.Info(Closing);
    }

    protected abstract void Bind(IGameFeature feature);
}

public sealed class InstallHandlerProjectContext(List<IGameFeature> gameFeatures) : InstallHandler(gameFeatures)
{
    protected override string Opening => "[FEATURES] Installing global service";
    protected override string Closing => "[FEATURES] Global services installed";

    protected override void Bind(IGameFeature feature) => feature.BindProjectContextServices(Container);
}

/// <summary>Its lines are those of the main scene's handler, although it runs the boot phase.</summary>
public sealed class InstallHandlerBootScene(List<IGameFeature> gameFeatures) : InstallHandler(gameFeatures)
{
    protected override string Opening => "[FEATURES] Installing game logic";
    protected override string Closing => "[FEATURES] Game logic installed";

    protected override void Bind(IGameFeature feature) => feature.BindInitialLoaders(Container);
}

public sealed class InstallHandlerMainScene(List<IGameFeature> gameFeatures) : InstallHandler(gameFeatures)
{
    protected override string Opening => "[FEATURES] Installing game logic";
    protected override string Closing => "[FEATURES] Game logic installed";

    /// <summary>
    /// The false is what a feature can tell this call by: GameFeaturesInTestsInstaller calls the
    /// same method with true.
    /// </summary>
    protected override void Bind(IGameFeature feature) => feature.BindGameLogic(Container, false);
}

public sealed class InstallHandlerViewScene(List<IGameFeature> gameFeatures) : InstallHandler(gameFeatures)
{
    protected override string Opening => "[FEATURES] Installing views";
    protected override string Closing => "[FEATURES] Views installed";
    /// <summary>
    /// Leaves just the opening and closing lines in the log, so a feature that throws in this phase
    /// is not named by it.
    /// </summary>
    protected override bool NamesEachFeature => false;

    protected override void Bind(IGameFeature feature) => feature.BindViews(Container);
}

/// <summary>Gives a test's container the game logic of a chosen list of features.</summary>
public sealed class GameFeaturesInTestsInstaller(List<IGameFeature> gameFeatures) : Installer
{
    public override void InstallBindings()
    {
        foreach (var feature in gameFeatures)
            feature.BindGameLogic(Container, true);
    }
}
