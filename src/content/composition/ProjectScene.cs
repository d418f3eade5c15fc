using Generated;
using Quarrin.Adapters.Profile;
using Quarrin.Analytics.Consent;
using Quarrin.Analytics.CrashReports;
using Quarrin.Content.Configuration;
using Quarrin.Content.Models;
using Quarrin.Content.Regions;
using Quarrin.Content.Screens;
using Quarrin.Content.Sounds;
using Quarrin.Data.Core;
using Quarrin.Data.Trains;
using Quarrin.Popups;
using Quarrin.Presenters.Popups;
using Quarrin.Presenters.Profile;
using Quarrin.Profile.Migrations;
using Quarrin.Startup.Composition;
using Quarrin.Startup.Features;
using Quarrin.Startup.Idle;
using Quarrin.Startup.Loading;
using Quarrin.Startup.Memory;
using Quarrin.Trains;
using Quarrin.UiLibrary;
using Tolvek.Core;
using Tolvek.Core.Api;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.Localization;
using Tolvek.Core.Ui;
using Tolvek.Engine.World;
using Tolvek.Server.Grpc;
using Tolvek.Server.Grpc.Api;
using Tolvek.Server.Grpc.Common;

namespace Quarrin.Content.Composition;

/// <summary>What lives as long as the process: the services, the UI camera, the popup root, the audio and the start-up screen.</summary>
internal static class ProjectScene
{
    /// <summary>What the project context needs of features that are not built yet.</summary>
    private static readonly Type[] IdleProjectPorts =
    [
        typeof(Quarrin.Presenters.Popups.INoInternetPresenter),
        typeof(IConsentFlowService),
        typeof(IMergeProfilePresenter),
        typeof(ICrashReportsWrapper),
        typeof(IAuthInfo),
        typeof(IMigrationVersionProvider),
    ];

    public static IEnumerable<Node> Roots(Uri? server)
    {
        var popups = Group("Popups");
        var uiRoot = new Popups.UIRoot { popupsRoot = popups };
        var ui = UiRoot(popups, uiRoot);
        var context = new Node("ProjectContext").With(
            new SceneContext(),
            new TolvekApiInstaller { settings = new(TrainTuning.Settings(), new TintEffectsSettings(), new MapUiSetting()) },
            new LoggerSceneInstaller { useLogger = true },
            new ConfigFeatureInstaller { _config = PackagedConfig.Asset },
            TolvekCoreInstaller.ForProject(),
            new RouteConfigsInstaller { _routeConfigs = RouteAsset.Asset },
            new GrpcServerModuleInstaller(Settings(server)),
            new ConfigWrappersSceneInstaller(),
            new TolvekLocalizationInstaller(),
            new InitialLoadDataInstaller(),
            new LoadingServiceInstaller(),
            new GarbageCollectionServiceInstaller(),
            new GameFeaturesProjectInstaller(),
            new ProjectRootInstaller(),
            new UIRootInstaller { uiRoot = uiRoot },
            new ProjectPopupsInstaller(),
            new StartupLoadingScreenInstaller(),
            new IdlePortsInstaller { only = IdleProjectPorts },
            new SetTargetFPS { targetFpsValue = 60 }
        );
        return [context, ui, GameAudio.Root()];
    }

    private static Node UiRoot(Node popups, Popups.UIRoot uiRoot)
    {
        var camera = new Camera { IsOverlay = true };
        var mapDisplay = Group("MapDisplay");
        var display = new MapUIDisplay { rect = mapDisplay.Rect() };
        var root = Page("UI", 0, mapDisplay.With(display), popups.Put(LoadingScreens.StartupScreen()), StartFailureScreen.Build())
            .With(uiRoot, new UiDisplayProvider { uiDisplay = display });
        return new Node("UiCamera", root).With(camera, new UiCamera { _camera = camera });
    }

    /// <summary>Plain text only where the address itself asks for it, as the local backend's does.</summary>
    private static GrpcSettings Settings(Uri? server) =>
        new()
        {
            ProfileServerAddress = server is null ? null : new ServerAddress(server.Host, server.Port),
            InsecureAccess = server?.Scheme == Uri.UriSchemeHttp,
        };
}
