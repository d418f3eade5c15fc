/*
 * Builds the panel as one tree with two faces, a summary and a list, which opposite bindings on
 * TrainPanelExpanded show in turn. Build puts both under one TrainPanelExpander, whose methods the
 * open and close buttons call by name, and gives it the list's animation service. Card describes a
 * single train, and CollectAnimation ties that card's view model to its animator. AimCollects is a
 * separate, later step: it needs a HUD tree that already holds the finished panel and the storage
 * button, and tells the list's animation service where collected loads go.
 */
using Quarrin.Content.Screens.Orders;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.UiLibrary.Animations.Impl;
using Quarrin.Views.Trains.Panel;
using Tolvek.Engine.Animation;

namespace Quarrin.Content.Screens.Trains;

/// <summary>The trains out on orders, along the screen's left edge: a summary sign that opens a list of their cards.</summary>
internal static class TrainPanelScreen
{
    /// <summary>
    /// The animation service is fetched from the list by the node name "TrainCards", which List
    /// sets and AimCollects also looks up, so a new name has to go into all three places. The
    /// lookup runs in Apply because it needs the finished children and the expander caught just
    /// before.
    /// </summary>
    public static Node Build() =>
        Group(
                "TrainPanel",
                Summary().Anchor(Place.Left, 28, 60),
                // The open list keeps between the region's plate and the HUD's buttons.
                List().Anchor(Place.Left, 28, 20).BindActive(nameof(TrainPanelExpander.TrainPanelExpanded))
            )
            .With(new TrainPanelExpander(), out var expander)
            .Apply(panel => expander.cardAnimation = panel.Find("TrainCards")!.Require<TrainCardAnimationService>());

    // The summary's view model sits above what it hides, so that it keeps watching the jobs.
    private static Node Summary() =>
        Group(
                "TrainsSummaryHolder",
                Stack(
                        HudButton("train", "trains_title")
                            .OnClick(nameof(TrainPanelExpander.ExpandTrainsPanel))
                            .Pointed(TutorialPointers.TrainsPanel),
                        Chip(Tone.Busy, Label().BindTime(nameof(TrainsPanelViewModel.TimeLeft)))
                            .Named("TimeLeft")
                            .BindActive(nameof(TrainsPanelViewModel.IsProgress))
                            .Anchor(Place.Bottom, 0, -18),
                        Badge().Named("Done").BindActive(nameof(TrainsPanelViewModel.IsDone)).Anchor(Place.TopRight, -6, -6)
                    )
                    .Named("TrainsSummary")
                    .BindActive(nameof(TrainsPanelViewModel.HasTrains))
            )
            .Size(150, 150)
            .BindHidden(nameof(TrainPanelExpander.TrainPanelExpanded))
            .With(new TrainsPanelViewModel());

    private static Node List()
    {
        // Card is passed as a method and not called here, so each call of it makes a card with its
        // own view model, animator and animation service.
        var cards = Column().Items(out var container, Card).Gap(Metrics.Gap);
        // The order of this chain carries data: Scroll fills `scroll` while the children are
        // built, the first With reads it together with `container`, and the second needs the
        // `panel` that the first hands out.
        return Column(
                Row(
                        Heading("trains_title").Light().Flex(),
                        CloseButton(out _).OnClick(nameof(TrainPanelExpander.HideTrainsPanel))
                    )
                    .Gap(Metrics.Gap),
                Scroll(cards, out var scroll).Size(620, 440),
                Store.ShopScreens.DriverOffer(isTrainPanel: true)
            )
            .OnPlate()
            .Pad(20)
            .Gap(Metrics.Gap)
            .Named("TrainCards")
            .PopsIn()
            .With(new TrainCardPanel { cardCollectionContainer = container, _scroll = scroll }, out var panel)
            .With(new TrainCardAnimationService { viewModel = panel });
    }

    /// <summary>
    /// The view model's flags decide which controls show. Boost and BoostShort share one place and
    /// one price, and opposite bindings on IsHaveMoney show one or the other, inside a stack that
    /// needs IsRunning. A running train without enough money thus shows its countdown and
    /// BoostShort, whose click asks for the popup and not the boost. Collect, StorageFull and
    /// Arrived each follow a flag of their own, so whether they appear together is settled in the
    /// view model alone.
    /// </summary>
    private static Node Card() =>
        Strip(
                "TrainCard",
                Showcase(Palette.Sky, Icon(96).BindIcon(nameof(TrainPanelItemViewModel.TrainIcon))).Size(120, 110),
                Column(
                        Title().BindKey(nameof(TrainPanelItemViewModel.TrainName)),
                        Label().BindKey(nameof(TrainPanelItemViewModel.TrainType)).Named("Type"),
                        Row(
                                Icon(36).BindIcon(nameof(TrainPanelItemViewModel.TrainRegionIconPath)),
                                Note().BindKey(nameof(TrainPanelItemViewModel.TrainRegionLocalizationKey))
                            )
                            .Gap(6)
                            .Named("Region")
                            .BindHidden(nameof(TrainPanelItemViewModel.IsCurrentRegion)),
                        Row(
                                Icon(44).BindIcon(nameof(TrainPanelItemViewModel.ResourceIcon)),
                                Label().BindText<int>(nameof(TrainPanelItemViewModel.ResourceCount), count => $"{count}")
                            )
                            .Gap(6)
                            .Named("Cargo")
                    )
                    .Gap(4)
                    .Flex(),
                Column(
                        Row(Icon("clock", 36), Label().BindTime(nameof(TrainPanelItemViewModel.TimeLeft)))
                            .Gap(6)
                            .Named("Countdown")
                            .BindActive(nameof(TrainPanelItemViewModel.IsRunning)),
                        Stack(
                                GemPriceButton<int>("", Tone.Act, nameof(TrainPanelItemViewModel.SkipPrice))
                                    .Named("Boost")
                                    .OnClick(nameof(TrainPanelItemViewModel.BoostClickHandler))
                                    .BindActive(nameof(TrainPanelItemViewModel.IsHaveMoney)),
                                GemPriceButton<int>("", Tone.Act, nameof(TrainPanelItemViewModel.SkipPrice))
                                    .Named("BoostShort")
                                    .OnClick(nameof(TrainPanelItemViewModel.ShowNotEnoughMoneyPopupClicked))
                                    .BindHidden(nameof(TrainPanelItemViewModel.IsHaveMoney))
                            )
                            .Hug()
                            .BindActive(nameof(TrainPanelItemViewModel.IsRunning)),
                        ActionButton("locomotive_collect", Tone.Confirm)
                            .Named("Collect")
                            .Pointed(TutorialPointers.TrainCollect)
                            .OnClick(nameof(TrainPanelItemViewModel.CollectClickHandler))
                            .BindActive(nameof(TrainPanelItemViewModel.CanCollect)),
                        ActionButton("locomotive_storage_full", Tone.Alert)
                            .Named("StorageFull")
                            .OnClick(nameof(TrainPanelItemViewModel.ShowStorageIsFullPopup))
                            .BindActive(nameof(TrainPanelItemViewModel.IsStorageFull)),
                        Note("trains_arrived").Named("Arrived").BindActive(nameof(TrainPanelItemViewModel.IsCompleted))
                    )
                    .Gap(6)
                    .Align(Place.Center)
            )
            .Gap(14)
            .With(new TrainPanelItemViewModel())
            .Apply(CollectAnimation);

    /// <summary>A card bounces once while its load is collected, and rests otherwise.</summary>
    private static Node CollectAnimation(Node card)
    {
        // "Collect" names the clip here; the punch is given the whole card, not the button of the
        // same name.
        var animator = new Animator(Clips.Idle(), Clips.Punch(card, "Collect", 1.06f, 0.3f));
        // Card attaches this view model before it applies this method, and Require depends on that
        // order.
        var item = card.Require<TrainPanelItemViewModel>();
        var animation = new TrainPanelItemAnimationService { viewModel = item, _animator = animator };
        // The view model and the service hold each other, so both must belong to the same card.
        item.animationService = animation;
        return card.With(animator, new MotionAnimation(), animation);
    }

    /// <summary>
    /// Chosen when the change returns a node, as CollectAnimation does; that result goes on down
    /// the chain.
    /// </summary>
    private static Node Apply(this Node node, Func<Node, Node> change) => change(node);

    /// <summary>
    /// Chosen when the change yields no node, as with the assignment in Build; the node passed in
    /// is returned, so the chain can go on.
    /// </summary>
    private static Node Apply(this Node node, Action<Node> change)
    {
        change(node);
        return node;
    }

    /// <summary>Lets a collected load fly from the panel's cards to the HUD's storage button.</summary>
    public static void AimCollects(Node hud)
    {
        // The `!` checks nothing at run time: both "TrainCards" and "hud_storage" must already be
        // in this tree when the method is called.
        var cards = hud.Find("TrainCards")!;
        var animation = cards.Require<TrainCardAnimationService>();
        var storage = hud.Find("hud_storage")!;
        var pulse = Orders.OrderAnimations.Flag("CollectPulse", Clips.Punch(storage, "CollectPulse", 1.12f, 0.3f));
        // The same pulse goes onto the button and to the animation service, so the service holds
        // the very one that acts on the button.
        storage.Put(pulse);
        (animation._storageButton, animation._storageScale) = (storage, pulse);
    }
}
