/*
 * Builds the station store's windows and its production popup as node trees, and registers a
 * factory for each under a view state. A window method first makes its lists and resource panel,
 * which hand back containers through out parameters, then wraps them in Shell and gives those
 * containers to the view model it adds to the root. The card and line methods are item templates:
 * a list takes the method itself, and the view model works through the list's container. Nodes and
 * view models meet by member name, passed as a string, so the compiler does not check that the
 * view model in place has the member.
 */
using System.Globalization;
using Quarrin.ConstructionOnStation;
using Quarrin.Content.Screens.Popups;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.StationStore;
using Quarrin.UiLibrary;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.Station;

/// <summary>The station store: its groups, the houses, the factories and the stored buildings, each a window of cards with the resources their prices use.</summary>
internal static class StationStoreScreen
{
    /// <summary>
    /// Houses and stored buildings use this width as it is; a factory card adds 40 and comes to
    /// 290, as it also holds a row of products with an info button.
    /// </summary>
    private const float CardWidth = 250;

    /// <summary>
    /// Ties the view states to their window methods. A state opened by the view state service finds
    /// its window by the path registered here, so this has to run before any of them is opened.
    /// </summary>
    public static void Register()
    {
        Add(ViewStates.StationStoreWindow, StoreWindow);
        Add(ViewStates.StationBuildingsStoreWindow, HousesWindow);
        Add(ViewStates.StationFactoriesStoreWindow, FactoriesWindow);
        Add(ViewStates.StationStorageWindow, StorageWindow);
        Add(ViewStates.FactoryProductionPopup, ProductionPopup);
    }

    /// <summary>
    /// The path and the configuration's name both come from the enum member's name, so
    /// StationStoreWindow is registered as the configurations path followed by
    /// "/StationStoreWindow", and renaming the member moves both. The nodes are built when
    /// makeWidgets is invoked, not when the configuration is made. Require asks the root for a
    /// Widget, which Shell puts there; a window built without Shell has to add its own.
    /// </summary>
    private static void Add(ViewStates state, Func<Node> window) =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{state}",
            () => new ViewStateConfiguration(state.ToString()) { makeWidgets = () => [Node.Template(window).Require<Widget>()] }
        );

    /// <summary>
    /// The common frame. The root gets the Widget that Add requires and the view model that answers
    /// the close button; callers then add their own view model to the same root with a further
    /// With. The close button is also marked as a tutorial pointer, so lessons depend on the part
    /// keeping the name "Close".
    /// </summary>
    private static Node Shell(string name, string icon, string titleKey, params ReadOnlySpan<Node?> body) =>
        Group(
                name,
                Window(icon, titleKey, body)
                    .OnClose(nameof(BackToPreviousStateViewModel.BackToPrevious))
                    .At("Close", close => close.Pointed(TutorialPointers.StoreClose))
                    .EscapeCloses()
            )
            .With(new Widget(), new BackToPreviousStateViewModel());

    /// <summary>The first window: a button for each group, and the resources that the buildings' prices use.</summary>
    public static Node StoreWindow()
    {
        // The panel's view model already sits on the panel's node; the same instance goes to
        // StationStoreViewModel below, so that what the window puts in it appears in this panel.
        var resources = ResourcesPanel(out var panel);
        // Each group carries the view model that owns its open command, because the three commands
        // belong to three different types and the root's StationStoreViewModel is not the one
        // named.
        return Shell(
                "StationStoreWindow",
                "station",
                "station_store_title",
                Row(
                        Group_(
                                "station_store_houses",
                                "house",
                                nameof(StationStoreBuildingsGroupViewModel.ShowStationBuildingsStoreWindowClicked)
                            )
                            .With(new StationStoreBuildingsGroupViewModel()),
                        Group_(
                                "station_store_factories",
                                "factory",
                                nameof(StationStoreFactoriesGroupViewModel.ShowStationFactoriesStoreWindowClicked)
                            )
                            .With(new StationStoreFactoriesGroupViewModel()),
                        Group_(
                                "station_store_storage",
                                "storage",
                                nameof(StationStoreStorageGroupViewModel.ShowStationStorageWindowClicked)
                            )
                            .With(new StationStoreStorageGroupViewModel())
                    )
                    .Gap(Metrics.Gap),
                resources
            )
            .With(new StationStoreViewModel { _resources = panel });
    }

    /// <summary>
    /// The key has four uses: the card's first name, its title, the button's tutorial pointer and,
    /// with "_group" added, the final node name. For houses that gives
    /// "station_store_houses_group". Changing a key therefore touches texts and lessons too. The
    /// underscore in the method's name matters: a method called Group in this class would be found
    /// before the imported one that Shell calls.
    /// </summary>
    private static Node Group_(string key, string icon, string command) =>
        Card(key, Icon(icon, 140), Title(key), ActionButton("station_store_open", Tone.Act).OnClick(command).Pointed(key))
            .Width(300)
            .Named($"{key}_group");

    /// <summary>The three groups as tabs over each list, the shown one marked.</summary>
    private static Node GroupTabs(int selected)
    {
        // As with Group_, the underscore keeps the local function from hiding the imported Tab
        // that it calls.
        Node Tab_(int index, string key, string command, Tolvek.Core.Ui.ViewModelBehaviour viewModel)
        {
            var tab = Tab(key, out var button, out var mark);
            // HousesWindow passes 0, FactoriesWindow 1 and StorageWindow 2, so these numbers must
            // stay in step with the indexes given below. With selected at 1, the factories tab has
            // its mark on and the other two have it off.
            mark.SetActive(index == selected);
            // The tab gets its own view model, as the command is a member of that type and not of
            // the window's view model.
            return tab.OnClick(command).Named($"{key}_tab").With(viewModel);
        }
        return Tabs(
            Tab_(
                0,
                "station_store_houses",
                nameof(StationStoreBuildingsGroupViewModel.ShowStationBuildingsStoreWindowClicked),
                new StationStoreBuildingsGroupViewModel()
            ),
            Tab_(
                1,
                "station_store_factories",
                nameof(StationStoreFactoriesGroupViewModel.ShowStationFactoriesStoreWindowClicked),
                new StationStoreFactoriesGroupViewModel()
            ),
            Tab_(
                2,
                "station_store_storage",
                nameof(StationStoreStorageGroupViewModel.ShowStationStorageWindowClicked),
                new StationStoreStorageGroupViewModel()
            )
        );
    }

    /// <summary>
    /// The three tabs' windows are of one size, so that switching tabs leaves the window, its title and its tabs where they were:
    /// their lists are as high, and so is the line below them, even where it holds nothing.
    /// </summary>
    private const float ListHeight = 600;

    /// <summary>
    /// The height is set here and not taken from the children, which is why StorageWindow can call
    /// this with none and still fill the line.
    /// </summary>
    private static Node Footer(params ReadOnlySpan<Node?> children) =>
        Row(children).Gap(Metrics.Gap).Align(Place.Center).Height(84).Named("Footer");

    /// <summary>
    /// The house list. Its cards show prices, so the window's view model gets the resource panel as
    /// well as the card container.
    /// </summary>
    public static Node HousesWindow()
    {
        // HouseCard is passed as a method, not called: it is the template for an item of the
        // container. Top alignment keeps the pictures level when cards differ in height.
        var cards = Row().Items(out var container, HouseCard).Gap(Metrics.Gap).Align(Place.Top);
        var resources = ResourcesPanel(out var panel);
        return Shell(
                "StationBuildingsStoreWindow",
                "house",
                "station_store_houses",
                GroupTabs(0),
                ScrollAcross(cards).Size(1400, ListHeight),
                Footer(resources)
            )
            .With(new StationBuildingsStoreViewModel { container = container, resources = panel });
    }

    /// <summary>
    /// Follows the same steps as HousesWindow, with the factory card as the item template and the
    /// second tab marked.
    /// </summary>
    public static Node FactoriesWindow()
    {
        var cards = Row().Items(out var container, FactoryCard).Gap(Metrics.Gap).Align(Place.Top);
        var resources = ResourcesPanel(out var panel);
        // The people count from the HUD stands beside the resources, since a factory card can ask
        // for people as well as for its price.
        return Shell(
                "StationFactoriesStoreWindow",
                "factory",
                "station_store_factories",
                GroupTabs(1),
                ScrollAcross(cards).Size(1400, ListHeight),
                Footer(HudScreen.People(), resources)
            )
            .With(new StationFactoriesStoreViewModel { container = container, resources = panel });
    }

    /// <summary>
    /// Stored buildings have no price on their cards, so this window has no resource panel and its
    /// view model takes just the card container.
    /// </summary>
    public static Node StorageWindow()
    {
        var cards = Row().Items(out var container, StoredCard).Gap(Metrics.Gap).Align(Place.Top);
        // The list and the empty note follow the same property in opposite ways, so one of them is
        // shown at a time. Binding them to different properties could show both, doubling the
        // height, or neither.
        return Shell(
                "StationStorageWindow",
                "storage",
                "station_store_storage",
                GroupTabs(2),
                ScrollAcross(cards).Size(1400, ListHeight).BindActive(nameof(StationStorageViewModel.HasItemsToDisplay)),
                // As large as the list it stands for, so that the window keeps its size when the tabs are switched.
                EmptyNote("storage", "station_store_storage_empty")
                    .Size(1400, ListHeight)
                    .BindHidden(nameof(StationStorageViewModel.HasItemsToDisplay)),
                Footer()
            )
            .With(new StationStorageViewModel { container = container });
    }

    /// <summary>What the factory chosen in the store makes.</summary>
    public static Node ProductionPopup()
    {
        // The lines use the same view model type as the resource panel's, but read its level and
        // closed state instead of its count.
        var products = Row().Items(out var container, ProductLine).Gap(Metrics.Gap);
        // The title is made without a key because its text depends on the factory: BindKey takes
        // the key from LocalizedFactoryName. The window's own title stays fixed.
        return Shell(
                "FactoryProductionPopup",
                "factory",
                "station_store_products",
                Title().BindKey(nameof(FactoryProductionPopup.LocalizedFactoryName)),
                products
            )
            .With(new FactoryProductionPopup { _resourceContainer = container });
    }

    /// <summary>
    /// Returns the node and hands out its view model, so that a window can pass the panel on to its
    /// own view model. The view model sits on the same node that HasResources hides, so the heading
    /// goes away along with the empty row.
    /// </summary>
    private static Node ResourcesPanel(out ResourcesPanelViewModel panel)
    {
        var row = Row().Items(out var container, ResourceLine).Gap(Metrics.Gap);
        panel = new ResourcesPanelViewModel { container = container };
        return Well(Note("station_store_your_resources"), row)
            .BindActive(nameof(ResourcesPanelViewModel.HasResources))
            .With(panel);
    }

    /// <summary>
    /// The out variables are set while Row's arguments are evaluated, before the chained calls run,
    /// so the bindings can use image and count. BigInteger is written in its general format, with
    /// no group separators: 1234567 is shown as "1234567". The type argument of Bind has to match
    /// the property, as a name in a string carries no type.
    /// </summary>
    private static Node ResourceLine() =>
        Row(Icon(out var image, 48), Label(out var count))
            .Gap(6)
            .BindPicture(nameof(StoreResourceViewModelTemplate.ResourceIcon), image)
            .Bind<System.Numerics.BigInteger>(
                nameof(StoreResourceViewModelTemplate.Count),
                value => count.Value = value.ToString(CultureInfo.CurrentCulture)
            )
            .Named("Resource")
            .With(new StoreResourceViewModelTemplate());

    /// <summary>
    /// A product of the popup: the level note appears just for a closed one, while the picture is
    /// shown in both cases.
    /// </summary>
    private static Node ProductLine() =>
        Column(
                Icon(out var image, 72),
                Note()
                    .BindFormat("station_store_level", nameof(StoreResourceViewModelTemplate.Level))
                    .BindActive(nameof(StoreResourceViewModelTemplate.IsClosed))
            )
            .Gap(4)
            .BindPicture(nameof(StoreResourceViewModelTemplate.ResourceIcon), image)
            .Named("Product")
            .With(new StoreResourceViewModelTemplate());

    /// <summary>One price a line: two to a line squeezed the four-digit ones in a narrow card.</summary>
    private static Node PriceList(out CollectionContainer container) =>
        Column().Items(out container, PriceLine).Gap(4).Align(Place.Center);

    /// <summary>
    /// Amount and colour are bound apart, so a change in what the player holds can recolour the
    /// price without rewriting its text. HasEnough false gives the alert colour, true the ink
    /// colour.
    /// </summary>
    private static Node PriceLine() =>
        Row(Icon(out var image, 40), Label(out var count))
            .Gap(4)
            .BindPicture(nameof(PriceViewModelTemplate.Icon), image)
            .Bind<System.Numerics.BigInteger>(
                nameof(PriceViewModelTemplate.Count),
                value => count.Value = value.ToString(CultureInfo.CurrentCulture)
            )
            .Bind<bool>(nameof(PriceViewModelTemplate.HasEnough), enough => count.Color = enough ? Palette.Ink : Tone.Alert)
            .Named("Price")
            .With(new PriceViewModelTemplate());

    /// <summary>
    /// Build when everything is held; else the way to what is missing: coins first, then materials. Below the building's level no
    /// coins or materials would build it yet: it offers neither, only a Build that cannot be pressed beside the level it needs.
    /// </summary>
    private static Node Buttons(string canBuild) =>
        Column(
                ActionButton("station_store_build", Tone.Confirm)
                    .OnClick(nameof(BuildingViewModelTemplate.ClickBuild))
                    .BindInteractable(canBuild)
                    .BindActive(nameof(BuildingViewModelTemplate.HasEnoughMoney)),
                Column(
                        ActionButton("station_store_need_coins", Tone.Act)
                            .OnClick(nameof(BuildingViewModelTemplate.ClickShowNotEnoughMoneyPopup))
                            .BindInteractable(canBuild)
                            .BindHidden(nameof(BuildingViewModelTemplate.HasEnoughCurrency)),
                        Stack(
                                ActionButton("station_store_buy_materials", Tone.Act)
                                    .OnClick(nameof(BuildingViewModelTemplate.ClickShowStationStoreBuyMaterialsPopup))
                                    .BindInteractable(canBuild)
                                    .BindHidden(nameof(BuildingViewModelTemplate.HasEnoughResource))
                            )
                            .Named("Materials")
                            .BindActive(nameof(BuildingViewModelTemplate.HasEnoughCurrency))
                    )
                    .Named("Missing")
                    .BindActive(nameof(BuildingViewModelTemplate.HasEnoughLevel)),
                Stack(
                        ActionButton("station_store_build", Tone.Confirm)
                            .BindInteractable(canBuild)
                            .BindHidden(nameof(BuildingViewModelTemplate.HasEnoughMoney))
                    )
                    .Named("Locked")
                    .BindHidden(nameof(BuildingViewModelTemplate.HasEnoughLevel))
            )
            .Named("BuildButtons");

    /// <summary>A lesson's hand finds a card's build button, or what stands in for it, by the building's id.</summary>
    private static Node WithBuildPointer(this Node card, string idProperty)
    {
        // The pointer goes on the column that holds all the button variants, so it stays valid
        // whichever of them is shown. The card must already contain the node named by Buttons:
        // without it Find gives null and this line throws. A stored card has no such column and so
        // cannot use this method.
        var pointer = card.Find("BuildButtons")!.Add<Quarrin.Tutorial.Pointers.TutorialHandPointer>();
        // The building's id is not known while the template is built, so the pointer's id is set
        // through the binding.
        return card.Bind<string>(idProperty, id => pointer.Id = TutorialPointers.Build(id));
    }

    /// <summary>
    /// The price container is made before the card, because the view model needs it in its
    /// initializer. The build pointer comes last, once Buttons is in the tree.
    /// </summary>
    private static Node HouseCard()
    {
        var prices = PriceList(out var container);
        // Take a house whose level is reached, with coins held but materials short. HasEnoughMoney
        // is false, so Build is hidden; "Missing" is active, its coins button is hidden and
        // "Materials" is active, so the button to buy materials is the one left. "Locked" stays
        // hidden because the level is enough.
        return Card(
                "HouseCard",
                Icon(out var image, 120),
                Title().BindKey(nameof(BuildingViewModelTemplate.LocalizationName)),
                Note().BindFormat("station_store_brings_people", nameof(BuildingViewModelTemplate.PeopleCount)),
                prices,
                Note()
                    .BindFormat("station_store_level", nameof(BuildingViewModelTemplate.RequiredLevel))
                    .BindHidden(nameof(BuildingViewModelTemplate.HasEnoughLevel)),
                Note("station_store_full").BindHidden(nameof(BuildingViewModelTemplate.HasEmptySlots)),
                Spacer(),
                Buttons(nameof(BuildingViewModelTemplate.CanBuild))
            )
            .BindPicture(nameof(BuildingViewModelTemplate.StoreIcon), image)
            .Width(CardWidth)
            .With(new BuildingViewModelTemplate { container = container })
            .WithBuildPointer(nameof(BuildingViewModelTemplate.Id));
    }

    /// <summary>
    /// Has two containers, one for prices and one for product slots, and they must reach the
    /// matching fields, as each list has its own item template. Buttons takes its member names from
    /// BuildingViewModelTemplate, so BuildingFactoryViewModelTemplate has to offer members with
    /// those same names.
    /// </summary>
    private static Node FactoryCard()
    {
        var prices = PriceList(out var container);
        var products = Row().Items(out var productContainer, ProductSlot).Gap(6);
        // Shown while people are lacking. The plus button opens the houses window, so it carries
        // the view model that owns that command, whereas IsShowPlus is a member of the card's view
        // model.
        var people = Row(
                Note().BindFormat("station_store_people", nameof(BuildingFactoryViewModelTemplate.RequiredPeopleCount)),
                IconButton("plus", Tone.Act, 48)
                    .OnClick(nameof(StationStoreBuildingsGroupViewModel.ShowStationBuildingsStoreWindowClicked))
                    .BindActive(nameof(BuildingFactoryViewModelTemplate.IsShowPlus))
                    .With(new StationStoreBuildingsGroupViewModel())
            )
            .Gap(6)
            .BindHidden(nameof(BuildingFactoryViewModelTemplate.HasEnoughPeople));
        // Once IsBuilt is true, the prices and the whole button column are hidden and the built
        // note takes their place; the products and the info button remain.
        return Card(
                "FactoryCard",
                Icon(out var image, 120),
                Title().BindKey(nameof(BuildingFactoryViewModelTemplate.LocalizationName)),
                Row(
                        products,
                        IconButton("info", Tone.Act, 48)
                            .OnClick(nameof(BuildingFactoryViewModelTemplate.ShowProductionPopupClicked))
                    )
                    .Gap(8),
                prices.BindHidden(nameof(BuildingFactoryViewModelTemplate.IsBuilt)),
                Note()
                    .BindFormat("station_store_level", nameof(BuildingFactoryViewModelTemplate.RequiredLevel))
                    .BindHidden(nameof(BuildingFactoryViewModelTemplate.HasEnoughLevel)),
                people,
                Note("station_store_built").BindActive(nameof(BuildingFactoryViewModelTemplate.IsBuilt)),
                Note("station_store_full").BindHidden(nameof(BuildingFactoryViewModelTemplate.HasEmptySlots)),
                Spacer(),
                Buttons(nameof(BuildingFactoryViewModelTemplate.CanBuild))
                    .BindHidden(nameof(BuildingFactoryViewModelTemplate.IsBuilt))
            )
            .BindPicture(nameof(BuildingFactoryViewModelTemplate.StoreIcon), image)
            .Width(CardWidth + 40)
            .With(new BuildingFactoryViewModelTemplate { priceContainer = container, resourceContainer = productContainer })
            .WithBuildPointer(nameof(BuildingFactoryViewModelTemplate.Id));
    }

    /// <summary>A product of a factory card: open, locked with its level, or the number of products beyond the three shown.</summary>
    private static Node ProductSlot()
    {
        // The three states bind to members of ResourceStatefulViewModel, which sits on the outer
        // stack, while the view model added to each state stands for that state alone.
        var open = Icon(out var openImage, 48)
            .BindPicture(nameof(ResourceStatefulViewModel.ResourceIcon), openImage)
            .With(new OpenResourceViewModel());
        // The product stays recognisable at 0.4 of its strength, with the lock drawn over it
        // because it is the later child of the stack.
        var closed = Stack(Icon(out var closedImage, 48).Fade(0.4f), Icon("lock", 28))
            .BindPicture(nameof(ResourceStatefulViewModel.ResourceIcon), closedImage)
            .With(new ClosedResourceViewModel());
        // A count of 4 is shown as "+4".
        var other = Label(out var more)
            .Bind<int>(nameof(ResourceStatefulViewModel.OtherResourcesCount), count => more.Value = $"+{count}")
            .With(new OtherResourcesViewModel());
        // All three start hidden, so that they do not lie over one another before a state is
        // chosen. The container sits on their parent and is handed to the slot's view model.
        var states = Stack(open.Hidden(), closed.Hidden(), other.Hidden())
            .With(new StateContainer(), out StateContainer container);
        // The fixed size keeps the slots of a row equal, whichever state is shown.
        return Stack(states).Size(56).Named("ProductSlot").With(new ResourceStatefulViewModel { stateContainer = container });
    }

    /// <summary>
    /// A building already owned: no prices, no build buttons and no build pointer. HasEmptySlots
    /// drives both the note and the button, so when no slot is free the note appears and the place
    /// button cannot be pressed.
    /// </summary>
    private static Node StoredCard() =>
        Card(
                "StoredCard",
                Icon(out var image, 120),
                Title().BindKey(nameof(BuildingInStorageViewModelTemplate.Name)),
                Note().BindFormat("station_store_brings_people", nameof(BuildingInStorageViewModelTemplate.PeopleCount)),
                Note().BindFormat("station_store_in_storage", nameof(BuildingInStorageViewModelTemplate.AmountInStorage)),
                Note("station_store_full").BindHidden(nameof(BuildingInStorageViewModelTemplate.HasEmptySlots)),
                Spacer(),
                ActionButton("station_store_place", Tone.Confirm)
                    .OnClick(nameof(BuildingInStorageViewModelTemplate.SpawnClicked))
                    .BindInteractable(nameof(BuildingInStorageViewModelTemplate.HasEmptySlots))
            )
            .BindPicture(nameof(BuildingInStorageViewModelTemplate.Icon), image)
            .Width(CardWidth)
            .With(new BuildingInStorageViewModelTemplate());
}
