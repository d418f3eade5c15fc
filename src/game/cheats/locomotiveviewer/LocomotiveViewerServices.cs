using Quarrin.CameraModule.States;
using Quarrin.Cinematics;
using Quarrin.DynamicContentFeature;
using Quarrin.Trains.Depot;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Cheats;
using Tolvek.Core.Optional.Analytics.Internal;
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.LocomotivesViewDev;

/// <summary>
/// What the depot's views need in the viewer's scene, which has no game around it: the content loader, the dynamic content with
/// its view root, the two depot views, a camera switch and cut-scenes that play on their own. Analytics go to the event store.
/// </summary>
public sealed class LocomotiveViewerServicesInstaller : InstallerComponent
{
    public override void InstallBindings()
    {
        DevelopmentTools.ViewerContent.BindLoader(Container);
        Container.BindAll<StaticStorage.StaticStorageConsumer>();
        Container.BindAll<AnalyticsService>();
        Container.BindAll<ViewRootHolder>();
        Container.BindAll<SingleSpawner>();
        Container.BindAll<Quarrin.DynamicContentFeature.DynamicContentFeature>();
        Container.BindAll<LocomotivesUpgradeViewFeature>();
        Container.BindAll<LocomotivesLootBoxViewFeature>();
        Container.BindAll<ViewerDepotCamera>();
        Container.BindAll<ViewerCinematic>();
        Container
            .BindAll<ViewRootRegistration>()
            .From(request => new ViewRootRegistration(
                request.Container.Resolve<ViewRootHolder>(),
                [.. request.Container.Scene!.FindAll<DynamicViewRoot>(includeInactive: true)]
            ))
            .Eager();
    }
}

/// <summary>Registers the scene's view roots with the holder, so that the depot's models are preloaded under them.</summary>
public sealed class ViewRootRegistration(ViewRootHolder holder, IReadOnlyList<DynamicViewRoot> roots) : IDisposable
{
    private readonly List<IDisposable> _registrations = [.. roots.Select(holder.Register)];

    public void Dispose() => _registrations.ForEach(registration => registration.Dispose());
}

/// <summary>The depot's camera in the viewer: the chosen virtual camera goes above all others.</summary>
public sealed class ViewerDepotCamera : IDepotCameraState
{
    public void SwitchToVirtualCamera(VirtualCamera camera) => DevelopmentTools.ViewerCameras.Focus(camera);
}

/// <summary>Cut-scenes in the viewer play as they stand, with nothing around them to hide or wait for.</summary>
public sealed class ViewerCinematic : ICinematic
{
    public Task PlayCinematic(TimelineDirector? director) => director?.PlayAsync() ?? Task.CompletedTask;

    public Task WaitWhileCinematicsFinished() => Task.CompletedTask;
}
