/*
 * Builds the node tree of the scene that the boot scene loads next. Roots first makes the objects
 * that several places share, such as the back button and the camera rig, then hands them to the
 * installers on the context node and returns the same instances among the scene's root nodes. The
 * container and the tree therefore speak of one object each, and a part that is made here has to
 * reach both. The private helpers each build one further root: the factory sound, the effects page
 * with its vignette, and the widget layers.
 */
using Quarrin.Adapters;
using Quarrin.Audio;
using Quarrin.Content.Screens;
using Quarrin.Content.Screens.Transfer;
using Quarrin.Content.Sounds;
using Quarrin.Data;
using Quarrin.Factories;
using Quarrin.GameLogicLayer.Features;
using Quarrin.Popups;
using Quarrin.Presenters;
using Quarrin.StartApp;
using Quarrin.Startup.Features;
using Quarrin.Tutorial;
using Quarrin.UI.Back;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewServices.ErrorsService;
using Quarrin.ViewLayer.ViewServices.UiViewSwitch;
using Tolvek.Core;
using Tolvek.Core.Cheats;
using Tolvek.Core.Optional.LogSender;
using Tolvek.Engine.Animation;
using Tolvek.Widgets;

namespace Quarrin.Content.Composition;

/// <summary>The scene that holds the game: its logic, its widget layers with their own loading screen, and its sounds.</summary>
internal static class MainScene
{
    /// <summary>
    /// GameSetup registers the scene, directs the boot scene and looks up the current view state by
    /// this one constant, so the three cannot drift apart.
    /// </summary>
    public const string Name = "Main";

    /// <summary>
    /// GameSetup registers the method itself and not its result, and the nodes made here are new on
    /// each call, so no state may be kept between two calls.
    /// </summary>
    public static IEnumerable<Node> Roots()
    {
        // This instance goes to BackButtonInstaller and onto the "BackButton" node; a second one
        // would leave the installer with a service that sits on no node.
        var backButton = new BackButtonService();
        var camera = new MapCameraRig();
        var context = new Node("MainContext").With(
            new SceneContext(),
            TolvekCoreInstaller.ForMainScene(),
            new DataLayerSceneInstaller(),
            new FeaturesLayerSceneInstaller(),
            new AdaptersLayerSceneInstaller(),
            new GameFeaturesMainSceneInstaller(),
            new UiViewSwitchSceneInstaller(),
            new Screens.Expansion.ExpansionMapColorProviderInstaller(),
            new Screens.Expansion.ClanWarMapAheadInstaller(),
            new MainScenePresentersSceneInstaller(),
            new MainScenePopupsInstaller(),
            new ErrorsServiceInstaller(),
            new BackButtonInstaller { backButtonService = backButton },
            new SoundInstaller(),
            new MainSceneInstaller(),
            new TutorialSystemInstaller()
        );
        // The rig is split over two places: its installers join the context here and its nodes
        // join the roots below. CameraModuleInstaller holds the very root component that sits on
        // one of those nodes, so both must come from the same rig.
        foreach (var installer in camera.Installers)
            context.Add(installer);
        // The node and the installer share one provider, so the installer goes to the context and
        // the node has to be among the returned roots.
        var mapEffects = MapEffects.Build(out var mapEffectsInstaller);
        context.Add(mapEffectsInstaller);
        // The developer's cheat screen: nothing of it is made unless the build allows cheats.
        context.Add(
            new LogSenderInstaller
            {
                _settings = new SendLogSettings { LogFile = "game.log", BackupFile = "game.old.log" },
                CopiesLog = false,
            }
        );
        context.Add(new CheatsModuleInstaller { cheatsRootViewTemplate = Screens.Cheats.CheatScreens.Root });
        return
        [
            context,
            .. camera.Roots,
            mapEffects,
            new Node("BackButton").With(backButton),
            MapIconsLayer.Build(),
            Widgets(),
            Effects(),
            Screens.Corporations.ClanScreens.Loader(),
            TransferScreens.Layer(),
            GameAudio.MainScene(),
            new Node("Notifications").With(new Quarrin.Notifications.Infrastructure.GameNotificationsManager()),
            FactorySounds(),
        ];
    }

    /// <summary>The sound of a finished product, wherever the player is.</summary>
    private static Node FactorySounds()
    {
        // The service plays through this component, so both sit on the one node and the service
        // refers to it directly.
        var done = new SfxAudioComponent { eventName = SoundEvents.FactoryDone };
        return new Node("FactorySounds").With(done, new FactorySfxService { sfx = done, cooldownInSeconds = 2 });
    }

    /// <summary>The sheet that locks the UI and the vignette, above the widget layers.</summary>
    private static Node Effects()
    {
        var locker = Group("Locker").With(new Panel { Color = Color.Clear }).Fill();
        var vignette = Vignette();
        // The order of 60 puts this page over the widgets' page, which has 10; keep it the higher
        // of the two if either changes.
        return Page("Effects", 60, vignette, locker)
            .With(
                new UIInputBlocker { locker = locker },
                new VignetteEffect { vignetteAnimation = vignette.Require<Animator>() }
            );
    }

    /// <summary>A dark frame round the screen's edges that comes and goes in a moment; it never takes the pointer.</summary>
    private static Node Vignette()
    {
        // Frames of growing width over each other darken the edge most and fade towards the middle.
        var vignette = Group("Vignette").Fill();
        // The widths run from 9 to 72. The outermost 9 units lie under all eight frames, which
        // gives an opacity of 1 - 0.94^8, about 0.39, while the innermost ring from 63 to 72 lies
        // under one and has 0.06.
        for (var step = 1; step <= 8; step++)
            Group("Frame")
                .With(
                    new Panel
                    {
                        Hollow = true,
                        EdgeWidth = 9 * step,
                        EdgeColor = new Color(0, 0, 0, 0.06f),
                        RaycastTarget = false,
                    }
                )
                .Fill()
                .SetParent(vignette);
        // One alpha for the group fades the eight frames as a whole, and starting at 0 keeps them
        // unseen until the clip runs.
        var group = vignette.Add<CanvasGroup>();
        (group.Alpha, group.BlocksRaycasts) = (0, false);
        // The pairs are a time in seconds and an alpha: up from 0 to 1 in 0.15 s, then back to 0
        // at 0.6 s. The name is taken from VignetteEffect so that the clip and its user agree on
        // it.
        var clip = new AnimationClip(VignetteEffect.ClipName).Fade(vignette, (0, 0), (0.15f, 1), (0.6f, 0));
        return vignette.With(new Animator(Clips.Idle(), clip));
    }

    private static Node Widgets()
    {
        // The root, the "Pool" node and the layers made from the template all refer to this one
        // pool.
        var pool = new WidgetsPool();
        // The lambda captures the pool, so a layer that it makes is tied to the same one; the
        // template itself stays hidden.
        var layer = Node.Template(() => new Node("Layer").With(new Canvas(), new WidgetsLayer { Pool = pool })).Hidden();
        var root = new WidgetsRoot { widgetsPool = pool, layerTemplate = layer.Require<WidgetsLayer>() };
        return Page("Widgets", 10, new Node("Pool").With(pool), layer, LoadingScreens.SwitchScreen()).With(root);
    }
}
