using Quarrin.Content.Screens.Trains;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.LocomotiveUpgrade;
using Quarrin.StationAnimations;
using Quarrin.StationReward;
using Quarrin.Tutorial.Buttons;
using Quarrin.Tutorial.Pointers;
using Quarrin.UI.Back;
using Quarrin.UiLibrary;
using Quarrin.UiLibrary.Animations.Impl;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.ShopViewModels;
using Quarrin.ViewLayer.ViewServices.TransferAnimationFeature;
using Quarrin.ViewModels.Hud;
using Quarrin.ViewModels.Profile.ProfileAvatarViewModels;
using Quarrin.Views.Currencies;
using Quarrin.Views.UiWindows;
using Quarrin.Views.ViewModels;
using Quarrin.Views.ViewModels.CTANotifications;
using Quarrin.Views.ViewModels.Storage;
using Quarrin.ViewStateMachine;
using Quarrin.WorldMap;
using Tolvek.Core.Ui.Bindings;
using Tolvek.Engine.Animation;
using Tolvek.Widgets;
using StorageCapacityViewModel = Quarrin.Views.ViewModels.StorageCapacityViewModel;

namespace Quarrin.Content.Screens;

/// <summary>The main screen over the map: level and currencies on plates, and the buttons to the game's windows.</summary>
internal static class HudScreen
{
    public const string Name = "GameHud";
    private const string HardCurrency = "Hard";
    private const string PeopleCurrency = "People";
    private const float MedallionRoom = 84;

    /// <summary>
    /// Where the map's pins and names may stand: the screen above the band of the rows of buttons along its foot (28 up, 146 high, and
    /// their badges above them). A pin or name hangs above its place, so one whose place is above the band stands clear of the rows, and
    /// one whose place goes under them goes from view with it. The top is left whole: the first order's pin stands between the plates there.
    /// </summary>
    public static readonly RectViewportOffset MapRoom = new(0, 0, 0, 28 + 146 + 16);

    public static Node Template() => Node.Template(Build).Hidden();

    /// <summary>While the HUD's interaction is locked its buttons show but do not answer.</summary>
    private static Node Build()
    {
        var station = new HudStationButtonViewModel();
        // The plate makes room for the medallion only while it shows, so that in a lesson it moves up to the corner.
        var besideMedallion = Group("BesideMedallion").Width(MedallionRoom);
        var avatar = Revealed(EntryPoint.Avatar, ProfileButton(), "AvatarHudButton");
        var avatarEntry = avatar.Require<EntryPointViewModel>();
        avatarEntry.content = [.. avatarEntry.content, besideMedallion];
        // The pass's button, whose notices the shop's tip beside it stands over.
        var pass = BattlePass.BattlePassPopupScreens.HudButton();
        var shop = ShopButton();
        var hud = Group(
                Name,
                Plate(Row(besideMedallion, Title().Light().BindKey(nameof(HudRegionViewModel.Region)).Named("RegionName")))
                    .Pad(28, 10, 28, 14)
                    .Anchor(Place.TopLeft, 24, 36),
                avatar.Anchor(Place.TopLeft, 24, 20).LooksHeld(),
                EventPass.EventPassHud.Button().Anchor(Place.TopLeft, 28, 150).LooksHeld(),
                // The free drivers stand in one row with the currencies, so that a window below that row leaves them all whole.
                Row(
                        Revealed(EntryPoint.GameHud, DepotScreens.DriversCounter(), TutorialPointers.Drivers),
                        Revealed(EntryPoint.GameHud, Currencies())
                    )
                    .Gap(36)
                    .Align(Place.Center)
                    .Named("Counters")
                    .With(new WindowRoom.CountersAbove())
                    .Anchor(Place.TopRight, 36, 34),
                Revealed(EntryPoint.Station, People()).Anchor(Place.TopRight, 36, 214),
                Row(
                        Revealed(
                            EntryPoint.OrderList,
                            CountBadge(
                                HudButton("orders", "hud_orders").OnClick(nameof(GameHud.ShowOrderListClicked)),
                                new OrderCTANotification()
                            ),
                            "OrdersHudButton"
                        ),
                        Revealed(
                            EntryPoint.Station,
                            HudButton("factory", "hud_buildings")
                                .OnClick(nameof(GameHud.ShowBuildingsWindowClicked))
                                .BindHidden(nameof(GameHud.StationEnabled)),
                            "BuildingsHudButton"
                        ),
                        Revealed(EntryPoint.Station, StationButton(station), "StationHudButton"),
                        Revealed(
                            EntryPoint.LocomotiveList,
                            CountBadge(
                                // Opening the depot is looking at the locomotives, so their badge waits for something new.
                                HudButton("depot", "hud_depot")
                                    .OnClick(nameof(GoToTrainDepotViewModel.ShowTrainDepotWindow))
                                    .OnClick(nameof(MarkAsShownLocomotivesViewModel.MarkShownLocomotives))
                                    .With(new GoToTrainDepotViewModel(), new MarkAsShownLocomotivesViewModel()),
                                new LocomotiveUpgradeCTANotification()
                            ),
                            "DepotHudButton"
                        ),
                        Revealed(EntryPoint.Storage, StorageButton(), "StorageHudButton")
                    )
                    .Gap(16)
                    .Anchor(Place.BottomLeft, 28, 28)
                    .HeldByLessons(),
                Row(
                        // Before the battle pass's button, whose notice reaches over it to the left and must be drawn above.
                        Revealed(EntryPoint.SeasonPass, SeasonPass.SeasonPassPopupScreens.HudButton(), "SeasonPassHudButton"),
                        Revealed(EntryPoint.BattlePass, pass, TutorialPointers.BattlePassHudButton),
                        DailyButton(),
                        Revealed(EntryPoint.Store, shop, "ShopHudButton"),
                        Corporations.ClanScreens.ClanHudButton(),
                        Revealed(
                            EntryPoint.WorldMap,
                            CountBadge(
                                HudButton("world", "hud_world")
                                    .OnClick(nameof(ShowWorldMapViewModel.ShowWorldMap))
                                    .With(new ShowWorldMapViewModel()),
                                new WorldMapCTANotification()
                            ),
                            "WorldMapHudButton"
                        ),
                        Revealed(
                            EntryPoint.Settings,
                            HudButton("settings", "hud_settings").With(Route("ShowSettings")),
                            "SettingsHudButton"
                        )
                    )
                    .Gap(16)
                    .Anchor(Place.BottomRight, 28, 28)
                    .HeldByLessons(),
                // Above the shop's button, wherever the row puts it (the clans' button, from their level, moves it left); while the
                // pass's notices show, which hang over the pass's button beside it and reach under the tip's left half, high enough
                // to stand clear over them: both show at once at a start with keys for a chest.
                ShopTip(out var tip)
                    .Anchor(Place.BottomRight, 165, ShopTipLow)
                    // Held by its point, so that it stands on the button from its first frame, before its words are laid out, and
                    // swells about it as it pops in.
                    .Pivot(Place.Bottom)
                    .With(
                        new StandsOverPassNotices
                        {
                            Button = shop,
                            Low = ShopTipLow,
                            High = ShopTipLift,
                            Notices = [pass.Find("BattlePassNewTask")!, pass.Find("BattlePassNotice")!],
                        }
                    ),
                TrainPanelScreen.Build()
            )
            .Ensure(out CanvasGroup group)
            .Bind<bool>(nameof(GameHud.IsLocked), locked => group.Interactable = !locked)
            .With(
                new Widget(),
                new GameHud { backToMapButtonViewModel = station },
                new MainScreenOpenHandler(),
                new CurrencyViewModel(),
                new HudRegionViewModel(),
                new Quarrin.ViewLayer.ViewModelsLayer.TipsViewModels.TipService { _widget = tip }
            );
        TrainPanelScreen.AimCollects(hud);
        return hud;
    }

    /// <summary>
    /// A row of HUD buttons, each of which fades while a lesson's page takes its click, so that it does not look live; the one that
    /// the page points at stays as it is.
    /// </summary>
    private static Node HeldByLessons(this Node row)
    {
        foreach (var button in row.Children)
            button.LooksHeld();
        return row;
    }

    /// <summary>A button of the HUD that fades while a lesson's page takes its click, as the rows of HUD buttons do.</summary>
    internal static Node LooksHeld(this Node button) =>
        button.Ensure(out CanvasGroup group).With(new LooksHeldByLessons { Group = group });

    /// <summary>
    /// A notice that hangs beside its HUD button, over the buttons next to it: it is painted and takes the pointer above the whole
    /// HUD. Inside the row it would lie under every button that stands after its own.
    /// </summary>
    internal static Node OverTheHud(this Node notice) =>
        notice.With(new Canvas { OverrideSorting = true, SortingOrder = (int)ViewStateUiLayer.Window + 1 });

    private static Node StationButton(HudStationButtonViewModel station) =>
        Stack(
                HudButton("station", "hud_station")
                    .OnClick(nameof(HudStationButtonViewModel.EnableClicked))
                    .BindHidden(nameof(HudStationButtonViewModel.IsEnabled)),
                // Escape leaves the station as this button does.
                HudButton("world", "hud_map")
                    .OnClick(nameof(HudStationButtonViewModel.DisableClicked))
                    .BindActive(nameof(HudStationButtonViewModel.IsEnabled))
                    .With(new BackKeyButton())
            )
            .Named("StationButton")
            .BindActive(nameof(HudStationButtonViewModel.StationEnabled))
            .With(station);

    /// <summary>Opens the shop; its badge counts what the player can act on there and has not seen.</summary>
    private static Node ShopButton()
    {
        var badge = Badge(out var count);
        return HudButton("shop", "hud_shop")
            .OnClick(nameof(ShopTabOpener.ClickToShopButtonOnHud))
            .Put(badge)
            .Named("hud_shop")
            .With(
                new ShopTabOpener(),
                new HudStoreButtonWidget
                {
                    notificationsWidget = badge.Add(new NotificationsWidget { activityRoot = badge, countText = count }),
                }
            );
    }

    /// <summary>Opens the storage window; its badge shows while the storage is full.</summary>
    private static Node StorageButton()
    {
        var badge = Badge(out var count).Localized(out var caption);
        // What the storage holds, shown above the button while resources land in it and counting them in.
        var capacity = new StorageCapacityViewModel();
        var counter = Group(
                "StorageCount",
                Chip(Palette.Plate, Label().Light().BindText(nameof(StorageCapacityViewModel.CountText)))
                    .Hug()
                    .Anchor(Place.Bottom)
                    .BindActive(nameof(StorageCapacityViewModel.IsCounting))
            )
            .Size(10)
            .Anchor(Place.Top, 0, -16)
            .With(capacity, new NumberAnimation());
        var button = HudButton("storage", "hud_storage");
        // The button swells as resources land on it.
        var swell = Orders.OrderAnimations.Flag("LandingPulse", Clips.Punch(button, "LandingPulse", 1.12f, 0.3f));
        return button
            .OnClick(nameof(StorageViewStatesViewModel.ShowStorageWindowClicked))
            .Put(badge, counter, swell)
            .Named("hud_storage")
            .With(
                new StorageViewStatesViewModel(),
                new HudButtonStorageWidget { countTexts = [caption], hasNotificationsState = badge },
                new TransferTargetPointViewModel { _id = StationHudTargets.StorageTargetId },
                new StorageButtonViewModel
                {
                    storageScaleVfx = swell,
                    collectAnimationTargetTransform = button,
                    storageCapacityView = capacity,
                }
            )
            .Covered(TutorialButtonType.Storage);
    }

    /// <summary>A button with the number badge of a call to action, which shows while there is something to do.</summary>
    private static Node CountBadge(Node button, BaseCTANotification notification)
    {
        var badge = Badge(out var count).BindActive(nameof(BaseCTANotification.ShowCTA)).Named("CountBadge");
        count.Node.BindText<int>(nameof(BaseCTANotification.ActionsCount), value => $"{value}");
        return button.Put(badge).With(notification);
    }

    /// <summary>
    /// The wallet's three main currencies. The counters show what the countables show, so a reward that flies in counts them up
    /// from the amount before it.
    /// </summary>
    private static Node Currencies()
    {
        var row = Row().Items(out var container, () => CurrencyCounter(canAdd: true)).Gap(36).Named("Currencies");
        var panel = new CurrencyPanel { currenciesViewContainer = container, currencies = ["Keys", "Soft", "Hard"] };
        return row.With(panel, new CurrencyPanelAdapterViewModel { _currencyPanel = panel }, new RewardAnimationTarget());
    }

    /// <summary>
    /// On the station, the people that its houses bring: a new house's people fly in and count it up. The factories' store shows it
    /// too, since a factory asks for people.
    /// </summary>
    internal static Node People()
    {
        var row = Row().Items(out var container, () => CurrencyCounter(canAdd: false)).Named("People");
        var panel = new CurrencyPanel { currenciesViewContainer = container, currencies = [PeopleCurrency] };
        // The view model that knows whether the station is open stays awake on the holder while the counter is hidden.
        return Row(row.BindActive(nameof(HudStationButtonViewModel.IsEnabled)).With(panel).Pointed(TutorialPointers.People))
            .Named("StationPeople")
            .With(new HudStationButtonViewModel());
    }

    /// <summary>One counter, named after its currency; the hard currency's plus, the only one shown, opens the shop on it.</summary>
    internal static Node CurrencyCounter(bool canAdd)
    {
        var counter = Counter("soft", out var amount, out var add);
        add.Node.SetActive(canAdd);
        if (canAdd)
            add.Node.LooksHeld();
        var icon = counter.GetAllInChildren<Image>(includeInactive: true).First(image => image is not Panel);
        (counter.Name, icon.Node.Name) = ("Currency", "Icon");
        // The reward flights find the counter by the currency's id, which the template gives its point.
        var point = new TransferTargetPointViewModel();
        var element = new CurrencyElementTemplate { _sourcePointViewModel = point };
        var shop = new HudButtonViewModel();
        add.OnClick.AddListener(() =>
        {
            if (element.Id == HardCurrency)
                shop.ShowHardWindowClicked();
        });
        return counter
            .Bind<string>(
                nameof(CurrencyElementTemplate.Id),
                id =>
                {
                    counter.Name = id.ToLowerInvariant();
                    // Only gems can be bought at once, so the other counters show no plus that would lead nowhere.
                    add.Node.SetActive(canAdd && id == HardCurrency);
                }
            )
            .Bind<string>(
                nameof(CurrencyElementTemplate.IconPath),
                path => icon.Sprite = string.IsNullOrEmpty(path) ? null : Icons.Get(Path.GetFileName(path))
            )
            .Bind<BigInteger>(nameof(CurrencyElementTemplate.CurrencyValue), value => amount.Value = $"{value}")
            .With(element, shop, point, new NumberAnimation());
    }

    /// <summary>How far above the screen's foot the shop's tip points down at its button.</summary>
    private const float ShopTipLow = 190;

    /// <summary>How far above the screen's foot the shop's tip stands while the pass's notices show: over their top.</summary>
    private const float ShopTipLift = 262;

    /// <summary>A tip above the shop button that points to something the player can now afford; a click opens the shop there.</summary>
    private static Node ShopTip(out Quarrin.ViewLayer.ViewModelsLayer.TipsViewModels.TipViewModel widget)
    {
        static Node Face(string name, Quarrin.ViewLayer.ViewModelsLayer.TipsViewModels.TipStateViewModel model) =>
            Row(
                    Icon(out _, 64).BindIcon(nameof(model.Icon)),
                    Label().Tint(Palette.Ink).BindKey(nameof(model.LidText)).MaxWidth(380)
                )
                .Gap(14)
                .Named(name)
                .With(model)
                .Hidden();
        var states = Stack(
                Face("LootBoxTip", new Quarrin.ViewLayer.ViewModelsLayer.TipsViewModels.LootBoxTipViewModel()),
                Face("DriverTip", new Quarrin.ViewLayer.ViewModelsLayer.TipsViewModels.DriverTipViewModel())
            )
            .Named("States")
            .With(new Quarrin.UiLibrary.StateContainer(), out var container);
        widget = new Quarrin.ViewLayer.ViewModelsLayer.TipsViewModels.TipViewModel { stateContainer = container };
        return Tip(states)
            .Named("ShopTip")
            .With(new HitArea())
            .OnClick(nameof(widget.TipClicked))
            .BindActive(nameof(widget.IsShow))
            .With(widget);
    }

    /// <summary>
    /// Shown while daily rewards are open and the old shop is in use; the new shop has a card for them instead. Its badge counts the
    /// days and milestones waiting to be taken.
    /// </summary>
    private static Node DailyButton()
    {
        var button = CountBadge(
            HudButton("calendar", "hud_daily", out var click).Named("hud_daily"),
            new DailyRewardsCTANotification()
        );
        return Stack(button)
            .Named("hud_dailyEntry")
            .With(
                new Quarrin.ViewLayer.ViewModelsLayer.DailyRewardsViewModels.DailyRewardsButtonViewModel
                {
                    _button = click,
                    _displayedState = button,
                }
            );
    }

    /// <summary>Hidden and disabled until the tutorial activates its entry point. A tutorial hand finds the control by its pointer id.</summary>
    private static Node Revealed(EntryPoint type, Node control, string? pointer = null) =>
        Row(pointer is null ? control : control.With(new TutorialHandPointer { id = pointer }))
            .Collapsing()
            .Named($"{control.Name}Entry")
            .With(
                new EntryPointViewModel
                {
                    type = type,
                    content = [control],
                    buttons = [.. control.GetAllInChildren<Button>(includeInactive: true)],
                }
            );

    private static AppRouterBinding Route(string action) =>
        new()
        {
            ViewEventName = $"{nameof(Button)}.{nameof(Button.OnClick)}",
            Controller = "GameSceneUI",
            Target = action,
        };

    /// <summary>The player's avatar with the level on it, which opens the profile.</summary>
    private static Node ProfileButton()
    {
        var node = Medallion(Icon(out var avatar, 84).Named("Avatar"))
            .Put(Chip(Palette.Accent, Label(out var level)).Anchor(Place.BottomRight, -6, -6))
            .Clickable(out var button)
            .Named("LevelMedallion");
        return node.With(
            new ProfileHudButtonViewModel
            {
                _avatarButton = button,
                _avatar = avatar,
                _levelText = level,
            },
            new Quarrin.ViewLayer.ViewServices.TransferAnimationFeature.TransferTargetPointViewModel { _id = "Experience" }
        );
    }
}
