using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Startup.Features;

/// <summary>Finds every feature module once per process and runs their project phase.</summary>
public sealed class GameFeaturesProjectInstaller : InstallerComponent
{
    public override void InstallBindings()
    {
        foreach (var type in TypeScan.ImplementationsOf<IGameFeature>())
            Container.Bind(type, typeof(IGameFeature), type);
        Container.Install<InstallHandlerProjectContext>();
    }
}

/// <summary>Runs the boot phase of every feature into the boot scene's context.</summary>
public sealed class GameFeaturesBootSceneInstaller : InstallerComponent
{
    public override void InstallBindings() => Container.Install<InstallHandlerBootScene>();
}

/// <summary>Runs the game-logic phase of every feature into the main scene's context.</summary>
public sealed class GameFeaturesMainSceneInstaller : InstallerComponent
{
    public override void InstallBindings() => Container.Install<InstallHandlerMainScene>();
}

/// <summary>Runs the view phase of every feature into a view scene's context.</summary>
public sealed class GameFeaturesViewSceneInstaller : InstallerComponent
{
    public override void InstallBindings() => Container.Install<InstallHandlerViewScene>();
}
