/*
 * Builds the battle-pass window as a tree of nodes and hands the view models the buttons, texts
 * and objects they drive. Register passes Build on as the window's builder; Build makes the three
 * tab contents together, stacks them in one place and lists each beside its tab's selected mark,
 * so the window's view model can switch between them. The helpers follow one pattern: make the
 * nodes, catch their parts through out parameters, then attach a view model holding those parts.
 * Nothing is kept in static state, so what changes at run time lives in the view models on the
 * nodes.
 */
using Quarrin.Content.Screens.Rewards;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewModelsLayer.BattlePassViewModels;
using ZodiDovovodez.Ui.Adapters;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.BattlePass;

/// <summary>
/// The battle-pass window: a header with the level and its points, three tabs (the reward strip, the tasks, the premium offer),
/// and the content of the tab chosen.
/// </summary>
public static class BattlePassWindowScreen
{
    /// <summary>
    /// Shared by the header row and the stacked tab contents, so that both end at the same edges.
    /// </summary>
    private const float BodyWidth = 1560;
    private const float BodyHeight = 650;
    /// <summary>
    /// Width of one level's column in the strip, which the number and both reward slots share.
    /// </summary>
    private const float RowWidth = 196;

    /// <summary>
    /// Build is handed over as a delegate, so this call makes no nodes itself. The popups are
    /// registered along with the window, which spares the caller a second call.
    /// </summary>
    public static void Register()
    {
        PassWindowScreens.RegisterWindow(ViewStates.BattlePassWindow, Build);
        BattlePassPopupScreens.Register();
    }

    public static Node Build()
    {
        // Two view models share the tabs: this one gets the buttons and the objects of each state,
        // while the tab-state model gets the whole tab nodes.
        var window = new BattlePassMainWindowViewModel();
        var tabs = new BattlePassTabStateViewModel();
        var mainTab = Tab("bp_tab_rewards", out var mainButton, out var mainSelected).Named("BattlePassRewardsTab");
        var tasksTab = Tab("bp_tab_tasks", out var tasksButton, out var tasksSelected)
            .Named("BattlePassTasksTab")
            .Pointed(TutorialPointers.BattlePassTaskTabButton);
        var offerTab = Tab("bp_tab_premium", out var offerButton, out var offerSelected).Named("BattlePassOfferTab");
        var main = Rewards().Named("RewardsContent");
        var tasks = BattlePassTaskScreens.Tasks().Named("TasksContent");
        var offer = Offer().Named("OfferContent");
        // Frame takes this view model as an argument before its close button exists, so the list
        // starts empty rather than unset and is replaced once Frame has returned.
        window.closeBtn = [];
        window.showGuideBtn = [];
        window.selectMainStateBtn = [mainButton];
        window.selectTasksStateBtn = [tasksButton];
        window.selectOfferStateBtn = [offerButton];
        // Each list pairs a tab's selected mark with that tab's content, so one change of state
        // covers both. The contents overlap in a single stack, so a content left out of its list
        // would not follow its tab.
        window.mainStateActiveObjects = [mainSelected, main];
        window.taskStateActiveObjects = [tasksSelected, tasks];
        window.offerStateActiveObjects = [offerSelected, offer];
        // These lists hold the whole tab nodes, not their buttons, so a tab can be handled as one
        // object together with its caption and mark.
        tabs.mainState = [mainTab];
        tabs.taskState = [tasksTab];
        tabs.offerState = [offerTab];
        var guide = IconButton("help", Tone.Act, out var guideButton, 64).Named("BattlePassGuide");
        window.showGuideBtn = [guideButton];
        // The spacer takes up the free width of the header row, which keeps the tabs at the left
        // and pushes the timer, the level and the guide button to the right.
        var node = PassWindowScreens.Frame(
            ViewStates.BattlePassWindow,
            "ticket",
            "bp_title",
            out var close,
            Row(Tabs(mainTab, tasksTab, offerTab).Width(660).With(tabs), Spacer(), TimeLeft(), Header(), guide)
                .Gap(Metrics.Gap)
                .Width(BodyWidth),
            Stack(main, tasks, offer).Size(BodyWidth, BodyHeight),
            window
        );
        // The close button comes out of Frame, so it can be wired only after that call. The view
        // model is a reference, so the copy Frame was given sees the new list too.
        window.closeBtn = [close];
        return node;
    }

    /// <summary>How long the pass still runs, once its countdown has started.</summary>
    private static Node TimeLeft()
    {
        var timer = Row(Icon("clock", 40), Label("bp_time_left").Tint(Palette.Ink).Localized(out var timeText))
            .Gap(8)
            .Named("BattlePassTimer")
            .Pointed(TutorialPointers.BattlePassTimer);
        // The view model sits on this outer row while timerObjects holds the inner one, so hiding
        // the timer leaves the node that carries its model active.
        return Row(timer)
            .With(
                new PremiumCompletionTimeLeftViewModel
                {
                    timeSpanLbl = timeText,
                    timerObjects = [timer],
                    timeSpanFormattedRange = Countdown(),
                }
            );
    }

    /// <summary>
    /// The level in progress and its points, which count up as claimed points arrive, under a caption that says the medallion
    /// is the level being filled and how many are reached.
    /// </summary>
    internal static Node Header()
    {
        // The two captions lie on top of each other in one stack and belong to opposite states, so
        // they must not be shown together.
        var filling = Note("bp_level_filling").Localized(out var fillingText).Named("LevelFilling");
        var allReached = Note("bp_level_all_reached").Localized(out var allReachedText).Named("LevelsAllReached").Hidden();
        var header = PassWindowScreens.LevelHeader(
            "bp",
            Tone.Busy,
            Icon("ticket", 40),
            84,
            300,
            Stack(filling, allReached).Align(Place.Left)
        );
        // The header starts in the state below the maximum: the max mark and the all-reached
        // caption are hidden, the bar and the filling caption are shown. The model's two object
        // lists below split along the same line, so a new part of the header belongs in one of
        // them if it depends on the maximum.
        header.Max.Hidden();
        header.Medal.Pointed("BattlePassLevel");
        return header
            .Node.Named("LevelHeader")
            .With(
                new BattlePassLevelViewModel
                {
                    pointsLbl = header.PointsText,
                    levelLbl = header.LevelText,
                    captionLbl = fillingText,
                    maxCaptionLbl = allReachedText,
                    fillSlider = header.Fill,
                    maxLevelObjects = [header.Max, allReached],
                    noMaxLevelbjects = [header.Bar, filling],
                }
            );
    }

    /// <summary>The strip of levels, each with its free reward above its premium one, and the collect-all buttons.</summary>
    private static Node Rewards()
    {
        // LevelRow is passed as the builder of the rows, and the list that comes out goes to the
        // strip's model, so the number of levels is not fixed here.
        var rows = Row().Gap(12).Items(out var levels, LevelRow).Named("Levels");
        var scroll = ScrollAcross(rows, out var view).Flex();
        var strip = new BattlePassScrollViewModel();
        var collect = CollectAll(out var collectModel);
        var progress = ProgressBar(Tone.Busy, out var progressFill).Named("StripProgress");
        strip._levels = levels;
        strip._collectButtons = collectModel;
        strip._battlePassProgress = progressFill;
        // The scroll model needs the viewport and the row's rectangle, so it is made after both
        // exist, and it is attached to the scroll node, not to the column that carries the strip's
        // model.
        strip._scroll = ScrollModel(scroll, view, rows, horizontal: true);
        // The track captions stand beside the scroll rather than in it, so they stay put while the
        // levels move. Free comes above premium as in LevelRow; the padding and the space are
        // fixed numbers, not measured from the slots, so a change to the slots' height has to be
        // matched here.
        return Column(
                Row(
                        Column(
                                Chip(Palette.Quiet, Label("bp_track_free").Light()).Hug(),
                                Space(120),
                                Chip(Tone.Busy, Label("bp_track_premium").Light()).Hug()
                            )
                            .Align(Place.Center)
                            .Pad(0, 140, 0, 0)
                            .Gap(20)
                            .Width(150),
                        scroll,
                        BattlePassOfferScreens.FinalReward()
                    )
                    .Gap(Metrics.Gap)
                    .Flex(),
                progress,
                collect
            )
            .Gap(12)
            .With(strip);
    }

    /// <summary>
    /// Joins a scroll node to its model and its animation. The two refer to each other, so the
    /// model is made first, the animation takes it, and the link back is set last; only then are
    /// both attached. The caller gets the model to pass on and need not attach it again.
    /// </summary>
    internal static ScrollViewModel ScrollModel(Node scroll, ScrollView view, Node content, bool horizontal)
    {
        var model = new ScrollViewModel
        {
            _scroll = view.Viewport,
            _content = content.Rect(),
            isHorizontalScroll = horizontal,
        };
        var animation = new ScrollAnimation
        {
            _viewModel = model,
            _scrollRect = view,
            _content = content.Rect(),
        };
        model._animation = animation;
        scroll.With(model, animation);
        return model;
    }

    /// <summary>One level: its number, reached or not, and its two slots.</summary>
    private static Node LevelRow()
    {
        var number = PassWindowScreens.LevelNumberOf("bp_level_number", Tone.Busy, 64);
        // Both slots must already carry a BattlePassLevelRewardTemplate when they come back,
        // because the row's template asks for it with Require below.
        var free = BattlePassCards.Slot("FreeReward");
        var premium = BattlePassCards.Slot("PremiumReward");
        // The strip snaps a row's corner to its own, so both are measured from the top left.
        var node = Column(number.Node, free, premium).Gap(10).Align(Place.Center).Width(RowWidth).Pivot(Place.TopLeft);
        // The fade covers the whole column, number and slots alike. The first animation is kept as
        // the reach animation and the second is discarded.
        node.FadesInAndOut(out var reach, out _);
        return node.Named("LevelRow")
            .With(
                new BattlePassLevelTemplate
                {
                    _freeReward = free.Require<BattlePassLevelRewardTemplate>(),
                    _premiumReward = premium.Require<BattlePassLevelRewardTemplate>(),
                    _reachLevelAnimation = reach,
                    levelProperties = [number.ReachedText, number.NotReachedText],
                    reachedObjects = [number.Reached],
                    notReachedObjects = [number.NotReached],
                }
            );
    }

    /// <summary>
    /// Makes the two collect buttons and the model that knows them. The model goes out to Rewards
    /// as well, because the strip's model holds a reference to the same instance that is attached
    /// here.
    /// </summary>
    private static Node CollectAll(out BattlePassCollectAllViewModel model)
    {
        var free = ActionButton("bp_collect_all_free", Tone.Confirm, out var freeButton).Hug();
        var premium = ActionButton("bp_collect_all_premium", Tone.Busy, out var premiumButton).Hug();
        var nothing = Note("bp_nothing_to_collect");
        // No node stands for the opposite case of either track, so the inverse lists are empty
        // rather than left unset.
        model = new BattlePassCollectAllViewModel
        {
            freeRewardsToCollect = [free],
            freeRewardsToCollectInverse = [],
            premiumRewardsToCollect = [premium],
            premiumRewardsToCollectInverse = [],
            collectAllFreeRewardsButton = [freeButton],
            collectAllPremiumRewardsButton = [premiumButton],
        };
        // The note is bound by property name to IsEmpty on the model attached to this same row;
        // nameof makes a rename of the property break the build instead of the binding.
        return Row(free, premium, nothing.BindActive(nameof(BattlePassCollectAllViewModel.IsEmpty)))
            .Gap(Metrics.Gap)
            .Named("CollectAll")
            .With(model);
    }

    private static Node Offer() => BattlePassOfferScreens.Offer();

    /// <summary>
    /// Picks the text key by the seconds left. The ranges include both ends, hence the minus one:
    /// 3599 falls in the minutes, 3600 starts the hours, 86399 is still hours, and 86400 lies
    /// outside both ranges and takes the default, days. Keep the ranges adjoining, or the gap
    /// between them would read as days.
    /// </summary>
    internal static TimeSpanToStringFormattedTo2OptionsAdapterOptions Countdown() =>
        new()
        {
            defaultFormat = "bp_time_days",
            ranges = [new(0, 3600 - 1, "bp_time_minutes"), new(3600, 86400 - 1, "bp_time_hours")],
        };
}
