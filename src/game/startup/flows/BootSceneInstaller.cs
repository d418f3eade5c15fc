using Quarrin.StartApp.Analytics;
using Quarrin.Startup.Loading;

namespace Quarrin.StartApp.Impl;

/// <summary>Binds the boot flow and what it drives; the container starts the flow once the boot scene is installed.</summary>
public sealed class BootSceneInstaller : InstallerComponent
{
    [Wired]
    internal string sceneToLoad = "";

    public override void InstallBindings()
    {
        Container.BindAll<LoadingAnalytics>();
        Container.BindAll<BootInitializationFlow>();
        Container.BindInstance(sceneToLoad).For<NextSceneLoader>();
        Container.Bind<NextSceneLoader>();
        Container.Bind<InitialLoader>();
    }
}
