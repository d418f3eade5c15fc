using Quarrin.StartApp.Analytics;
using Quarrin.StartApp.Impl;

namespace Quarrin.StartApp;

/// <summary>Binds the main flow and its loaders; the container starts the flow once the main scene is installed.</summary>
public sealed class MainSceneInstaller : InstallerComponent
{
    public override void InstallBindings()
    {
        Container.BindAll<LoadingAnalytics>();
        Container.BindAll<MainInitializationFlow>();
        Container.BindAll<MainLoader>();
        Container.BindAll<CacheLoader>();
        Container.BindAll<GameSceneLoader>();
        Container.BindAll<AfterGameSceneLoader>();
        Container.BindAll<FeatureWindowsOnStartLoader>();
    }
}
