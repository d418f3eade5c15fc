/*
 * Registers the loot box windows and the popups that claim a rolled item, and builds their node
 * trees. Window joins the strip, the info card and the buy button under one root and attaches the
 * view models that their bindings reach by member name. Strip creates one scroll view, layout and
 * animation, which the cells, the endless scrolling and the item collection share by reference;
 * the collection then goes to the scroll view model. The two flags, locomotive and offer, choose
 * the matching models and cells throughout. HeaderCurrency also serves the counters of the other
 * reward popups.
 */
using System.Globalization;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.Tutorial.Buttons;
using Quarrin.UI.Back;
using Quarrin.UiLibrary;
using Quarrin.UiLibrary.Animations.Impl;
using Quarrin.ViewModels.Rewards.Roulette;
using Quarrin.Views.ViewModels.DailyRewards;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.Rewards;

/// <summary>
/// A loot box's window: its name, picture and chances, the strip of what it may give, and the button that opens it. While a
/// box opens only the strip shows; it spins to the rolled cell, and the rolled item's claim popup follows.
/// </summary>
public static class RouletteScreens
{
    /// <summary>
    /// The cell nodes and the scroll layout both take their measures from these constants, so that
    /// what is drawn and what is scrolled agree. A cell with its spacing takes 230 + 18 = 248, so
    /// the strip's 1720 has room for nearly seven.
    /// </summary>
    private const float CellWidth = 230;
    private const float CellHeight = 270;
    private const float CellSpacing = 18;

    public static void Register()
    {
        // Each pass of the loop has its own state variable, so the functions stored below keep the
        // right state although they run later.
        foreach (var state in new[] { ViewStates.locomotive_chest_baltimore, ViewStates.locomotive_chest_new_york })
        {
            Add(state, () => Window(state.ToString(), locomotive: true, offer: false));
            // The offer's state is found by name: locomotive_chest_baltimore leads to
            // locomotive_chest_baltimore_offer. Enum.Parse throws if there is no such member,
            // which would stop Register before the remaining states are added, so a box added to
            // the array needs an offer state too.
            var offer = Enum.Parse<ViewStates>(state + "_offer");
            Add(offer, () => Window(offer.ToString(), locomotive: true, offer: true));
        }
        Add(ViewStates.detail_chest, () => Window(nameof(ViewStates.detail_chest), locomotive: false, offer: false));
        Add(ViewStates.detail_chest_offer, () => Window(nameof(ViewStates.detail_chest_offer), locomotive: false, offer: true));
        // The claim popups lie on the window layer: the roulette resets its flags only when it is enabled again.
        Add(ViewStates.ClaimTrainPopup, () => ClaimLocomotive(nameof(ViewStates.ClaimTrainPopup), new ClaimTrainPopup()));
        // Both locomotive popups share one tree and differ in their model. The model is made
        // inside the function, so each built tree gets a new one.
        Add(
            ViewStates.claim_rolled_locomotive_popup,
            () => ClaimLocomotive(nameof(ViewStates.claim_rolled_locomotive_popup), new ClaimRolledLocomotivePopup())
        );
        // The model's type matters beyond its bindings here: ClaimDetails picks its animation
        // delays by it.
        Add(ViewStates.ClaimDetailPopup, () => ClaimDetails(nameof(ViewStates.ClaimDetailPopup), new ClaimDetailPopup()));
        Add(
            ViewStates.claim_rolled_detail_popup,
            () => ClaimDetails(nameof(ViewStates.claim_rolled_detail_popup), new ClaimRolledDetailPopup())
        );
    }

    /// <summary>
    /// Locomotive chooses the cells and the pair of roulette models; offer chooses the info card
    /// and the way the box is opened. The name becomes the root node's name.
    /// </summary>
    public static Node Window(string name, bool locomotive, bool offer)
    {
        // The strip comes first because it hands out the collection that the scroll model below
        // must hold.
        var strip = Strip(locomotive, out var collection);
        // The declared base type is what lets the two branches, which are different classes, stand
        // in one conditional expression.
        RouletteWindowViewModel root = locomotive ? new RouletteLocomotiveViewModel() : new RouletteDetailViewModel();
        RouletteStripViewModel scroll = locomotive
            ? new LocomotiveScrollViewModel { _collection = collection }
            : new DetailsScrollViewModel { _collection = collection };
        // The info, buy button and close button sit in one group, so a single binding to
        // IsDisabled hides them together. The strip and the skip button stay outside it and can
        // show while the box opens. Skip has the same anchor as the buy button, so it appears in
        // the place that the hidden button leaves.
        return Group(
                name,
                Backdrop(),
                Group("Interface", Info(offer), Buttons(offer), Close()).BindHidden(nameof(RouletteUiViewModel.IsDisabled)),
                Group("Roulette", strip.With(scroll)).With(new RouletteScrollViewModel()),
                ActionButton("roulette_skip", Tone.Act)
                    .Hug()
                    .Named("Skip")
                    .OnClick(nameof(SkipButtonViewModel.SkipAnimation))
                    .BindActive(nameof(SkipButtonViewModel.SkipButtonShown))
                    .Anchor(Place.Bottom, 0, 150)
            )
            .With(new Widget(), root, new RouletteUiViewModel(), new SkipButtonViewModel(), new BackToPreviousStateViewModel());
    }

    /// <summary>
    /// BackToPrevious belongs to a model that Window attaches to the root, so this button depends
    /// on being placed under such a root.
    /// </summary>
    private static Node Close() =>
        CloseButton(out _)
            .OnClick(nameof(BackToPreviousStateViewModel.BackToPrevious))
            .With(new BackKeyButton())
            .Anchor(Place.TopRight, 90, 80);

    /// <summary>Picture, name and chances; a daily offer with several tries shows how many are left in its place.</summary>
    private static Node Info(bool offer)
    {
        // A box without an offer needs just this panel. For an offer the same panel becomes the
        // default face, and a second one is built for the limited face.
        var panel = InfoPanel(out var chances);
        if (!offer)
            return panel.With(new LootBoxInfoViewModel { _chances = chances }).Anchor(Place.Top, 0, 60);

        var defaultFace = panel.With(new LootBoxInfoDefaultState { _chances = chances }).Named("Default");
        // The limited face needs a panel of its own, because a node has one place in the tree and
        // each model fills its own container of chances.
        var limitPanel = InfoPanel(out var limitChances).With(new LootBoxInfoViewModel { _chances = limitChances });
        // The chip carries the limit state that feeds its text. The state is also taken out, so
        // that the offer's model can refer to this very instance.
        var tries = Chip(
                Tone.Busy,
                Label().Light().BindFormat("roulette_tries_left", nameof(LootBoxInfoOfferLimitState.RemainingTries))
            )
            .With(new LootBoxInfoOfferLimitState(), out var limitState);
        var limitFace = Column(limitPanel, tries).Gap(12).Align(Place.Center).Named("Limit");
        // The offer's model receives both faces as nodes, which lets it show one in place of the
        // other; they share one anchor, so the card does not move.
        return Stack(defaultFace, limitFace)
            .Anchor(Place.Top, 0, 60)
            .With(
                new OfferLootBoxInfoViewModel
                {
                    _defaultState = defaultFace,
                    _limitState = limitFace,
                    _limit = limitState,
                }
            );
    }

    /// <summary>
    /// No model is attached here, and the chances container is handed out instead. The caller must
    /// fill both gaps: give the container to a model and attach that model, which has to offer
    /// LootBoxIcon and LootBoxName under those names.
    /// </summary>
    private static Node InfoPanel(out CollectionContainer chances) =>
        Row(
                Medallion(Icon(out _, 150).BindIcon(nameof(LootBoxInfoViewModel.LootBoxIcon)), 200),
                Column(
                        Heading().Tint(Palette.Ink).BindKey(nameof(LootBoxInfoViewModel.LootBoxName)).Named("Name"),
                        Row().Gap(14).Items(out chances, ChanceLine).Named("Chances")
                    )
                    .Gap(12)
                    .Align(Place.Left)
            )
            .Gap(30)
            .OnCard()
            .Pad(30, 18, 40, 24)
            .Hug()
            .Named("Info");

    /// <summary>
    /// The nameof expressions yield plain strings, so the compiler does not check them against the
    /// model attached at the end. When a member is renamed, the names used here must still match
    /// what that model offers.
    /// </summary>
    private static Node ChanceLine() =>
        Chip(
                Palette.Card,
                Label().Light().BindKey(nameof(LootBoxItemChanceViewModelTemplate.RarityName)),
                Title().Light().BindText(nameof(RouletteChanceViewModelTemplate.ChanceText))
            )
            .BindTint(nameof(RouletteChanceViewModelTemplate.Color))
            .Named("Chance")
            .With(new LootBoxItemChanceViewModelTemplate());

    /// <summary>The buy button's faces, each of which opens the box in its own way, and the one that cannot.</summary>
    private static Node Buttons(bool offer)
    {
        // Three choices in this method hang on offer: the click's method, the idle flag and the
        // model attached to the finished button. They must name the same class, since the first
        // two are looked up by name on the third.
        var open = offer
            ? nameof(OpenOfferLootBoxButtonViewModel.OpenOfferLootBoxClicked)
            : nameof(OpenLootBoxButtonViewModel.OpenLootBoxClicked);
        var idle = offer ? nameof(OpenOfferLootBoxButtonViewModel.IsIdle) : nameof(OpenLootBoxButtonViewModel.IsIdle);

        // Two price buttons lie in one place, and HasEnoughCurrency or LacksCurrency decides which
        // is active. This one opens the box, and only while the open model is idle.
        var price = PriceButton("reward_open", Tone.Confirm, out _, out var currency, out var amount)
            .OnClick(open)
            .BindInteractable(idle)
            .BindActive(nameof(LootBoxBuyButtonCurrencyViewModel.HasEnoughCurrency))
            .Named("Open");
        // PriceButton hands out its icon and amount parts, and they are bound afterwards, so the
        // price follows the view model instead of being fixed at build time.
        currency.Node.BindIcon(nameof(LootBoxBuyButtonCurrencyViewModel.IconCurrency));
        amount.Node.BindText<int>(
            nameof(LootBoxBuyButtonCurrencyViewModel.Price),
            value => value.ToString(CultureInfo.CurrentCulture)
        );
        // The button for a player who is short of currency shows the same price but calls
        // OpenNotEnoughCurrency, so a press here does not go to the open method. It has no idle
        // binding.
        var lacking = PriceButton("reward_open", Tone.Unavailable, out _, out var lackingCurrency, out var lackingAmount)
            .OnClick(nameof(LootBoxBuyButtonCurrencyViewModel.OpenNotEnoughCurrency))
            .BindActive(nameof(LootBoxBuyButtonCurrencyViewModel.LacksCurrency))
            .Named("Lacking");
        lackingCurrency.Node.BindIcon(nameof(LootBoxBuyButtonCurrencyViewModel.IconCurrency));
        lackingAmount.Node.BindText<int>(
            nameof(LootBoxBuyButtonCurrencyViewModel.Price),
            value => value.ToString(CultureInfo.CurrentCulture)
        );

        // Every face carries its own model and starts hidden. The currency face is a stack in
        // itself: the container deals with the face as a whole, while its bindings choose between
        // the two price buttons. The free, ad and currency faces share the open method, whereas
        // the time and wait faces are chips without a click.
        var states = Stack(
                Stack(price, lacking).Named("Currency").With(new LootBoxBuyButtonCurrencyViewModel()).Hidden(),
                ActionButton("roulette_open_free", Tone.Confirm)
                    .OnClick(open)
                    .BindInteractable(idle)
                    .Named("Free")
                    .With(new LootBoxBuyButtonFreeViewModel())
                    .Hidden(),
                ActionButton("roulette_open_ad", Tone.Act)
                    .OnClick(open)
                    .BindInteractable(idle)
                    .Named("Ads")
                    .With(new LootBoxBuyButtonAdsViewModel())
                    .Hidden(),
                Chip(
                        Palette.Plate,
                        Label().Light().BindFormat("roulette_free_in", nameof(LootBoxBuyButtonTimeViewModel.TimeLeftText))
                    )
                    .Named("Time")
                    .With(new LootBoxBuyButtonTimeViewModel())
                    .Hidden(),
                Chip(Palette.Plate, Label("roulette_ad_wait").Light())
                    .Named("Wait")
                    .With(new LootBoxBuyButtonWaitViewModel())
                    .Hidden()
            )
            .Named("States")
            .With(new StateContainer(), out var container);
        // The outer node carries the models that serve all the faces: the one that holds the
        // container and the one that opens the box. The cast gives the conditional a common type,
        // as the two open models are different classes.
        return Stack(states)
            .Named("BuyButton")
            .Pointed(TutorialPointers.LootBoxBuy)
            .Covered(TutorialButtonType.Roulette)
            .Hug()
            .With(new LootBoxBuyButtonViewModel { stateContainer = container })
            .With(
                offer
                    ? new OpenOfferLootBoxButtonViewModel()
                    : (Tolvek.Core.Ui.ViewModelBehaviour)new OpenLootBoxButtonViewModel()
            )
            .Anchor(Place.Bottom, 0, 150);
    }

    /// <summary>The endless row of cells that the box may give, with the mark of the cell that it stops on.</summary>
    private static Node Strip(bool locomotive, out LootBoxItemCollectionViewModel collection)
    {
        // The content starts at the size of a single cell and is anchored at the left, the same
        // edge at which CellFace anchors the cells.
        var content = Group("Content").Size(CellWidth, CellHeight).Anchor(Place.Left);
        // The mask cuts off the cells that reach past the viewport's edges.
        var viewport = Group("Viewport", content).Fill(14).With(new Mask());
        // Movement is unrestricted because an endless row has no first or last cell to stop at; a
        // bounded movement type would hold the strip at the ends of its content.
        var scrollView = new ScrollView
        {
            Horizontal = true,
            Vertical = false,
            MovementType = MovementType.Unrestricted,
            DecelerationRate = 0.12f,
        };
        // Content and viewport are set once their nodes exist, since the scroll view takes their
        // rects.
        scrollView.Content = content.Rect();
        scrollView.Viewport = viewport.Rect();
        var layout = new ScrollRectItemsViewModel
        {
            _scrollView = scrollView,
            _elementSize = new(CellWidth, CellHeight),
            _spacing = CellSpacing,
        };
        // The animation and the endless scrolling get the same scroll view and layout objects.
        // Separate instances would let the spin and the cells' placing work from different state.
        var animation = new ScrollRectAnimation { _scrollView = scrollView, _items = layout };
        var endless = new EndlessScrollViewModel { _scrollView = scrollView, _layout = layout };
        // The function captures this strip's animation, so every cell made from it later refers to
        // the animation that moves the strip it lies on.
        Func<Node> cell = locomotive ? () => LocomotiveCell(animation) : () => DetailCell(animation);
        // Items runs before the collection is created, because the collection needs the cell
        // container that it hands out.
        content.Items(out var cells, cell);
        collection = new LootBoxItemCollectionViewModel
        {
            _layout = layout,
            _animation = animation,
            _endless = endless,
            _cells = cells,
        };
        // The marker is 270 + 40 = 310 high, 40 more than a cell, so it stands out beyond the cell
        // that it marks. It lets clicks through, so that it does not block the cell beneath.
        var marker = Group("Marker")
            .With(new Panel { Color = Palette.Accent, Radius = Metrics.Round })
            .Size(10, CellHeight + 40)
            .Anchor(Place.Center)
            .ClickThrough();
        // The shared scroll parts become components of this one node, 270 + 60 = 330 high.
        // IsShowScroll and IsTouchAllowed come from the RouletteScrollViewModel that Window puts
        // on the group around the strip. While touch is not allowed, the canvas group stops taking
        // raycasts, so the strip can be neither dragged nor tapped, yet it stays visible.
        return Group("Strip", viewport, marker)
            .With(
                new Panel
                {
                    Color = Palette.Plate,
                    EdgeColor = Palette.PlateEdge,
                    EdgeWidth = 4,
                    Radius = Metrics.WellRadius,
                }
            )
            .With(new HitArea(), scrollView, layout, animation, endless, collection)
            .Size(1720, CellHeight + 60)
            .Anchor(Place.Center, 0, 40)
            .BindActive(nameof(RouletteScrollViewModel.IsShowScroll))
            .Ensure(out CanvasGroup touch)
            .Bind<bool>(nameof(RouletteScrollViewModel.IsTouchAllowed), allowed => touch.BlocksRaycasts = allowed);
    }

    /// <summary>
    /// Both kinds of cell share this frame, with a band tinted by the item's Color. The model
    /// parameter has the general type, so the compiler does not check that it offers Color and
    /// OnPointerUp; a new kind of cell must bring both.
    /// </summary>
    private static Node CellFace(string name, Node body, Tolvek.Core.Ui.ViewModelBehaviour model) =>
        Column(
                Group("Band")
                    .With(new Panel { Color = Palette.Card, Radius = Metrics.Round })
                    .Height(16)
                    .BindTint(nameof(RouletteItemViewModelTemplate.Color)),
                body
            )
            .Gap(10)
            .OnCard()
            .Pad(12, 12, 12, 18)
            .Size(CellWidth, CellHeight)
            .Anchor(Place.Left)
            .Pivot(Place.Center)
            .Clickable(out _, feedback: false)
            .OnClick(nameof(RouletteItemViewModelTemplate.OnPointerUp))
            .Named(name)
            .With(model);

    /// <summary>
    /// The animation given to the model is the strip's own, handed on by the function that Strip
    /// builds. The owned chip lies over the picture and is active only while IsFoundLocomotive is
    /// true.
    /// </summary>
    private static Node LocomotiveCell(ScrollRectAnimation animation) =>
        CellFace(
            "LocomotiveCell",
            Column(
                    // An owned locomotive says so on its picture, so that its name and capacity keep their size.
                    Stack(
                        Icon(out _, 130).BindIcon(nameof(RouletteItemLocomotiveViewModelTemplate.Icon)).Width(190),
                        Chip(Tone.Unavailable, Label("roulette_owned").Light())
                            .Named("Owned")
                            .BindActive(nameof(RouletteItemLocomotiveViewModelTemplate.IsFoundLocomotive))
                            .Anchor(Place.TopRight, 0, 0)
                    ),
                    Label().Tint(Palette.Ink).BindKey(nameof(RouletteItemLocomotiveViewModelTemplate.ItemName)).Named("Name"),
                    Row(
                            Icon("capacity", 34),
                            Label()
                                .Tint(Palette.Ink)
                                .BindText<int>(
                                    nameof(RouletteItemLocomotiveViewModelTemplate.Capacity),
                                    value => value.ToString(CultureInfo.CurrentCulture)
                                )
                        )
                        .Gap(6)
                )
                .Gap(4)
                .Align(Place.Center),
            new RouletteItemLocomotiveViewModelTemplate { _animation = animation }
        );

    /// <summary>
    /// The amount is shown with a leading x, so 5 reads "x5".
    /// </summary>
    private static Node DetailCell(ScrollRectAnimation animation) =>
        CellFace(
            "DetailCell",
            Column(
                    Icon(out _, 140).BindIcon(nameof(RouletteItemDetailViewModelTemplate.Icon)),
                    Heading()
                        .Tint(Palette.Ink)
                        .BindText<int>(nameof(RouletteItemDetailViewModelTemplate.Amount), value => $"x{value}")
                )
                .Gap(8)
                .Align(Place.Center),
            new RouletteItemDetailViewModelTemplate { _animation = animation }
        );

    /// <summary>The locomotive that a box gave, always marked new.</summary>
    private static Node ClaimLocomotive(string name, ClaimRolledLocomotivePopupBase model) =>
        Group(
                name,
                Backdrop(),
                Dialog(
                        "reward_locomotive_title",
                        Chip(Tone.Busy, Label("roulette_new").Light()).BindActive(nameof(ClaimRolledLocomotivePopupBase.IsNew)),
                        Medallion(Icon(out _, 200).BindIcon(nameof(ClaimRolledLocomotivePopupBase.Icon)), 260),
                        Chip(Palette.Accent, Label().Light().BindKey(nameof(ClaimRolledLocomotivePopupBase.TypeLocalizationKey)))
                            .BindTint(nameof(ClaimRolledLocomotivePopupBase.ColorType)),
                        Heading().Tint(Palette.Ink).BindKey(nameof(ClaimRolledLocomotivePopupBase.LocomotiveLocalizationKey)),
                        Label()
                            .BindFormat(
                                "reward_capacity",
                                nameof(ClaimRolledLocomotivePopupBase.BaseCapacity),
                                nameof(ClaimRolledLocomotivePopupBase.MaxCapacity)
                            ),
                        RewardScreens
                            .Collect(nameof(ClaimRolledLocomotivePopupBase.Collect))
                            .Pointed(TutorialPointers.LootBoxCollect)
                            .BindInteractable(nameof(ClaimRolledLocomotivePopupBase.IsIdle))
                    )
                    .PopsIn()
            )
            .With(new Widget(), model);

    /// <summary>The spare parts that a box gave, which fly into their counter at the top when collected.</summary>
    private static Node ClaimDetails(string name, ClaimRolledDetailPopupBase model)
    {
        // A small empty node marks where the flying parts start. It is placed at the centre of the
        // picture's stack further down, so the parts seem to leave the picture.
        var start = Group("From").Size(10);
        var vfx = new RewardVFXService { startVFXPosition = start };
        // A bought box's parts take longer to settle before the popup moves on than those of a box that was a reward.
        var bought = model is ClaimDetailPopup;
        // The model and its animations refer to each other, so both links are set here. A
        // ClaimDetailPopup gets an end delay of 2 and a hide delay of 0.4; the other model,
        // ClaimRolledDetailPopup, gets 1 and 0.6.
        model._animations = new ClaimRolledDetailPopupAnimations
        {
            viewModel = model,
            vfx = vfx,
            animationEndDelay = bought ? 2 : 1,
            animationHideDelay = bought ? 0.4f : 0.6f,
        };
        var header = Row().Gap(20).Items(out var currencies, HeaderCurrency);
        model._headerPanel = new ClaimPopupCurrencyHeaderPanel { _headerCurrencyCollection = currencies };
        // The backdrop is kept in a variable because the trigger at the end switches it: HideBG
        // set to true makes it inactive, and false brings it back.
        var backdrop = Backdrop();
        // The dialog is hidden while IsAnimationState is true. The header stands beside the dialog
        // and not inside it, so the counter stays in view for the parts that fly into it.
        return Group(
                name,
                backdrop,
                header.OnPlate().Pad(24, 8, 24, 10).Hug().Anchor(Place.Top, 0, 60).With(model._headerPanel).Named("Header"),
                Dialog(
                        "roulette_rolled_parts",
                        Stack(
                            Medallion(Icon(out _, 180).BindIcon(nameof(ClaimRolledDetailPopupBase.DetailIcon)), 240),
                            start.Anchor(Place.Center)
                        ),
                        Heading()
                            .Tint(Palette.Ink)
                            .BindText<int>(nameof(ClaimRolledDetailPopupBase.DetailCount), value => $"x{value}")
                            .Named("Count"),
                        RewardScreens
                            .Collect(nameof(ClaimRolledDetailPopupBase.Collect))
                            .BindInteractable(nameof(ClaimRolledDetailPopupBase.IsIdle))
                    )
                    .PopsIn()
                    .BindHidden(nameof(ClaimRolledDetailPopupBase.IsAnimationState))
            )
            .With(
                new Widget(),
                model,
                model._animations,
                vfx,
                new TriggerBinding(nameof(ClaimRolledDetailPopupAnimations.HideBG), set => backdrop.SetActive(!set))
            );
    }

    /// <summary>
    /// Builds one counter with its own model. The container calls it for each currency, in the
    /// claim popup here and in the headers of the other reward popups.
    /// </summary>
    internal static Node HeaderCurrency()
    {
        // The icon is also the model's target position, so what flies to this counter ends on its
        // icon and not on the number.
        var to = Icon(out _, 60).BindIcon(nameof(Views.Currencies.CurrencyElementTemplate.IconPath)).Named("To");
        return Row(
                to,
                Title()
                    .Light()
                    .BindText<System.Numerics.BigInteger>(
                        nameof(Views.Currencies.CurrencyElementTemplate.CurrencyValue),
                        value => value.ToString(CultureInfo.CurrentCulture)
                    )
            )
            .Gap(8)
            .Named("Currency")
            .With(new Views.Currencies.CurrencyElementTemplate { _vfxTarrgetPosition = to }, new NumberAnimation());
    }

    /// <summary>
    /// Everything registered through this method goes on the window layer, claim popups included,
    /// unlike RewardScreens.Add, whose default is the popup layer. The build function must return a
    /// node with a Widget.
    /// </summary>
    private static void Add(ViewStates state, Func<Node> build) =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{state}",
            () =>
                new ViewStateConfiguration(state.ToString())
                {
                    uiLayer = ViewStateUiLayer.Window,
                    makeWidgets = () => [Node.Template(build).Require<Widget>()],
                }
        );
}
