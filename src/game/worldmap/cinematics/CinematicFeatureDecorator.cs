using Quarrin.Features;
using Tolvek.Core.Optional.Configs;
using Tolvek.Engine.Animation;

namespace Quarrin.Cinematics.Impl;

/// <summary>While the feature entry is off, cut-scenes are skipped and nothing waits for them.</summary>
public sealed class CinematicFeatureDecorator(CinematicFeature feature, IConfigService configService)
    : BaseFeatureDecorator<CinematicFeature>(feature, configService),
        ICinematicFeature,
        IDisposable
{
    public Task PlayCinematic(TimelineDirector? director) => IsEnabled ? Feature.PlayCinematic(director) : Task.CompletedTask;

    public Task PlayCinematic(string name) => IsEnabled ? Feature.PlayCinematic(name) : Task.CompletedTask;

    public Task WaitWhileCinematicsFinished() => IsEnabled ? Feature.WaitWhileCinematicsFinished() : Task.CompletedTask;

    public void Dispose() { }
}

/// <summary>Binds the switchable cut-scene player for the game scene.</summary>
public sealed class CinematicFeatureInstaller : BaseFeatureInstaller<CinematicFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<CinematicFeature, CinematicFeatureDecorator>(container);
}

/// <summary>Cut-scenes that always play, for a scene of its own.</summary>
public sealed class CinematicFeatureSceneInstaller : InstallerComponent
{
    public override void InstallBindings() => Container.BindAll<CinematicFeature>();
}

/// <summary>Cut-scenes that always play, for the developers' region viewer.</summary>
public sealed class CinematicDevInstaller : Installer
{
    public override void InstallBindings() => Container.BindAll<CinematicFeature>();
}
