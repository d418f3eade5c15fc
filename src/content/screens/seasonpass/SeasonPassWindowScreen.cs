/*
 * Builds the season pass window as a tree of nodes and hands the parts that change to view models.
 * Register ties Build to the window's view state. Build makes the two tab bodies and the window's
 * view model, passes both to the shared frame, and fills in the close button afterwards. MainTab
 * works the same way on a larger scale: it lays out the season panel, the strip of levels and the
 * ticket, then wires them into one view model on the tab's root. LevelRow is the template for a
 * level in the strip, and TicketAnimation supplies the curve behind the ticket's animation.
 */
using Quarrin.Content.Screens.BattlePass;
using Quarrin.Content.Screens.Rewards;
using Quarrin.ViewLayer.ViewModelsLayer.SeasonPassViewModels;
using Tolvek.Widgets;
using ZodiDovovodez.Ui.Adapters;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.SeasonPass;

/// <summary>
/// The season pass's window: on its main tab the season's picture, month and countdown beside a strip of levels, each with a
/// free reward above a premium one, and the bonus reward at the end; on its other tab the premium offer.
/// </summary>
public static class SeasonPassWindowScreen
{
    /// <summary>
    /// The header row and the tab bodies share this width, so their edges line up. On the main tab
    /// it has to hold the season panel (290), the track captions (180), the strip and the bonus
    /// panel.
    /// </summary>
    private const float BodyWidth = 1560;
    private const float BodyHeight = 660;
    /// <summary>
    /// With the strip's gap of 12, each level starts 192 after the one before it, so the third
    /// starts at 384.
    /// </summary>
    private const float RowWidth = 180;

    public static void Register()
    {
        // Build is passed as a method and not called, so registering makes no nodes.
        PassWindowScreens.RegisterWindow(ViewStates.SeasonPassWindow, Build);
        SeasonPassPopupScreens.Register();
    }

    public static Node Build()
    {
        var mainTab = Tab("sp_tab_rewards", out var mainButton, out var mainSelected).Named("SeasonPassRewardsTab");
        var offerTab = Tab("sp_tab_premium", out var offerButton, out var offerSelected).Named("SeasonPassOfferTab");
        var main = MainTab().Named("MainContent");
        var offer = SeasonPassOfferScreens.Offer().Named("OfferContent");
        var guide = IconButton("help", Tone.Act, out var guideButton, 64).Named("SeasonPassGuide");
        var window = new SeasonPassWindowViewModel
        {
            _mainState = main,
            _offerState = offer,
            _selectedMainStateBtn = mainSelected,
            _selectedOfferStateBtn = offerSelected,
            _mainTabButton = mainButton,
            _offerTabButton = offerButton,
            _headerPanelInfoButton = guideButton,
        };
        // Both bodies lie in one stack of the same size, so whichever tab is shown takes the same
        // place under the header.
        var node = PassWindowScreens.Frame(
            ViewStates.SeasonPassWindow,
            "calendar",
            "sp_title",
            out var close,
            Row(Tabs(mainTab, offerTab).Width(520), Spacer(), LevelPanel(), guide).Gap(Metrics.Gap).Width(BodyWidth),
            Stack(main, offer).Size(BodyWidth, BodyHeight),
            window
        );
        // Set this late because the close button comes out of Frame, which itself needs the view
        // model as an argument.
        window._closeButton = close;
        return node;
    }

    /// <summary>The level and its points; past the last level, the points towards the next bonus reward.</summary>
    private static Node LevelPanel()
    {
        var header = PassWindowScreens.LevelHeader("sp", Tone.Busy, Icon("ticket", 40), 80, 280);
        // The past-the-last-level look starts hidden, which leaves the bar as the starting look.
        // The view model receives both and can swap them.
        header.Max.Hidden();
        return header
            .Node.Named("LevelPanel")
            .With(
                new SeasonPassLevelPanelViewModel
                {
                    _currentPoints = header.PointsText,
                    _currentLevel = header.LevelText,
                    _isMaxLevelState = header.Max,
                    _isNormalState = header.Bar,
                    _sliderLevel = header.Fill,
                }
            );
    }

    private static Node MainTab()
    {
        // Created empty and filled in one block below, since its fields take widgets that are made
        // along the way.
        var model = new SeasonPassMainTabViewModel();
        // The season's background fills the tab; the old one fades out over the new one when the season turns.
        var background = Group("SeasonBackground")
            .With(new Image { PreserveAspect = false })
            .Fill()
            .Ensure(out CanvasGroup newBackground)
            .ClickThrough();
        var oldBackground = Group("OldSeasonBackground")
            .With(new Image { PreserveAspect = false })
            .Fill()
            .Ensure(out CanvasGroup oldBackgroundGroup)
            .ClickThrough();
        // Starts invisible, so that outside a season change the current picture stands alone. The
        // view model gets both groups and can blend between them.
        oldBackgroundGroup.Alpha = 0;
        // At 0.55 alpha the paper colour lets 45 percent of the season's art through, which keeps
        // dark text readable on top of it.
        var veil = Group("Veil").With(new Panel { Color = Palette.Paper.WithAlpha(0.55f) }).Fill().ClickThrough();

        var calendar = Icon(out var calendarImage, 190).Named("Calendar").Ensure(out CanvasGroup newCalendar);
        var oldCalendar = Icon(out var oldCalendarImage, 190).Named("OldCalendar").Ensure(out CanvasGroup oldCalendarGroup);
        oldCalendarGroup.Alpha = 0;
        // The season picture is wider than it is tall, so the single size given to Icon is
        // replaced by an explicit 220 by 146.
        var seasonIcon = Icon(out var seasonImage, 0).Size(220, 146).Named("SeasonPicture");
        seasonIcon.FadesInAndOut(out var showIcon, out var hideIcon);
        var month = Title("sp_month").Tint(Palette.Ink).Localized(out var monthText).Named("Month");
        // The month on a plate across the calendar's top, as on a wall calendar, so that the art never muddles it; the plate
        // turns with its month.
        var monthPlate = Chip(Palette.Card, month).Hug().Anchor(Place.Top, 0, 8).Named("MonthPlate");
        monthPlate.FadesInAndOut(out var showMonth, out var hideMonth);
        var name = Title("sp_name").Tint(Palette.Ink).Localized(out var nameText).Named("SeasonName");
        var timer = Row(Icon("clock", 40), Label("sp_time_left").Tint(Palette.Ink).Localized(out var timerText))
            .Gap(8)
            .Named("TimeLeft");
        var calendarPanel = Column(name, Stack(oldCalendar, calendar, monthPlate).Size(190), seasonIcon, timer)
            .OnCard()
            .Pad(14)
            .Gap(10)
            .Align(Place.Center)
            .Width(290)
            .Named("SeasonPanel");

        // LevelRow is passed as a template. The container that comes out goes to the view model as
        // the place for the level rows.
        var rows = Row().Gap(12).Items(out var levels, LevelRow).Named("Levels");
        var scroll = ScrollAcross(rows, out var view).Flex();
        // The scroll model comes from the battle pass window, so a change made there reaches this
        // strip too. The horizontal flag has to agree with ScrollAcross above.
        var scrollModel = BattlePassWindowScreen.ScrollModel(scroll, view, rows, horizontal: true);
        var infinity = SeasonPassInfinityScreen.Panel();
        var progress = ProgressBar(Tone.Busy, out var progressFill).Named("StripProgress");
        var freeAll = ActionButton("sp_collect_all_free", Tone.Confirm, out var freeAllButton).Hug().Named("CollectAllFree");
        var premiumAll = ActionButton("sp_collect_all_premium", Tone.Busy, out var premiumAllButton)
            .Hug()
            .Named("CollectAllPremium");
        var getPremium = ActionButton("sp_get_premium", Tone.Busy, out var getPremiumButton).Hug().Named("GetPremium");
        var locked = Chip(Tone.Unavailable, Icon("lock", 30), Label("sp_premium_locked").Light()).Named("PremiumLocked");
        // The group has no size of its own, so the icon hangs from the tab's centre point. It
        // stays in the tree at alpha 0, and without ClickThrough it could catch taps meant for the
        // levels beneath.
        var ticket = Group("PremiumTicket", Icon("ticket", 220)).Size(0).ClickThrough();
        ticket.Ensure(out CanvasGroup ticketGroup);
        ticketGroup.Alpha = 0;
        var ticketWidget = new Widget();
        // The widget and the animation must sit on the same node: the view model later plays the
        // ticket through this widget and the animation's id.
        ticket.With(ticketWidget, new TicketAnimation { group = ticketGroup });
        var scrollWidget = new Widget();
        // The caption column is set by hand to stand beside the cards: 110 of padding at the top
        // clears the level number, and a space of 110 separates the free caption from the premium
        // one. Adjust both if the heights in LevelRow change.
        var strip = Column(
                Row(
                        Column(
                                Chip(Palette.Quiet, Label("sp_track_free").Light()).Hug(),
                                Space(110),
                                Chip(Tone.Busy, Label("sp_track_premium").Light()).Hug(),
                                locked
                            )
                            .Align(Place.Center)
                            .Pad(0, 110, 0, 0)
                            .Gap(16)
                            .Width(180),
                        scroll,
                        infinity
                    )
                    .Gap(Metrics.Gap)
                    .Flex(),
                // The level's points show once, in the window's header; the bar under the strip tells how far along the levels.
                progress,
                Row(freeAll, premiumAll, Spacer(), getPremium).Gap(Metrics.Gap)
            )
            .Gap(10)
            .Flex()
            .With(scrollWidget);

        model._isLockedPremiumState = locked;
        // The collect-all nodes serve twice: here whole, as states to show or hide, and further
        // down through their buttons, as things to press.
        model._canCollectAllFreeRewardsState = freeAll;
        model._canCollectAllPremiumRewardsState = premiumAll;
        model._calendarImage = calendarImage;
        model._oldCalendarImage = oldCalendarImage;
        model._seasonImage = seasonImage;
        // Require looks up the Image that was attached when the group was built, so that With call
        // has to stay.
        model._seasonBackgroundImage = background.Require<Image>();
        model._oldSeasonBackgroundImage = oldBackground.Require<Image>();
        model._seasonNameText = nameText;
        model._monthNameText = monthText;
        model._timerText = timerText;
        model._timerFormat = Countdown();
        model._collectAllFreeRewardsButton = freeAllButton;
        model._collectAllPremiumRewardsButton = premiumAllButton;
        model._openPremiumOfferTabButton = getPremiumButton;
        model._sliderLevels = progressFill;
        model._levelRewards = levels;
        model._levelRewardsScroll = scrollModel;
        model._newCalendarImageCanvasGroup = newCalendar;
        model._oldCalendarImageCanvasGroup = oldCalendarGroup;
        model._newBackgroundImageCanvasGroup = newBackground;
        model._oldBackgroundImageCanvasGroup = oldBackgroundGroup;
        model._hideOldSeasonIcon = hideIcon;
        model._showNewSeasonIcon = showIcon;
        model._buyPremTicketAnimation = new WidgetAnimation(ticketWidget, TicketAnimation.Id);
        model._monthShowAnimation = showMonth;
        model._monthHideAnimation = hideMonth;
        // Order matters, as later children paint over earlier ones: the veil must follow both
        // backgrounds, the content must follow the veil, and the ticket comes last to rise above
        // everything on the tab.
        return Stack(
                oldBackground,
                background,
                veil,
                Row(calendarPanel, strip).Gap(Metrics.Gap).Pad(16).Fill(),
                ticket.Anchor(Place.Center)
            )
            .With(model);
    }

    /// <summary>One level: its number, reached or not, and its two cards.</summary>
    private static Node LevelRow()
    {
        var number = PassWindowScreens.LevelNumberOf("sp_level_number", Tone.Busy, 60);
        var free = SeasonPassCards.Slot("FreeReward");
        var premium = SeasonPassCards.Slot("PremiumReward");
        var node = Column(number.Node, free, premium).Gap(10).Align(Place.Center).Width(RowWidth).Pivot(Place.TopLeft);
        // Just the fade in is kept, as the reach animation; the fade out is discarded.
        node.FadesInAndOut(out var reach, out _);
        // The level number exists in two looks, reached and not reached. Both texts go into
        // levelProperties so that the number is right whichever look is showing.
        return node.Named("LevelRow")
            .With(
                new SeasonPassLevelTemplate
                {
                    _freeReward = free.Require<SeasonPassLevelRewardTemplate>(),
                    _premiumReward = premium.Require<SeasonPassLevelRewardTemplate>(),
                    _reachLevelAnimation = reach,
                    levelProperties = [number.ReachedText, number.NotReachedText],
                    reachedObjects = [number.Reached],
                    notReachedObjects = [number.NotReached],
                }
            );
    }

    /// <summary>
    /// The bounds are in seconds and inclusive, and they leave no gap between ranges. For example,
    /// 0 gives the "over" text, 3599 still gives minutes, 5400 gives hours, and 86400 or more
    /// matches no range and falls to the default, days.
    /// </summary>
    internal static TimeSpanToStringFormattedTo2OptionsAdapterOptions Countdown() =>
        new()
        {
            defaultFormat = "sp_time_days",
            ranges =
            [
                new(int.MinValue, 0, "sp_time_over"),
                new(1, 3600 - 1, "sp_time_minutes"),
                new(3600, 86400 - 1, "sp_time_hours"),
            ],
        };
}

/// <summary>The premium ticket that rises over the tab when premium has been bought.</summary>
internal sealed class TicketAnimation : Tolvek.Widgets.Extensions.CurveComponent
{
    public const string Id = "ticket";

    /// <summary>
    /// Whoever creates the animation must set this, as MainTab does; Apply uses it without a null
    /// check.
    /// </summary>
    [Wired]
    internal CanvasGroup group = null!;

    /// <summary>
    /// The points are pairs of time and value: a rise to 1 by 0.4, a hold until 1.6, and a fall
    /// back to 0 at 2.2, so the ticket ends as invisible as it began.
    /// </summary>
    public TicketAnimation() => _animation = Tolvek.Engine.Animation.Curve.Polyline((0, 0), (0.4f, 1), (1.6f, 1), (2.2f, 0));

    public override string GetId() => Id;

    /// <summary>
    /// One value drives both opacity and size. At 0 the ticket is transparent at scale 0.6, at 0.5
    /// it is half visible at 0.8, and at 1 it is solid at full size.
    /// </summary>
    protected override void Apply(float value)
    {
        group.Alpha = value;
        group.Node.LocalScale = new Vector3(0.6f + value * 0.4f);
    }
}
