/*
 * Builds the storage window and its three popups as node trees and registers each one as a view
 * state. Register hands the builders to State, which wraps each in a configuration kept under the
 * state's name. A builder lays out its nodes, collects the buttons, texts and icons that the
 * helpers give back through out parameters, and puts them into the fields of a widget or view
 * model. No storage data is read here, so the trees start blank and the view models work on them
 * later. Every root needs a Widget, because State asks the finished tree for one.
 */
using Quarrin.Content.Screens.Popups;
using Quarrin.UI.Back;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.Views.ViewModels.Storage;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Core.Ui;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.Storage;

/// <summary>
/// The storage window, with a tab of cards for each kind of resource, its fill bar and its upgrade, and the storage's three popups:
/// the level a resource needs, the level an upgrade needs, and the upgrade itself.
/// </summary>
public static class StorageScreens
{
    public static void Register()
    {
        State(ViewStates.StorageWindow, StorageWindow, ViewStateUiLayer.Window);
        State(ViewStates.NotEnoughLevelPopup, NotEnoughLevelPopup, ViewStateUiLayer.Popup);
        State(ViewStates.StorageCautionPopup, CautionPopup, ViewStateUiLayer.Popup);
        State(ViewStates.StorageUpgradePopup, UpgradePopup, ViewStateUiLayer.Popup);
    }

    public static Node StorageWindow()
    {
        // Each Tab call gives back the button that picks the tab and the node that marks it as
        // selected. Both go to the widget below, so keep the three calls matched with its regular,
        // special and temporary fields.
        var regularTab = Tab("storage_tab_resources", out var regularButton, out var regularSelected);
        var specialTab = Tab("storage_tab_instruments", out var specialButton, out var specialSelected);
        var temporaryTab = Tab("storage_tab_temporary", out var temporaryButton, out var temporarySelected);
        // Only the regular list passes a key for an empty note; the other two get a null note and
        // a bare scroll.
        var regular = Cards(out var regularList, "storage_empty");
        var special = Cards(out var specialList);
        var temporary = Cards(out var temporaryList);
        // The view model comes back through an out parameter because it already sits on its own
        // node. The widget must hold that same instance, as a new one would be tied to no nodes.
        var capacity = Capacity(out var capacityViewModel);
        var upgrade = Upgrade(out var upgradeViewModel);
        var tabs = Tabs(regularTab.Named("ResourcesTab"), specialTab.Named("InstrumentsTab"), temporaryTab.Named("TemporaryTab"))
            .Align(Place.Left);
        // Each Active array pairs a tab's selected mark with its list, so that the two can be
        // switched as one. The three lists lie in one Stack and none is hidden here, so these
        // arrays are what lets the widget leave a single list in view. The last two tabs are also
        // handed over as whole nodes, the first only as a button.
        var widget = new StorageWindowWidget
        {
            tabBar = tabs,
            capacityViewModel = capacityViewModel,
            upgradeViewModel = upgradeViewModel,
            resourcesTabButton = regularButton,
            instrumentsTabButton = specialButton,
            temporaryTabButton = temporaryButton,
            instrumentsTabObject = specialTab,
            temporaryTabObject = temporaryTab,
            regularResource = regularList,
            specialResource = specialList,
            tempResource = temporaryList,
            regularActive = [regularSelected, regular],
            specialActive = [specialSelected, special],
            temporaryActive = [temporarySelected, temporary],
        };
        // OnClose binds by method name. The compiler checks that BackToPrevious exists, but not
        // that the tree holds its view model, so the one in With must stay for the close button to
        // work.
        return Group(
                "StorageWindow",
                Window(
                        "storage",
                        "storage_title",
                        Row(capacity.Flex(), upgrade).Gap(40).Width(1100),
                        tabs,
                        Stack(regular, special, temporary).Width(1100).Height(430)
                    )
                    .OnClose(nameof(BackToPreviousStateViewModel.BackToPrevious))
                    .At("Close", close => close.With(new BackKeyButton()))
            )
            .With(new Widget(), widget, new BackToPreviousStateViewModel());
    }

    public static Node NotEnoughLevelPopup()
    {
        // Localized gives back the text's LocalizedProperty. The key is set at build time and the
        // same object goes into levelTexts, so the widget receives a text that already knows its
        // sentence.
        var text = Paragraph().Localized(out var caption).Named("RequiredLevel");
        caption.AddKey("storage_level_needed");
        return Popup(
            "NotEnoughLevelPopup",
            "level",
            "storage_locked_title",
            new NotEnoughLevelWidget { levelTexts = [caption] },
            text
        );
    }

    public static Node CautionPopup()
    {
        var text = Paragraph().Localized(out var caption).Named("RequiredLevel");
        caption.AddKey("storage_upgrade_level_needed");
        return Popup(
            "StorageCautionPopup",
            "storage",
            "storage_upgrade_title",
            new StorageCautionPopupWidget { levelTexts = [caption] },
            text
        );
    }

    public static Node UpgradePopup()
    {
        // Neither number has a key here; their texts reach the widget through capacityTexts and
        // nextCapacityTexts.
        var now = Title().Localized(out var capacity).Named("Capacity");
        var next = Title().Tint(Tone.Confirm).Localized(out var nextCapacity).Named("NextCapacity");
        var buy = PriceButton("storage_upgrade", Tone.Confirm, out var button, out var currency, out var price)
            .Named("Upgrade")
            .Hug();
        // A LocalizedProperty already on the price label is reused, so that the label doesn't end
        // up with two. Only when Get finds none is one added, with a single argument in place.
        var caption = price.Node.Get<LocalizedProperty>() ?? price.Node.Add(new LocalizedProperty().AddArgs(""));
        // The underscore is needed because short is a C# keyword. The note is the second node of
        // isEnoughMoney, the one for the false case, and null stands first because having enough
        // money shows nothing extra.
        var short_ = Note("storage_not_enough_hard").Tint(Tone.Alert).Named("NotEnough");
        return Popup(
            "StorageUpgradePopup",
            "storage",
            "storage_upgrade_title",
            new StorageUpgradePopupWidget
            {
                upgradeButtons = [button],
                capacityTexts = [capacity],
                nextCapacityTexts = [nextCapacity],
                isEnoughMoney = new ViewModelState((Node?)null, short_),
                priceTexts = [caption],
                priceIcons = [currency],
            },
            Row(Icon("storage", 64), now, Icon("arrow_right", 48), next).Gap(20).Hug(),
            short_,
            buy
        );
    }

    /// <summary>The tab's cards in a scrolled grid; a tab that can be empty says what will fill it.</summary>
    private static Node Cards(out StorageWindowResourceListViewModel list, string? emptyKey = null)
    {
        // Items takes Card as the maker of a tile and gives back the container, which the list
        // view model needs in order to reach the grid.
        var grid = Tiles(200, 210).Items(out var container, Card).Named("Cards");
        var note = emptyKey is null ? null : EmptyNote("storage", emptyKey);
        list = new StorageWindowResourceListViewModel { resourcesContainer = container, emptyNote = note };
        var cards = Scroll(grid).Named("Resources").With(list);
        // The note lies beside the scroll and not in it, so it stays put. The caller puts the
        // returned node into an Active array, which means that the note goes out of view together
        // with its tab.
        return note is null ? cards : Stack(cards, note);
    }

    /// <summary>
    /// Each call makes new nodes and a new view model, so cards share no state and one can change
    /// without touching the others.
    /// </summary>
    private static Node Card()
    {
        var name = Label().Localized(out var nameCaption).Named("Name");
        var count = Title().Localized(out var countCaption).Named("Count");
        var locked = Icon("lock", 48).Named("Locked");
        var card = Showcase(Palette.Paper, Column(Icon(out var icon, 96).Named("ResourceIcon"), count, name).Gap(4))
            .Put(locked.Anchor(Place.TopRight, 8, 8))
            .Clickable(out var button)
            .Named("ResourceCard");
        return card.With(
            new StorageResourceCardViewModel
            {
                isAvailableState = new ViewModelState((Node?)null, locked),
                resourceNameText = [nameCaption],
                resourceCountText = [countCaption],
                resourceIcons = [icon],
                clickCardButtons = [button],
            }
        );
    }

    private static Node Capacity(out StorageWindowCapacityViewModel viewModel)
    {
        // At 50% both states are off: the holder is on but its note is hidden. At 95% capacity90
        // turns the note on inside the holder. At 100% the note stays on, but capacity100 hides
        // the holder around it and shows the full sign instead.
        var nearlyFull = Note("storage_nearly_full").Tint(Tone.Busy).Named("NearlyFull");
        var full = Note("storage_full").Tint(Tone.Alert).Named("Full");
        // A full storage is nine tenths full too: the holder gives way to the full sign, so the two never show one over the other.
        var nearlyFullHolder = Stack(nearlyFull).Hug().Named("NearlyFullHolder");
        var bar = ProgressBar(Tone.Act, out var fill).Height(36).Named("Fill");
        var line = Label().Localized(out var text).Named("CapacityText");
        // An empty argument for each of the key's places, or the text fails to format if it wakes before its numbers come.
        text.AddKey("storage_capacity").AddArgs("", "");
        viewModel = new StorageWindowCapacityViewModel
        {
            capacityProgressImages = [fill],
            capacity90 = new ViewModelState(nearlyFull, (Node?)null),
            capacity100 = new ViewModelState(full, nearlyFullHolder),
        };
        // Two view models share this node: one has the bar and the signs, the other only the text
        // with the numbers.
        return Column(Row(line, Spacer(), Stack(nearlyFullHolder, full).Hug()).Gap(12), bar)
            .Gap(8)
            .Named("Capacity")
            .With(viewModel, new StorageCapacityViewModel { capacityProperty = text });
    }

    private static Node Upgrade(out StorageUpgradeInfoViewModel viewModel)
    {
        var buy = PriceButton("storage_upgrade", Tone.Confirm, out var button, out var currency, out var price)
            .Named("UpgradeStorage")
            .Hug();
        // The currency icon is fixed here, while UpgradePopup leaves it to its widget through
        // priceIcons.
        currency.Sprite = Icons.Get("hard");
        var caption = price.Node.Get<LocalizedProperty>() ?? price.Node.Add(new LocalizedProperty().AddArgs(""));
        var locked = Icon("lock", 40).Named("UpgradeLocked");
        var top = Note("storage_max_level").Named("MaxLevel");
        // At the top level the note takes the place of the button. The panel is looked up on the
        // button's own node, so PriceButton must keep it there for the colours to have a face to
        // go on. The available colour repeats the tone that the button is built with; change them
        // together.
        viewModel = new StorageUpgradeInfoViewModel
        {
            upgradeButtons = [button],
            canUpgradeState = new ViewModelState((Node?)null, locked),
            isMaxLevelState = new ViewModelState(top, buy),
            upgradePriceText = [caption],
            upgradeFace = buy.Get<Panel>(),
            availableColor = Tone.Confirm,
            unavailableColor = Tone.Unavailable,
        };
        // The lock is put on the button and not beside it, so hiding the button at the top level
        // hides the lock too.
        return Stack(buy.Put(locked.Anchor(Place.TopRight, -10, -10)), top).Hug().Named("Upgrade").With(viewModel);
    }

    /// <summary>
    /// The popups close through the button list of BackButtonHandlerViewModel, not through a bound
    /// method name as the window does. Both the close button and the window's close area are in
    /// that list.
    /// </summary>
    private static Node Popup(string name, string icon, string titleKey, WindowWidget widget, params ReadOnlySpan<Node?> body)
    {
        var window = Window(icon, titleKey, out var close, body).At("Close", node => node.With(new BackKeyButton()));
        window.Part("Body").Align(Place.Center);
        return Group(name, window)
            .With(new Widget(), widget, new BackButtonHandlerViewModel { closeButtons = [close, window.CloseArea()] });
    }

    /// <summary>
    /// Assets receives a function, and makeWidgets is a function in its turn, so a tree is built
    /// from its template only when the widgets are asked for. Require needs a Widget on the
    /// template's root.
    /// </summary>
    private static void State(ViewStates state, Func<Node> template, ViewStateUiLayer layer) =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{state}",
            () =>
                new ViewStateConfiguration(state.ToString())
                {
                    uiLayer = layer,
                    makeWidgets = () => [Node.Template(template).Require<Widget>()],
                }
        );
}
