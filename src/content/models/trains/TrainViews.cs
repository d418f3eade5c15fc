using Quarrin.CameraModule.Components;
using Quarrin.Content.Sounds;
using Quarrin.UiLibrary;
using Quarrin.ViewModels.Trains;
using Quarrin.ViewModels.Trains.Observation;
using Tolvek.Core.Camera.Components;
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.Content.Models;

/// <summary>The views of cars on the map, under the paths that the locomotive and wagon rows name, and the map's layer of trains.</summary>
public static class TrainViews
{
    public const string LocomotivePath = "Trains/Locomotives/";
    public const string TenderPath = "Trains/Tenders/";
    public const string WagonPath = "Trains/Wagons/";

    public static void Register()
    {
        foreach (var id in RollingStock.LocomotiveIds)
        {
            Assets.RegisterTemplate(LocomotivePath + id, () => Locomotive(id));
            if (RollingStock.HasTender(id))
                Assets.RegisterTemplate(TenderPath + id, () => Element(RollingStock.Tender(id), $"{id} tender"));
        }
        foreach (var cargo in RollingStock.CargoIds)
            Assets.RegisterTemplate(WagonPath + cargo, () => Wagon(cargo));
    }

    /// <summary>The layer that shows the trains of the region on screen; one belongs in each region's scene.</summary>
    public static Node MapTrains()
    {
        var template = Node.Template(() => new Node("MapTrainTemplate").With(new MapTrainTemplate()));
        template.SetActive(false);
        var container = new CollectionContainer();
        return new Node("MapTrains", template).With(container, new MapTrainsManager { trains = container });
    }

    private static Node Locomotive(string id)
    {
        var car = RollingStock.Locomotive(id);
        var smoke = car.Smoke!;
        var departure = new ParticleEffect
        {
            Loop = false,
            PlayOnEnable = false,
            Duration = 0.6f,
            Bursts = [new(0, (10, 14))],
            Shape = EmitterShape.Sphere(0.5f),
            Lifetime = (1.2f, 1.8f),
            StartSpeed = (0.8f, 1.6f),
            StartSize = (0.6f, 1.1f),
            Drag = 1.5f,
            Acceleration = new(0, 0.4f, 0),
            Palette = [Color.White, Color.Hex(0xE6EAEE)],
        };
        new Node("Steam") { LocalPosition = new(0, 0.3f, car.Length * 0.2f) }
            .With(departure)
            .SetParent(car.Body);

        var root = Element(car, id);
        root.With(
            new EmitterHandler { particleSystemsWhichDependOnObjectSpeed = [smoke] },
            new TrainSoundHandler
            {
                startMoveAudioEvent = SoundEvents.TrainChuff,
                stopMoveAudioEvent = SoundEvents.TrainChuffStop,
            },
            new ParticleTriggerHandler { particleSystems = [departure] },
            new SoundTriggerHandler { audioEvent = SoundEvents.TrainWhistle }
        );
        var state = root.Require<MapTrainElementStateViewModel>();
        state.trainViewModels.Add(Followable(root, car));
        state.visualHandlers = [root.Require<EmitterHandler>(), root.Require<TrainSoundHandler>()];
        state.triggerHandlers = [root.Require<ParticleTriggerHandler>(), root.Require<SoundTriggerHandler>()];
        return root;
    }

    private static Node Wagon(string cargo)
    {
        var car = RollingStock.Wagon(cargo);
        var dust = new ParticleEffect
        {
            Loop = false,
            PlayOnEnable = false,
            Duration = 0.5f,
            Bursts = [new(0, (18, 24))],
            Shape = EmitterShape.Box(new(1.1f, 0.2f, 2.3f)),
            Lifetime = (1, 1.6f),
            StartSpeed = (1.2f, 2.2f),
            StartSize = (0.55f, 0.95f),
            Drag = 1.8f,
            Acceleration = new(0.3f, 0.6f, 0),
            Palette = [Color.Hex(0xEFE4CB), Color.Hex(0xDCCDAE), Color.Hex(0xC9B995)],
        };
        var unload = new TrainUnloadAnimationConnector { _effect = dust };
        new Node("Dust") { LocalPosition = new(0, 1.1f, 0) }
            .With(dust, unload)
            .SetParent(car.Body);
        car.Cargo!.BindHidden("IsEmpty");

        var root = Element(car, $"{cargo} wagon");
        root.Require<MiddlePointTrainElementViewModel>()._animationConnector = unload;
        var follow = new ObservableWagonViewModel { clickHandler = Tappable(root, car) };
        root.With(follow).Require<MapTrainElementStateViewModel>().trainViewModels.Add(follow);
        return root;
    }

    /// <summary>A locomotive that the camera can follow, from its side or from above.</summary>
    private static ObservableLocomotiveViewModel Followable(Node root, Car car)
    {
        // Both stay off until the train is followed: an enabled camera of a train that sets out would take the map's view.
        var side = new VirtualCamera { LookAt = root, Enabled = false };
        var above = new VirtualCamera { LookAt = root, Enabled = false };
        // Leaving hands the spot that the train's camera looked at to the map's camera.
        var point = new CameraControlPoint();
        new Node("ControlPoint").With(point).SetParent(root);
        new Node("SideCamera") { LocalPosition = new(car.Length * 2.2f, car.Length * 0.8f, car.Length * 0.6f) }
            .With(side, new CameraRigControlPointProvider { controlPoint = point })
            .SetParent(root);
        new Node("AboveCamera") { LocalPosition = new(0, car.Length * 5.5f, -car.Length * 2.5f) }
            .With(above, new CameraRigControlPointProvider { controlPoint = point })
            .SetParent(root);
        var home = new ObservationExitCollisionHandler { layers = LayerMask.Of(Regions.RegionLayout.ShedLayer) };
        var view = new ObservableLocomotiveViewModel
        {
            clickHandler = Tappable(root, car),
            sideCamera = side,
            aboveCamera = above,
            exitCollisionHandler = home,
        };
        root.With(view, home);
        return view;
    }

    /// <summary>A box around the car that a tap on the map can hit.</summary>
    private static ObservableElementClickHandler Tappable(Node root, Car car)
    {
        var handler = new ObservableElementClickHandler();
        root.With(new BoxCollider { Center = new(0, 1.2f, 0), Size = new(2.4f, 2.6f, car.Length) }, handler);
        return handler;
    }

    /// <summary>A car that stands at the mean of its two rail points and shows while it is on the track.</summary>
    private static Node Element(Car car, string name)
    {
        car.Body.BindActive("IsActive");
        var placing = new MiddlePointTrainElementViewModel { isUseAllPoints = true };
        return new Node(name, car.Body).With(new MapTrainElementStateViewModel { positionHandlers = [placing] }, placing);
    }
}
