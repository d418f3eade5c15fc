using Quarrin.Content.Composition;
using Quarrin.Content.Models;
using Quarrin.Content.Screens.Popups;
using Quarrin.Content.Screens.Profile;
using Quarrin.Content.Screens.Settings;
using Quarrin.Content.States;
using Quarrin.StartApp.Impl;
using Quarrin.Startup.Features;
using Quarrin.ViewStateMachine;

namespace Quarrin.Content;

/// <summary>The one call by which a host starts the game on a running engine.</summary>
public static class GameSetup
{
    /// <summary>The PEM certificate to trust for the server, its own or the one that signed it, in place of the system's; null trusts the system's.</summary>
    public static string? TrustedServerCertificate { get; set; }

    /// <summary>
    /// The built-in backend while the host starts it beside the game, which then connects once it is up; it gives no address when it
    /// could not start. Null when there is none.
    /// </summary>
    public static Task<Uri?>? StartingServer { get; set; }

    private const string BootScene = "Boot";

    /// <summary>The name of the view state that the game is in, for tools that wait for one; null before there is any.</summary>
    public static string? ViewState =>
        Scenes.Get(MainScene.Name)?.Container.TryResolve<IViewStateMachine>()?.CurrentStateId is { Length: > 0 } state
            ? state
            : null;

    /// <param name="server">The backend's address, or null to play offline or on the <see cref="StartingServer"/>.</param>
    public static void Start(Uri? server)
    {
        Theme.Icons.Register();
        ViewStateAssets.Register();
        RegionAssets.Register();
        PopupScreens.Register();
        Screens.Consent.ConsentWindow.Register();
        Screens.Ads.TestAdScreens.Register();
        Screens.Notifications.NotificationToastScreen.Register();
        SettingsScreens.Register();
        PromoCodeScreen.Register();
        LevelScreens.Register();
        ProfileScreens.Register();
        TypedTextAssets.Register();
        ScenePopupScreens.Register();
        ClassicSettingsScreen.Register();
        Screens.Orders.OrderScreens.Register();
        Screens.Cheats.CheatScreens.Register();
        Screens.WorldMap.WorldMapScreens.Register();
        Screens.Settings.ChoicePopups.Register();
        Screens.Settings.UpdateScreens.Register();
        Screens.Storage.StorageScreens.Register();
        Screens.Rewards.RewardScreens.Register();
        Screens.Rewards.RouletteScreens.Register();
        Screens.Daily.DailyRewardsScreen.Register();
        Screens.BattlePass.BattlePassWindowScreen.Register();
        Screens.EventPass.EventPassWindowScreen.Register();
        Screens.SeasonPass.SeasonPassWindowScreen.Register();
        Screens.RateUs.RateUsScreens.Register();
        Screens.Trains.ObservationScreen.Register();
        TrainViews.Register();
        DepotViews.Register();
        Screens.Trains.DepotScreens.Register();
        // The avatars are pictures of the locomotives.
        RollingStock.RegisterPictures();
        StationTrainViews.Register();
        StationBuildingViews.Register();
        Screens.Station.StationStoreScreen.Register();
        Screens.Station.MoveHouseScreen.Register();
        Screens.Store.ShopScreens.Register();
        Screens.Store.ShopPopups.Register();
        Screens.Store.PayInScreens.Register();
        Screens.Station.BuildingsScreen.Register();
        Screens.Factories.FactoryScreens.Register();
        Screens.Tutorial.IntroScreens.Register();
        Screens.Tutorial.DialogueScreens.Register();
        Screens.Tutorial.LessonWindows.Register();
        Screens.Corporations.ClanScreens.Register();
        // The boot scene comes first: a soft restart loads the first scene that was registered.
        Scenes.Register(BootScene, BootRoots);
        Scenes.Register(MainScene.Name, MainScene.Roots, ownsWaits: true);
        ViewScenes.Register();
        ProjectContext.Start(ProjectScene.Roots(server));
        Scenes.Load(BootScene);
    }

    private static IEnumerable<Node> BootRoots() =>
        [
            new Node("BootContext").With(
                new SceneContext(),
                new GameFeaturesBootSceneInstaller(),
                new BootSceneInstaller { sceneToLoad = MainScene.Name }
            ),
        ];
}
