namespace Quarrin.Startup.Features;

/// <summary>What the project context needs beside the features.</summary>
public sealed class ProjectRootInstaller : InstallerComponent
{
    public override void InstallBindings() => Container.BindAll<SceneAnalyticsWrapper>().Eager();
}
