/*
 * Builds the root nodes of the project context, which GameSetup starts before it loads the boot
 * scene. Roots makes the popup group, the UI root and the SDK node first, since installers on the
 * context node take references to them, and then returns them beside the context. UiRoot hangs the
 * UI page under its own camera, and Settings turns the server address and GameSetup's static
 * properties into the connection settings.
 */
using Quarrin.Adapters.Profile;
using Quarrin.Content.Configuration;
using Quarrin.Content.Models;
using Quarrin.Content.Regions;
using Quarrin.Content.Screens;
using Quarrin.Content.Sounds;
using Quarrin.Data.Core;
using Quarrin.Data.Trains;
using Quarrin.Popups;
using Quarrin.Startup.Composition;
using Quarrin.Startup.Features;
using Quarrin.Startup.Loading;
using Quarrin.Startup.Memory;
using Quarrin.UiLibrary;
using Tolvek.Core;
using Tolvek.Core.Api;
using Tolvek.Core.Optional;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.Localization;
using Tolvek.Core.Ui;
using Tolvek.Engine.World;
using Tolvek.Server.Grpc;
using Tolvek.Server.Grpc.Common;

namespace Quarrin.Content.Composition;

/// <summary>What lives as long as the process: the services, the UI camera, the popup root, the audio and the start-up screen.</summary>
internal static class ProjectScene
{
    /// <summary>
    /// The address only feeds Settings, which also reads GameSetup's certificate and starting
    /// server during this call, so a host has to set those properties before it calls Start.
    /// </summary>
    public static IEnumerable<Node> Roots(Uri? server)
    {
        // The group serves twice: as the popups' root in uiRoot, and in UiRoot as the parent of
        // the start-up screen. Both need the same node for popups to appear in the tree.
        var popups = Group("Popups");
        var uiRoot = new Popups.UIRoot { popupsRoot = popups };
        var ui = UiRoot(popups, uiRoot);
        // Built before the context because the SDK installer takes the SdkRoot component out of
        // this node; the node must also be returned below, or the installer would refer to a
        // component outside the tree.
        var sdk = new Node("SdkRoot").With(new Tolvek.Sdk.SocialSdkService(), new Tolvek.Sdk.SdkRoot());
        // The config comes from ConfigFeatureInstaller with the packaged asset, and
        // TolvekOptionalInstaller has its own config feature and inputs switched off. The map's
        // input service is bound by the main scene's camera rig instead, so switching either flag
        // on needs a look at those bindings first.
        var context = new Node("ProjectContext").With(
            new SceneContext(),
            new TolvekApiInstaller
            {
                settings = new(
                    TrainTuning.Settings(),
                    new TintEffectsSettings(),
                    new MapUiSetting(),
                    ObservationRanges(),
                    new Quarrin.WorldMap.ScrollFocusSettings(),
                    Reconnection()
                ),
            },
            new LoggerSceneInstaller { useLogger = true },
            new ConfigFeatureInstaller { _config = PackagedConfig.Asset },
            TolvekCoreInstaller.ForProject(),
            new RouteConfigsInstaller { _routeConfigs = RouteAsset.Asset },
            new GrpcServerModuleInstaller(Settings(server)),
            new ConfigWrappersSceneInstaller(),
            new TolvekLocalizationInstaller(),
            new InitialLoadAdapterInstaller(),
            new InitialLoadDataInstaller(),
            new LoadingServiceInstaller(),
            new GarbageCollectionServiceInstaller(),
            new GameFeaturesProjectInstaller(),
            new ProjectRootInstaller(),
            new UIRootInstaller { uiRoot = uiRoot },
            new ProjectPopupsInstaller(),
            new StartupLoadingScreenInstaller(),
            new TolvekOptionalInstaller
            {
                qualitiesPreset = QualityPresets.Asset,
                useConfigFeature = false,
                useInputs = false,
            },
            new TolvekSdkPackage.TolvekSdkProjectInstaller { sdkRoot = sdk.Require<Tolvek.Sdk.SdkRoot>() },
            new SetTargetFPS { targetFpsValue = 60 }
        );
        return [context, ui, sdk, GameAudio.Root()];
    }

    private static Node UiRoot(Node popups, Popups.UIRoot uiRoot)
    {
        // One camera object is both a component of the node and the one that UiCamera points to,
        // so code that goes through UiCamera reaches the camera that draws this UI.
        var camera = new Camera { IsOverlay = true };
        var mapDisplay = Group("MapDisplay");
        // The display measures the "MapDisplay" group and is shifted by the room that the HUD
        // leaves for the map. It sits on that group and is also handed to UiDisplayProvider on the
        // page, so both give the same instance.
        var display = new MapUIDisplay { rect = mapDisplay.Rect(), mapUiDisplayOffset = HudScreen.MapRoom };
        var root = Page("UI", 0, mapDisplay.With(display), popups.Put(LoadingScreens.StartupScreen()), StartFailureScreen.Build())
            .With(uiRoot, new UiDisplayProvider { uiDisplay = display });
        return new Node("UiCamera", root).With(camera, new UiCamera { _camera = camera });
    }

    /// <summary>
    /// A given address wins over a backend that is still starting: with a server the StartingServer
    /// task is dropped even if the host has set one, and without a server the task is passed on and
    /// may itself be null, which leaves the game offline.
    /// </summary>
    private static GrpcSettings Settings(Uri? server)
    {
        var settings = new GrpcSettings
        {
            ServerCa = GameSetup.TrustedServerCertificate ?? "",
            StartingServer = server is null ? GameSetup.StartingServer : null,
        };
        // Runs for null as well, so the settings are told of a missing address in the same way as
        // of a real one.
        settings.Use(server);
        return settings;
    }

    /// <summary>A few quick retries for one call, and a slower round that goes on until the backend answers.</summary>
    private static Tolvek.Core.Reconnection.ReconnectionPolicy Reconnection() =>
        new() { limitedAttempts = new(1, 2, 4), unlimitedAttempts = new(2, 5, 10, 30) };

    /// <summary>Close to the ground a train is watched from its side, farther out from above.</summary>
    private static Quarrin.CameraModule.States.TrainObservation.ObservationCameraSettings ObservationRanges() =>
        new() { GameplayZoomRanges = [new(Quarrin.CameraModule.States.TrainObservation.ObservationType.Side, 0, 0.5f)] };
}
