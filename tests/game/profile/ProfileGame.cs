/*
 * Builds and drives one run of the game for the profile tests. The constructor starts the engine,
 * puts the project context together from installers, steps until the services are initialized and
 * then loads the Boot scene. The server data load is left to the caller, who can first set Choose
 * or cheat flags and then call Load. A choice between two copies ends in Resolve, whether it comes
 * from the loader's callback or from the merge window, and is recorded in Conflicts.
 */
using Generated;
using Quarrin.Adapters.Profile;
using Quarrin.Content.Configuration;
using Quarrin.Content.Regions;
using Quarrin.Data.Core;
using Quarrin.Data.Trains;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Popups;
using Quarrin.Presenters.Profile;
using Quarrin.Trains;
using Quarrin.UiLibrary;
using Tolvek.Core;
using Tolvek.Core.Api;
using Tolvek.Core.Api.Features.Services;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Analytics;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.GameFeatures;
using Tolvek.Core.Optional.Localization;
using Tolvek.Rx;
using Tolvek.Server.Grpc;
using Tolvek.Server.Grpc.Common;

namespace Quarrin.Tests.Game.Profile;

/// <summary>
/// One run of the game up to the end of the server data load, in a data folder that outlives it: the project context as the game has it,
/// against the local backend or offline. The merge window answers with <see cref="Choose"/>.
/// </summary>
internal sealed class ProfileGame : IDisposable
{
    public ProfileGame(string dataFolder, Uri? server)
    {
        // The project is not started by the engine, because the context below is made by hand and
        // started with its own installers.
        Engine = new TestEngine(dataFolder: dataFolder, startProject: false);
        // A loaded scene, in which the offline retry looks for the HUD, and into which a soft restart goes.
        Scenes.Register("Boot", () => [new Node("Context").With(new SceneContext())]);
        var settings = new GrpcSettings { InsecureAccess = true, TimeoutMs = 10_000 };
        // Without a server the address stays unset, and the run is an offline one.
        if (server != null)
            settings.ProfileServerAddress = new(server.Host, server.Port);
        // FeaturesInstaller comes last, so that its checks for existing bindings see what the
        // installers before it have bound. It can be given this instance already, because property
        // initializers run before the constructor's body.
        var context = new Node("Project").With(
            new SceneContext(),
            new TolvekApiInstaller
            {
                settings = new(new TrainSettings { DefaultWagonsCount = 2 }, new TintEffectsSettings(), new MapUiSetting()),
            },
            new LoggerSceneInstaller { useLogger = true },
            new ConfigFeatureInstaller { _config = PackagedConfig.Asset },
            new TolvekLocalizationInstaller(),
            TolvekCoreInstaller.ForProject(),
            new RouteConfigsInstaller { _routeConfigs = RouteAsset.Asset },
            new GrpcServerModuleInstaller(settings),
            new InitialLoadAdapterInstaller(),
            new InitialLoadDataInstaller(),
            new FeaturesInstaller(this)
        );
        ProjectContext.Start([context]);
        var services = Engine.Container.Resolve<IServicesInfo>();
        // A failed service throws from inside the condition, so the test stops with the real cause
        // instead of running out of its 200 frames.
        Engine.StepUntil(() => services.Failure is { } failure ? throw failure : services.IsInitialized, maxFrames: 200);
        Scenes.Load("Boot");
        // Loading is not finished when Load returns; frames have to pass before the scene can be
        // found.
        Engine.StepUntil(() => Scenes.Get("Boot") != null, maxFrames: 50);
    }

    public TestEngine Engine { get; }
    public RecordingAnalytics Analytics { get; } = new();
    public Hud RegionHud { get; } = new();
    public List<(string Local, string Remote)> Conflicts { get; } = [];

    /// <summary>Which copy the merge window picks.</summary>
    public Func<string, string, string> Choose { get; set; } = (local, _) => local;

    /// <summary>
    /// Steps of the "technical" events in the order recorded, so a test can compare the whole
    /// course of a start.
    /// </summary>
    public string[] Stages => [.. Analytics.Named("technical").Select(stage => (string)stage["step_name"])];
    public bool IsOnline => Get<IOnlineModeAdapter>().IsInOnlineMode.Value;
    /// <summary>
    /// Resolved anew on each read, so a test sees the wallet of the data now in force and not one
    /// it kept from before a load.
    /// </summary>
    public WalletData Wallet => Get<IPersistenDataService>().Get<WalletData>();

    public T Get<T>() => Engine.Container.Resolve<T>();

    /// <summary>
    /// Passes Resolve as the chooser, so a conflict is answered at once and the load does not wait
    /// for a player.
    /// </summary>
    public void Load() => Engine.Run(Get<IServerDataLoader>().InitialLoad(Resolve));

    public void Save() => Engine.Run(Get<ISaveProfileUseCase>().SaveAsync());

    public void Dispose() => Engine.Dispose();

    /// <summary>
    /// Choose is read at the time of the conflict, so it must be set before Load is called.
    /// </summary>
    private Task<string> Resolve(string local, string remote)
    {
        Conflicts.Add((local, remote));
        return Task.FromResult(Choose(local, remote));
    }

    /// <summary>The region HUD, as far as the offline retry asks it.</summary>
    public sealed class Hud : IRegionHudPresenter
    {
        /// <summary>
        /// Starts as false, so the HUD counts as unlocked and, with IsScreenActive true, as on
        /// screen.
        /// </summary>
        public IReactiveProperty<bool> IsLocked { get; } = new ReactiveProperty<bool>();
        public bool IsScreenActive { get; set; } = true;

        /// <summary>
        /// Throws so that a test fails visibly if the game begins to use more of the HUD than this
        /// class imitates.
        /// </summary>
        public IDisposable Lock() => throw new NotSupportedException();

        public void HandleOpening() => throw new NotSupportedException();
    }

    /// <summary>
    /// Lets code that asks for the merge window get the same answer, and leave the same record, as
    /// the loader's callback.
    /// </summary>
    private sealed class MergeWindow(ProfileGame game) : IMergeProfilePresenter
    {
        public Task<string> Show(string localProfile, string remoteProfile) => game.Resolve(localProfile, remoteProfile);
    }

    private sealed class FeaturesInstaller(ProfileGame game) : InstallerComponent
    {
        public override void InstallBindings()
        {
            Container.Install<ConfigWrappersInstaller>();
            // Each feature is made through its parameterless constructor and binds its own project
            // services. This must come before the HasBinding checks below.
            foreach (var type in GameTypes.Features)
                ((IGameFeature)Activator.CreateInstance(type)!).BindProjectContextServices(Container);
            Container.BindInstance<IAnalyticsService>(game.Analytics).For<object>();
            Container.BindInstance<IMergeProfilePresenter>(new MergeWindow(game));
            Container.BindInstance<IRegionHudPresenter>(game.RegionHud);
            // An inert popup is bound only if no feature has brought its own, which avoids a
            // second binding for the same interface.
            if (!Container.HasBinding<INoInternetPresenter>())
                Container.Bind<INoInternetPresenter>().From(_ => Inert.Create<INoInternetPresenter>());
            if (!Container.HasBinding<Quarrin.Popups.IInformationPopupPresenter>())
                Container
                    .Bind<Quarrin.Popups.IInformationPopupPresenter>()
                    .From(_ => Inert.Create<Quarrin.Popups.IInformationPopupPresenter>());
        }
    }
}
