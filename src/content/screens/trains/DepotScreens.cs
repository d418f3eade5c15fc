/*
 * Registers the depot's view states and builds their node trees: the window of cards, the screen
 * of a picked locomotive, the popup about new drivers and the drivers counter of the HUD. Register
 * gives each state a configuration; Add fills in what the depot scenes share, while the popup has
 * its own. The trees hold no player data: nodes bind by property name to view models attached
 * through With. Shared builders such as CardFace and Header therefore need the same property names
 * on each view model they serve. Parts that a component must refer to are kept in locals or passed
 * back through out parameters.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quarrin.Content.Models;
using Quarrin.Content.Screens.Popups;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.Model.CameraModels;
using Quarrin.UI.Back;
using Quarrin.UiLibrary.Animations.Impl;
using Quarrin.ViewModels.Trains;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.Trains;

/// <summary>
/// The locomotive depot: the window with the cards of a region's locomotives, and for the one picked, its model on the turntable
/// beside the window of its capacity and upgrade.
/// </summary>
public static partial class DepotScreens
{
    /// <summary>
    /// Both kinds of card use this width, and the list in the depot window is sized from it, so a
    /// change here also changes the window.
    /// </summary>
    private const float CardWidth = 300;
    /// <summary>
    /// Shared by the owned and the locked panel, which take the same place on the screen, so that
    /// stepping from one kind of locomotive to the other does not change the panel's width.
    /// </summary>
    private const float InfoWidth = 640;

    /// <summary>
    /// Three kinds of state are set up: the card window, the popup, and one state for each region
    /// whose name is found in the enum.
    /// </summary>
    public static void Register()
    {
        Add(nameof(ViewStates.TrainDepotWindow), "", DepotWindow);
        // Does not go through Add, because a popup lies over the current screen: it sets the popup
        // layer and leaves the view, scene and camera settings alone.
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{nameof(ViewStates.NewDriversAvailable)}",
            () =>
                new ViewStateConfiguration(nameof(ViewStates.NewDriversAvailable))
                {
                    uiLayer = ViewStateUiLayer.Popup,
                    makeWidgets = () => [Node.Template(NewDrivers).Require<Widget>()],
                }
        );
        // The region states are found by their names, so a new enum member that fits the pattern
        // is registered with no change here. Names that do not fit are passed over. They all get
        // the same builder, and only the region id differs.
        foreach (var state in Enum.GetNames<ViewStates>())
            if (LocomotiveState().Match(state) is { Success: true } match)
                Add(state, match.Groups["region"].Value, LocomotiveInfo);
    }

    /// <summary>
    /// Takes the region out of a state's name: locomotive_upgrade_north_dynamic would give north.
    /// The group needs at least one character, so the id passed to Add is never empty for these
    /// states, and Add then switches on preloading. The anchors keep out names that merely contain
    /// the pattern.
    /// </summary>
    [GeneratedRegex("^locomotive_upgrade_(?<region>.+)_dynamic$")]
    private static partial Regex LocomotiveState();

    /// <summary>After a level-up: a driver is for sale now, for coins or for goods.</summary>
    internal static Node NewDrivers()
    {
        // The amount and the icon are handed to the view model, which fills them in, so one row
        // can show a price in coins or in goods.
        var price = Row(Title(out var amount).Named("Price"), Icon(out var icon, 60)).Gap(8).Hug();
        // The two labels share one place in a Stack, and the view model gets both, one as coins
        // and one as resources, so that it can show the one that fits the price.
        var coins = Label("drivers_new_for_coins").Named("ForCoins");
        var goods = Label("drivers_new_for_goods").Named("ForGoods");
        // The click goes to the view model through the button field and not through OnClick as
        // elsewhere in these screens. BackKeyButton is on the same node, so the back key acts on
        // this button.
        var ok = ActionButton("drivers_new_ok", Tone.Confirm, out var button).Hug().Named("Ok").With(new BackKeyButton());
        return Group(
                "NewDriversAvailable",
                Backdrop(),
                Dialog(
                        "drivers_new_title",
                        Medallion(Icon("drivers", 120), 180),
                        Paragraph("drivers_new_text"),
                        Row(Stack(coins, goods), price).Gap(12).Hug(),
                        ok
                    )
                    .PopsIn()
            )
            .With(
                new Widget(),
                new NewDriversAvailableViewModel
                {
                    icons = [icon],
                    button = button,
                    coins = coins,
                    resources = goods,
                    amount = amount,
                }
            );
    }

    /// <summary>The HUD's drivers: those free out of all, and a sign while none is left.</summary>
    internal static Node DriversCounter() =>
        Plate(
                Icon("drivers", 56),
                Title()
                    .Light()
                    .BindFormat("drivers_free", nameof(DriversViewModel.FreeDrivers), nameof(DriversViewModel.MaxDrivers))
                    .Named("Drivers"),
                Chip(Tone.Alert, Label("drivers_all_busy").Light())
                    .Hug()
                    .BindActive(nameof(DriversViewModel.IsProgressHasMaxDrivers))
            )
            .Gap(10)
            .Hug()
            .Named("DriversCounter")
            .With(new DriversViewModel());

    /// <summary>Every depot screen shows the depot scene; a locomotive's also loads the models of its region.</summary>
    private static void Add(string state, string regionId, Func<Node> build) =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{state}",
            () =>
                new ViewStateConfiguration(state)
                {
                    makeWidgets = () => [Node.Template(build).Require<Widget>()],
                    changeView = true,
                    gameViewId = DepotViews.SceneName,
                    cameraType = CameraType.LocomotiveUpgrade,
                    preloadDynamicContent = regionId.Length > 0,
                    dynamicContentRegionId = regionId,
                }
        );

    internal static Node DepotWindow()
    {
        // Four columns, which the size of the scroll below must match: four cards of 300, three
        // gaps and 40 more. Change the number of columns and that sum together.
        var owned = Grid(4).Items(out var ownedCards, OwnedCard).Gap(Metrics.Gap);
        var locked = Grid(4).Items(out var lockedCards, LockedCard).Gap(Metrics.Gap);
        // The tabs row carries its own TrainDepotRegionViewModel, so picking a region is handled
        // apart from the window's other buttons.
        var tabs = Row().Items(out var regionTabs, RegionTab).Gap(Metrics.Gap);
        // ToArray matters because the counters are read twice, once to place them in the row and
        // once to collect their templates for detailsViews. Left as a lazy query, the second pass
        // would build four new counters, and the window would fill those instead of the ones on
        // screen.
        var details = Enumerable.Range(0, 4).Select(_ => DetailsCounter()).ToArray();
        // Three view models serve this tree. The row of tabs and the scrolled column have their
        // own, and the root holds TrainDepotWindow and the one that goes back. The names in the
        // bindings follow this split: HasObtainedLocomotives belongs to the column's selection
        // view model, IsSellButtonActive to the window. Moving a node out of its subtree can cut
        // it off from the property it names.
        return Group(
                "TrainDepotWindow",
                Window(
                        "depot",
                        "depot_title",
                        Row(
                                tabs.With(new TrainDepotRegionViewModel { container = regionTabs }),
                                Row([.. details]).Gap(Metrics.Gap).Named("Parts"),
                                Spacer(),
                                Label()
                                    .BindFormat("depot_spares", nameof(TrainDepotWindow.DuplicateTrainsCount))
                                    .BindActive(nameof(TrainDepotWindow.IsSellButtonActive)),
                                ActionButton("depot_sell_spares", Tone.Act)
                                    .Hug()
                                    .Named("SellSpares")
                                    .OnClick(nameof(TrainDepotWindow.ShowSellDuplicatePopupAsyncClicked))
                                    .BindActive(nameof(TrainDepotWindow.IsSellButtonActive)),
                                ActionButton("depot_buildings", Tone.Act)
                                    .Hug()
                                    .Named("Buildings")
                                    .OnClick(nameof(TrainDepotWindow.ShowBuildingsWindowClicked))
                                    .BindHidden(nameof(TrainDepotWindow.StationEnabled))
                            )
                            .Gap(Metrics.Gap),
                        Scroll(
                                Column(
                                        Title("depot_owned"),
                                        Note("depot_owned_empty")
                                            .Named("NoneOwned")
                                            .BindHidden(nameof(TrainDepotSelectionViewModel.HasObtainedLocomotives)),
                                        owned,
                                        Title("depot_to_obtain")
                                            .BindActive(nameof(TrainDepotSelectionViewModel.HasLockedLocomotives)),
                                        locked
                                    )
                                    .Gap(Metrics.Gap)
                                    .With(
                                        new TrainDepotSelectionViewModel
                                        {
                                            obtainedLocomotiveContainer = ownedCards,
                                            lockedLocomotiveContainer = lockedCards,
                                        }
                                    )
                            )
                            .Size(CardWidth * 4 + Metrics.Gap * 3 + 40, 660)
                    )
                    .OnClose(nameof(BackToPreviousStateViewModel.BackToPrevious))
                    .EscapeCloses()
            )
            .With(
                new Widget(),
                new TrainDepotWindow
                {
                    detailsViews =
                    [
                        .. details.Select(counter => counter.Require<Quarrin.Views.Currencies.CurrencyElementTemplate>()),
                    ],
                },
                new BackToPreviousStateViewModel()
            );
    }

    /// <summary>How many parts of one rarity the player holds, which upgrades cost.</summary>
    private static Node DetailsCounter() =>
        Row(
                Icon(48).BindIcon(nameof(Quarrin.Views.Currencies.CurrencyElementTemplate.IconPath)),
                Title()
                    .BindText<System.Numerics.BigInteger>(
                        nameof(Quarrin.Views.Currencies.CurrencyElementTemplate.CurrencyValue),
                        value => value.ToString(CultureInfo.CurrentCulture)
                    )
            )
            .Gap(6)
            .Hug()
            .Named("PartsCounter")
            .With(new Quarrin.Views.Currencies.CurrencyElementTemplate(), new NumberAnimation());

    /// <summary>
    /// The bindings here are plain strings, which the compiler does not check:
    /// RegionTabViewModelTemplate must have IsActive, IconPath and ClickOnTab under exactly these
    /// names.
    /// </summary>
    private static Node RegionTab()
    {
        // The node goes into the medallion, while the icon component is captured by the binding,
        // which loads a new sprite when the path changes.
        var image = Icon(out var icon, 64);
        // The order in the Stack puts the medallion over the accent group. The group is 96 wide
        // and the medallion 84, so 12 of the accent is left to frame the active tab.
        return Stack(
                Group("Selected")
                    .With(new Panel { Color = Palette.Accent, Radius = Metrics.Round })
                    .Size(96)
                    .BindActive("IsActive"),
                Medallion(image.Bind<string>("IconPath", path => icon.Sprite = Assets.Load<Sprite>(path)), 84)
            )
            .Size(96)
            .Named("RegionTab")
            .OnClick("ClickOnTab")
            .With(new Quarrin.Views.Panels.RegionTabViewModelTemplate());
    }

    /// <summary>A card's face: the locomotive's picture on its rarity, its name and type, and its capacity out of the most.</summary>
    private static Node[] CardFace() =>
        [
            Showcase(Palette.Sky, Picture(nameof(ObtainedLocomotiveViewModelTemplate.IconTrain), 240, 160).Named("Picture"))
                .Size(CardWidth - 36, 170),
            Title().BindKey(nameof(ObtainedLocomotiveViewModelTemplate.NameTrain)).Named("Name"),
            Chip(Palette.Accent, Label().Light().BindKey(nameof(ObtainedLocomotiveViewModelTemplate.TypeTrain)))
                .BindTint(nameof(ObtainedLocomotiveViewModelTemplate.NameColorTypeTrain))
                .Hug(),
            Row(
                    Icon("capacity", 40),
                    Label()
                        .BindFormat(
                            "depot_capacity",
                            nameof(ObtainedLocomotiveViewModelTemplate.CapacityTrain),
                            nameof(ObtainedLocomotiveViewModelTemplate.MaxCapacityTrain)
                        )
                )
                .Gap(8)
                .Hug(),
        ];

    /// <summary>
    /// Starts with the shared face and adds the marks that only an owned locomotive can have. Each
    /// mark has its own flag, so nothing in the layout stops two from showing together; which ones
    /// do is up to the view model.
    /// </summary>
    private static Node OwnedCard() =>
        Card(
                "OwnedLocomotive",
                [
                    .. CardFace(),
                    Note("depot_busy").BindActive(nameof(ObtainedLocomotiveViewModelTemplate.IsBusy)),
                    Note("depot_max_level").BindActive(nameof(ObtainedLocomotiveViewModelTemplate.IsMaxCapacity)),
                    Note("depot_can_upgrade")
                        .Tint(Tone.Confirm)
                        .BindActive(nameof(ObtainedLocomotiveViewModelTemplate.IsAvailableToUpgrade)),
                    Badge()
                        .Named("New")
                        .BindActive(nameof(ObtainedLocomotiveViewModelTemplate.IsNew))
                        .Anchor(Place.TopRight, -8, -8),
                ]
            )
            .Width(CardWidth)
            .Pointed(TutorialPointers.DepotLocomotive)
            .OnClick(nameof(ObtainedLocomotiveViewModelTemplate.ClickOnLocomotiveCard))
            // The tutorial lifts the cards above its own page through this canvas.
            .With(new Canvas { SortingOrder = 60 }, new ObtainedLocomotiveViewModelTemplate());

    /// <summary>
    /// CardFace names its properties through ObtainedLocomotiveViewModelTemplate, but this card is
    /// served by the locked template. Binding goes by name, so the locked template needs properties
    /// with the same names, such as IconTrain, NameTrain and CapacityTrain. Renaming one on the
    /// owned side alone would still compile and leave this card without it.
    /// </summary>
    private static Node LockedCard() =>
        Card("LockedLocomotive", [.. CardFace(), Row(Icon("lock", 36), Note("depot_locked")).Gap(8).Hug()])
            .Width(CardWidth)
            .Fade(0.8f)
            .OnClick(nameof(LockedLocomotiveViewModelTemplate.ClickOnLocomotiveCard))
            .With(new LockedLocomotiveViewModelTemplate());

    /// <summary>The picked locomotive stands on the turntable on the left; its window is on the right.</summary>
    internal static Node LocomotiveInfo()
    {
        // Kept in a local because it is used twice: as a child of the group, and as the source of
        // the window component that SelectedLocomotiveInfo needs.
        var owned = OwnedInfo();
        // Both panels are built and anchored to the same place. One is bound to IsObtained as
        // active and the other as hidden, so the same flag shows exactly one of them. Only the
        // owned window is handed over as a reference; the locked one is reached through the
        // binding alone.
        return Group(
                "SelectedLocomotiveInfo",
                owned.Anchor(Place.Right, Metrics.Margin, 0).BindActive(nameof(SelectedLocomotiveInfo.IsObtained)),
                LockedInfo().Anchor(Place.Right, Metrics.Margin, 0).BindHidden(nameof(SelectedLocomotiveInfo.IsObtained))
            )
            .With(
                new Widget(),
                new SelectedLocomotiveInfo { obtainedInfoWindow = owned.Require<ObtainedLocomotiveInfoWindow>() }
            );
    }

    /// <summary>Back to the depot's cards, also by Escape, and the steps to the previous and next locomotive.</summary>
    private static Node Header(string previous, string next, string nameProperty, string typeProperty, string colourProperty) =>
        Column(
                Row(
                        IconButton("back", Tone.Alert, 60)
                            .Named("Back")
                            .OnClick("BackClicked")
                            .With(new BackKeyButton())
                            .Pointed(TutorialPointers.LocomotiveBack),
                        IconButton("arrow_left", Tone.Act, 60).Named("Previous").OnClick(previous),
                        Heading().Tint(Palette.Ink).BindKey(nameProperty).Flex().Named("Name"),
                        IconButton("arrow_right", Tone.Act, 60).Named("Next").OnClick(next)
                    )
                    .Gap(Metrics.Gap),
                Chip(Palette.Accent, Label().Light().BindKey(typeProperty)).BindTint(colourProperty).Hug()
            )
            .Gap(10)
            .Align(Place.Center);

    /// <summary>
    /// The arguments are names of properties and not their values, so the owned and the locked
    /// panel can each pass the names from their own window class.
    /// </summary>
    private static Node Region(string keyProperty, string iconProperty)
    {
        // Icon gives the node for the row and the image component for the binding, which swaps the
        // sprite when the region's path changes.
        var picture = Icon(out var icon, 44);
        return Row(
                picture.Bind<string>(iconProperty, path => icon.Sprite = Assets.Load<Sprite>(path)),
                Label().BindKey(keyProperty)
            )
            .Gap(10)
            .Hug();
    }

    /// <summary>
    /// Builds the panel of an owned locomotive from the inside out: first the capacity block and
    /// its animations, then the service that plays them, then the window component, and last the
    /// column that holds them all. Header uses the plain name BackClicked, so this window and the
    /// locked one both need a method called that.
    /// </summary>
    private static Node OwnedInfo()
    {
        // The three animations come back through out parameters because they sit deep in the
        // block, on the text and on the bar, where the animation service could not easily tell the
        // two bar animations apart.
        var capacity = CapacityBlock(out var text, out var current, out var after);
        var prices = Row().Items(out var priceLines, PriceLine).Gap(Metrics.Gap);
        // An empty node of size 10 that marks where the collect animation ends. It is anchored to
        // the top of the panel, 120 in, and still has to be a child of the column below to have a
        // place on the screen.
        var target = Group("CollectPoint").Size(10).Anchor(Place.Top, 0, 120);
        // The panel component is attached by CapacityBlock in its last step and is fetched here
        // from the block's root, so that the window and the block's bindings use the same
        // instance.
        var capacityPanel = capacity.Require<ObtainedLocomotiveUpgradeCapacityPanel>();
        // Gets the target and the three animations now, but not its view model, which does not
        // exist yet.
        var animation = new TrainUpgradeAnimationService
        {
            collectAnimationTargetTransform = target,
            textCapacityObject = text,
            currentCapacityObject = current,
            afterUpgradeObject = after,
        };
        // The window and the service refer to each other, so one link has to wait: the window
        // takes the finished service here, and the next statement closes the circle.
        var window = new ObtainedLocomotiveInfoWindow { capacityPanel = capacityPanel, animationService = animation };
        // Without this line the service would have no view model, as the window could not be named
        // in the initializer above.
        animation.viewModel = window;
        // The price and the note about the top level use IsMaxUpgrade in opposite ways, so one
        // replaces the other. The buttons for upgrading, getting money, getting details and
        // selling each follow a flag of their own, and the choice between them rests with the
        // window. The prices have a separate view model on their row, which fills the container of
        // price lines. The window and the animation service join the same node at the end.
        return Column(
                Header(
                    nameof(ObtainedLocomotiveInfoWindow.SelectPreviousLocomotiveClicked),
                    nameof(ObtainedLocomotiveInfoWindow.SelectNextLocomotiveClicked),
                    nameof(ObtainedLocomotiveInfoWindow.LocomotiveLocalizationKey),
                    nameof(ObtainedLocomotiveInfoWindow.LocomotiveTypeLocalizationKey),
                    nameof(ObtainedLocomotiveInfoWindow.BackgroundColor)
                ),
                Region(
                    nameof(ObtainedLocomotiveInfoWindow.LocomotiveRegionLocalizationKey),
                    nameof(ObtainedLocomotiveInfoWindow.LocomotiveRegionIconPath)
                ),
                capacity,
                Column(
                        Title("depot_upgrade_price"),
                        prices.With(new UpgradePricePanelTemplate { currenciesContainer = priceLines })
                    )
                    .Gap(10)
                    .BindHidden(nameof(ObtainedLocomotiveInfoWindow.IsMaxUpgrade)),
                Note("depot_max_level").BindActive(nameof(ObtainedLocomotiveInfoWindow.IsMaxUpgrade)),
                Note("depot_busy").BindActive(nameof(ObtainedLocomotiveInfoWindow.IsLocomotiveBusy)),
                ActionButton("depot_upgrade", Tone.Confirm)
                    .Named("Upgrade")
                    .Pointed(TutorialPointers.LocomotiveUpgrade)
                    .OnClick(nameof(ObtainedLocomotiveInfoWindow.UpgradeSelectedLocomotiveAsync))
                    .BindActive(nameof(ObtainedLocomotiveInfoWindow.IsUpgradeButtonActive)),
                ActionButton("depot_get_money", Tone.Act)
                    .Named("GetMoney")
                    .OnClick(nameof(ObtainedLocomotiveInfoWindow.ShowNotEnoughMoneyPopupClicked))
                    .BindActive(nameof(ObtainedLocomotiveInfoWindow.IsGetMoneyButtonActive)),
                ActionButton("depot_get_details", Tone.Act)
                    .Named("GetDetails")
                    .OnClick(nameof(ObtainedLocomotiveInfoWindow.ShowUpgradeTrainBuyResPopupClicked))
                    .BindActive(nameof(ObtainedLocomotiveInfoWindow.IsGetDetailsButtonActive)),
                ActionButton("depot_sell", Tone.Alert)
                    .Named("Sell")
                    .OnClick(nameof(ObtainedLocomotiveInfoWindow.ShowSellLocomotivePopupClicked))
                    .BindActive(nameof(ObtainedLocomotiveInfoWindow.IsAbleToSell)),
                target
            )
            .OnCard()
            .Pad(28)
            .Gap(18)
            .Width(InfoWidth)
            .Named("OwnedLocomotiveWindow")
            .PopsIn()
            .With(window, animation);
    }

    /// <summary>
    /// The counterpart of OwnedInfo for a locomotive the player does not have. It needs no
    /// animations and no links between components, so its view models are created on the spot and
    /// bound by name.
    /// </summary>
    private static Node LockedInfo()
    {
        // The fill component is discarded because BindFill drives the bar itself. The bound
        // property belongs to LockedLocomotiveUpgradeCapacityPanel, so the bar has to stay inside
        // the inner column that carries it.
        var bar = ProgressBar(Tone.Act, out _).BindFill(nameof(LockedLocomotiveUpgradeCapacityPanel.CurrentCapacitySliderValue));
        // Two view models divide the panel: the inner column with the capacity has its own, and
        // the header, the region and the shop button use LockedLocomotiveInfoWindow on the
        // outside. The pad, gap and width repeat those of the owned panel, so change them in both.
        return Column(
                Header(
                    nameof(LockedLocomotiveInfoWindow.SelectPreviousLocomotiveClicked),
                    nameof(LockedLocomotiveInfoWindow.SelectNextLocomotiveClicked),
                    nameof(LockedLocomotiveInfoWindow.LocomotiveLocalizationKey),
                    nameof(LockedLocomotiveInfoWindow.LocomotiveTypeLocalizationKey),
                    nameof(LockedLocomotiveInfoWindow.BackgroundColor)
                ),
                Region(
                    nameof(LockedLocomotiveInfoWindow.LocomotiveRegionLocalizationKey),
                    nameof(LockedLocomotiveInfoWindow.LocomotiveRegionIconPath)
                ),
                Column(
                        Row(
                                Icon("capacity", 44),
                                Title()
                                    .BindFormat(
                                        "depot_capacity_range",
                                        nameof(LockedLocomotiveUpgradeCapacityPanel.CurrentCapacity),
                                        nameof(LockedLocomotiveUpgradeCapacityPanel.MaxCapacity)
                                    )
                            )
                            .Gap(10),
                        bar
                    )
                    .Gap(10)
                    .With(new LockedLocomotiveUpgradeCapacityPanel()),
                Row(Icon("lock", 40), Label("depot_locked_hint")).Gap(10),
                ActionButton("depot_find_in_shop", Tone.Act)
                    .Named("FindInShop")
                    .OnClick(nameof(LockedLocomotiveInfoWindow.FindLocomotiveClicked))
            )
            .OnCard()
            .Pad(28)
            .Gap(18)
            .Width(InfoWidth)
            .Named("LockedLocomotiveWindow")
            .PopsIn()
            .With(new LockedLocomotiveInfoWindow());
    }

    /// <summary>The capacity now and after the upgrade: one bar, whose paler part is what the upgrade adds.</summary>
    private static Node CapacityBlock(out NumberAnimation text, out FloatAnimation current, out FloatAnimation after)
    {
        // Assigned at the top since the caller needs these very instances. They are attached
        // further down, the number animation to the capacity title and the two float animations to
        // the bar.
        text = new NumberAnimation();
        current = new FloatAnimation();
        after = new FloatAnimation();
        // The front fill, for the capacity held now. It is not a raycast target, so it does not
        // catch the pointer.
        var now = new Panel
        {
            Color = Tone.Confirm,
            Radius = Metrics.Round,
            Gradient = 0.2f,
            Gloss = 0.35f,
            RaycastTarget = false,
        };
        // The bar's own fill shows the capacity after the upgrade, and the panel for the present
        // capacity is put over it, inset by 3. With shares of 0.4 now and 0.55 after, the front
        // covers the bar up to 0.4 and the paler fill shows from there to 0.55. With equal shares
        // the front hides nearly all of the fill behind it. The order is essential: with the
        // layers swapped, the larger share would cover the smaller.
        var bar = ProgressBar(Palette.Meadow, out var next)
            .Put(Group("Now").With(now).Fill(3))
            .Bind<float>(
                nameof(ObtainedLocomotiveUpgradeCapacityPanel.CurrentCapacitySliderValue),
                share => now.FillAmount = share
            )
            .Bind<float>(
                nameof(ObtainedLocomotiveUpgradeCapacityPanel.CapacityAfterUpgradeSliderValue),
                share => next.FillAmount = share
            );
        // The chip with the gain shows only while IsAbleToUpgrade holds. The panel component goes
        // on the outermost column so that it covers the title, the chip and the bar, and so that
        // OwnedInfo can fetch it from the returned node.
        return Column(
                Row(
                        Icon("capacity", 44),
                        Title()
                            .BindFormat(
                                "depot_capacity",
                                nameof(ObtainedLocomotiveUpgradeCapacityPanel.CurrentCapacity),
                                nameof(ObtainedLocomotiveUpgradeCapacityPanel.MaxCapacity)
                            )
                            .Named("Capacity")
                            .With(text),
                        Spacer(),
                        Chip(
                                Tone.Confirm,
                                Label()
                                    .Light()
                                    .BindFormat(
                                        "depot_capacity_gain",
                                        nameof(ObtainedLocomotiveUpgradeCapacityPanel.UpgradeCapacityDelta)
                                    )
                            )
                            .Named("Gain")
                            .Hug()
                            .BindActive(nameof(ObtainedLocomotiveUpgradeCapacityPanel.IsAbleToUpgrade))
                    )
                    .Gap(10),
                bar.With(current, after)
            )
            .Gap(10)
            .Named("CapacityPanel")
            .With(new ObtainedLocomotiveUpgradeCapacityPanel());
    }

    /// <summary>One line of the upgrade's price, in red while the player holds too little.</summary>
    private static Node PriceLine()
    {
        // The node and its image are kept apart: the first goes into the row, and the second is
        // what the binding changes when the currency's icon path arrives.
        var picture = Icon(out var icon, 52);
        // The number is written by the player's current culture, as in the counters of the depot
        // window. Those bind a BigInteger and this one an int, and the type given to BindText has
        // to match the type of the property.
        var amount = Title()
            .BindText<int>(
                nameof(UpgradePriceViewModelTemplate.CurrencyValue),
                value => value.ToString(CultureInfo.CurrentCulture)
            );
        // The colour is bound on the row but applied to the amount, whose Text is looked up when
        // the value changes. Both outcomes set a colour, so a line that turned to Tone.Alert goes
        // back to Palette.Ink once the player holds enough.
        return Row(
                picture.Bind<string>(
                    nameof(UpgradePriceViewModelTemplate.CurrencyIcon),
                    path => icon.Sprite = Assets.Load<Sprite>(path)
                ),
                amount
            )
            .Gap(8)
            .Hug()
            .Named("PriceLine")
            .Bind<bool>(
                nameof(UpgradePriceViewModelTemplate.IsEnough),
                enough => amount.First<Text>().Color = enough ? Palette.Ink : Tone.Alert
            )
            .With(new UpgradePriceViewModelTemplate());
    }

    /// <summary>
    /// Shows a sprite whose path comes from a bound property, at a fixed size. CardFace asks for
    /// 240 by 160 inside a showcase of 264 by 170, the card's width less 36.
    /// </summary>
    private static Node Picture(string property, float width, float height)
    {
        // The image ignores the pointer, so a click on the picture is left to the card, which has
        // the click handler.
        var picture = Group("Picture").With(new Image { RaycastTarget = false }).Size(width, height);
        var image = picture.Require<Image>();
        // A null or empty path clears the sprite and does not reach Assets.Load. This also removes
        // the previous picture when the property loses its value.
        return picture.Bind<string>(
            property,
            path => image.Sprite = string.IsNullOrEmpty(path) ? null : Assets.Load<Sprite>(path)
        );
    }
}
