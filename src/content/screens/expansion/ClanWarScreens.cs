/*
 * Builds the node trees for the clan war's panels and popups and ties them to the view models that
 * drive them. Each builder makes its nodes, catches the inner controls through out parameters,
 * writes them into a view model's or widget's fields and returns the root node. Register hands the
 * popup builders to ClanScreens under their view states, while EventPart and NotInClanPart return
 * parts for the caller to place. League, Countdown, TimeLeftIn, Rewards and Standings are pieces
 * shared between these trees, and the season panel borrows League from here. The class keeps no
 * state of its own beyond two constants, so each call makes a fresh tree with fresh view models.
 */
using Quarrin.Content.Screens.Corporations;
using Quarrin.CustomEvents;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels;
using Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.CommonWidgets;
using Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.Leaderboard;
using Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.Main;
using Tolvek.Widgets;
using ZodiDovovodez.Ui.Adapters;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.Expansion;

/// <summary>The clan war's part of the clan window, its help, its start notice, its standings and its end.</summary>
public static class ClanWarScreens
{
    /// <summary>The points of a registration quest, as the claim flies them.</summary>
    public const string ExperienceIcon = ExpansionTaskDto.DefaultRewardIconPath;

    /// <summary>The help's page turn, which the war's lesson points at.</summary>
    public const string HelpNextName = "HelpNext";

    /// <summary>
    /// The popups are passed as builder methods, not as finished nodes, so this method builds none
    /// of their trees itself. A popup added to this class needs its own line here to be tied to a
    /// view state.
    /// </summary>
    public static void Register()
    {
        // The path is the one that ExpansionTaskDto gives as its default reward icon, so whatever
        // loads that path gets the same points picture that the registration panel and the quest
        // cards draw. The lambda puts off the icon lookup until the asset is asked for.
        Assets.Register(ExperienceIcon, () => Icons.Get("clan_war_points"));
        ClanScreens.RegisterPopup(ViewStates.ExpansionHelpPopup, HelpPopup);
        ClanScreens.RegisterPopup(ViewStates.ExpansionEventStartWindow, StartWindow);
        ClanScreens.RegisterPopup(ViewStates.ExpansionLeaderboardPopup, LeaderboardPopup);
        ClanScreens.RegisterPopup(ViewStates.ExpansionFinishPopup, FinishPopup);
        // The lesson and the season screens register themselves in their own classes. Calling them
        // from here means that one call of this method covers the war's screens as well as the
        // popups above.
        ClanWarLessonScreens.Register();
        ClanWarSeasonScreens.Register();
    }

    /// <summary>The clan war panels of a player in a clan: exactly one shows, as the war's state calls for.</summary>
    public static Node EventPart()
    {
        // The first five builders return a node for the stack and give out a view model for the
        // state field. SeasonPanel gives out no view model, so its node serves for both the stack
        // and stateDuringEvent.
        var noSeason = NoSeasonPanel(out var noSeasonView);
        var awaitNotRanked = AwaitNotRankedPanel(out var awaitNotRankedView);
        var awaitRanked = AwaitRankedPanel(out var awaitRankedView);
        var registration = RegistrationPanel(out var registrationView);
        var failed = FailedRegistrationPanel(out var failedView);
        var running = ClanWarSeasonScreens.SeasonPanel();
        // The six panels share one place and none is hidden here, so the choice between them rests
        // with the main window's view model. A new war state therefore needs two entries: its node
        // in this stack and its field in the view model below. With the first alone, the panel
        // would lie among the others with nothing to switch it.
        return Stack(noSeason, awaitNotRanked, awaitRanked, registration, failed, running)
            .Named("ClanWar")
            .With(
                new ExpansionMainWindowViewModel
                {
                    stateNoOneEvent = noSeasonView,
                    stateWasNotParticipateInPreviousSeason = awaitNotRankedView,
                    stateParticipateInPreviousSeason = awaitRankedView,
                    stateDuringRegistration = registrationView,
                    stateRegistrationFailed = failedView,
                    stateDuringEvent = running,
                }
            );
    }

    /// <summary>For a player without a clan: when the next war comes.</summary>
    public static Node NotInClanPart()
    {
        // Reuses the countdown of the clan window's waiting panels, so a player without a clan
        // reads the same stages and words as a clan member does.
        var node = Row(Icon("clan_war", 48), Countdown(out var timer)).Gap(12).Hug().Named("ClanWarCountdown");
        return node.With(new NotInCorporationViewModel { timerWidget = [timer] });
    }

    /// <summary>
    /// The frame of the five panels built in this class: one header, then the caller's content
    /// under it. The view is attached while its fields are still empty, because the controls that
    /// fill them come out of this very call. Callers therefore create the view first, call Panel,
    /// and fill the same object afterwards. The season panel doesn't come through here, since its
    /// header also carries the timer.
    /// </summary>
    private static Node Panel(
        string name,
        Component view,
        out Button info,
        out CorporationWidget league,
        params ReadOnlySpan<Node?> content
    )
    {
        var header = Row(
                Icon("clan_war", 56),
                Heading("exp_title").Tint(Palette.Ink),
                Spacer(),
                League(out league),
                IconButton("help", Tone.Act, out info, 64).Named("ClanWarInfo")
            )
            .Gap(14);
        // The spread puts the header ahead of the content in one column, so the content keeps the
        // order in which the caller listed it.
        return Column([header, .. content]).Gap(14).Width(1120).Named(name).With(view);
    }

    /// <summary>The league that the player's clan fights in, for the header of each of the war's panels.</summary>
    internal static Node League(out CorporationWidget league)
    {
        var node = Row(Icon(out var icon, 44), Label("exp_league").Localized(out var name).Named("LeagueName"))
            .Gap(8)
            .Hug()
            .Named("ClanLeague");
        // The widget sits on the row it fills and holds both the icon and the localised name, so
        // one reference is enough for a panel to show another league. The exp_league key is the
        // label's text until the widget changes it.
        league = node.Add(new CorporationWidget { corporationClassIcon = icon, corporationClassName = name });
        return node;
    }

    private static Node NoSeasonPanel(out ExpansionNoOneSeasonViewModel view)
    {
        // The view must exist before Panel is called, as Panel attaches it. The assignments must
        // come after, since the out variables declared among the arguments have values only once
        // the call is done. The other panel builders keep the same order.
        view = new ExpansionNoOneSeasonViewModel();
        var node = Panel(
            "NoSeasonPanel",
            view,
            out var info,
            out var league,
            Paragraph("exp_no_season_text").Width(1000),
            Countdown(out var timer)
        );
        view.timerWidget = [timer];
        view.expansionInfoButtons = [info];
        view.topPanelInfo = league;
        return node;
    }

    /// <summary>
    /// For a clan that took no part in the previous season: it has the countdown and the rewards,
    /// but no last place and no standings, which AwaitRankedPanel adds.
    /// </summary>
    private static Node AwaitNotRankedPanel(out ExpansionAwaitNotParticipateViewModel view)
    {
        view = new ExpansionAwaitNotParticipateViewModel();
        var node = Panel(
            "AwaitNotRankedPanel",
            view,
            out var info,
            out var league,
            Paragraph("exp_await_text").Width(1000),
            Countdown(out var timer),
            Rewards(out var rewards)
        );
        view.timerWidget = [timer];
        view.rewards = rewards;
        view.expansionInfoButtons = [info];
        view.topPanelInfo = league;
        return node;
    }

    private static Node AwaitRankedPanel(out ExpansionAwaitSeasonWindow view)
    {
        view = new ExpansionAwaitSeasonWindow();
        // One event object goes two ways: through Standings into each row's _clickEvent, and into
        // this view's _recordClicked. It has to be the same object at both ends, or the rows and
        // the panel would no longer share an event.
        var clicked = new CustomEvent<ExpansionLeaderboardRecordDto>();
        var node = Panel(
            "AwaitRankedPanel",
            view,
            out var info,
            out var league,
            Row(Title("exp_last_place").Localized(out var place).Named("LastPlace"), Spacer(), Countdown(out var timer)).Gap(14),
            Standings(clicked, out var rows, 360),
            Rewards(out var rewards)
        );
        view.timerWidget = [timer];
        view.rewards = rewards;
        view.corporations = rows;
        // The place is a localised text, so the view supplies the number and the words around it
        // come from the exp_last_place entry.
        view.lastSeasonPlace = [place];
        view._recordClicked = clicked;
        view.expansionInfoButtons = [info];
        view.topPanelInfo = league;
        return node;
    }

    private static Node RegistrationPanel(out ExpansionRegistrationViewModel view)
    {
        view = new ExpansionRegistrationViewModel();
        var bar = ProgressBar(Tone.Confirm).Height(30).Flex().Named("RegistrationBar");
        // The exclamation mark makes no check at run time. The line relies on ProgressBar putting
        // a Slider on the node it returns, and the widget below needs that slider to move the bar.
        var slider = bar.Get<Slider>()!;
        // The icon does two jobs: it labels the points bar, and it is the widget's
        // animationPosition. A quest card has an anchor of the same kind in its own icon.
        // Replacing this node means passing the new one to the widget too.
        var anchor = Icon("clan_war_points", 56).Named("RegistrationPoints");
        var progress = Row(
                anchor,
                Column(
                        Row(
                                Title("exp_registration_points").Localized(out var points).Named("RegistrationScore"),
                                Spacer(),
                                Chip(Tone.Confirm, Label("exp_registration_done").Light()).Named("Registered").Out(out var done)
                            )
                            .Gap(10),
                        bar
                    )
                    .Gap(6)
                    .Flex()
            )
            .Gap(14)
            .Named("RegistrationProgress");
        // The widget belongs to the progress row rather than to the panel, and the panel's view
        // reaches it through totalCard. The done chip isn't hidden here; as stateCompleted it is
        // the widget's to switch.
        var widget = progress.Add(
            new RegistrationProgressWidget
            {
                progressText = points,
                progress = slider,
                stateCompleted = done,
                animationPosition = anchor,
            }
        );
        // This list is created first and given to Items, where the plain lists elsewhere receive
        // theirs through an out parameter. The same object must then go to playerTasksCollection,
        // as that is how the view reaches the quest cards.
        var tasks = new AnimatedCollectionContainer();
        var node = Panel(
            "RegistrationPanel",
            view,
            out var info,
            out var league,
            Row(Paragraph("exp_registration_text").Flex(), TimeLeftIn("exp_registration_ends", out var ends)).Gap(14),
            // The season's rewards stand beside the points bar, and the quest list takes the room that is left in the window:
            // enough for three quests' buttons, the rest reached by scrolling.
            Row(progress.Flex(), Rewards(out var rewards)).Gap(28).Align(Place.Center),
            Scroll(Column().Gap(12).Items(tasks, QuestCard).Named("QuestList")).Width(1120)
        );
        view.totalCard = widget;
        view.rewards = rewards;
        view.registrationFinishTimeWidget = ends;
        view.playerTasksCollection = tasks;
        view.expansionInfoButtons = [info];
        view.topPanelInfo = league;
        return node;
    }

    /// <summary>
    /// Serves as the item builder of the quest list, so each call makes one card with a template of
    /// its own and nothing is shared between cards.
    /// </summary>
    private static Node QuestCard()
    {
        var card = new ExpansionTaskCardTemplate();
        var anchor = Icon(out var icon, 72).Named("QuestIcon");
        // The short name needs two handles: the text field itself, and the localised property that
        // supplies its words. ShortTextWidget takes both. The fixed 400 by 40 box bounds the room
        // for the name, and the full text stands in the detail row.
        var shortText = Title(out var shortField).Localized(out var shortKey).Size(400, 40).Named("QuestName");
        // The title was made without a key in order to get at its field, so the key is set by
        // hand.
        shortKey.LocalizationKey = "exp_quest_name";
        var truncated = shortText.Add(new ShortTextWidget { _textField = shortField, descriptions = [shortKey] });
        var full = Paragraph("exp_quest_full").Localized(out var fullText).Width(560).Named("QuestFull");
        var brief = Row(shortText, IconButton("info", Tone.Act, out var more, 48).Named("QuestMore"))
            .Gap(8)
            .Hug()
            .Named("QuestBrief");
        var detail = Row(full, IconButton("back", Palette.Quiet, out var back, 48).Named("QuestBack"))
            .Gap(8)
            .Hug()
            .Named("QuestDetail");
        var bar = ProgressBar(Tone.Act).Height(22).Width(360).Named("QuestBar");
        var slider = bar.Get<Slider>()!;
        var claim = ActionButton("exp_quest_claim", Tone.Confirm, out var claimButton).Named("Claim").Hug();
        var goTo = ActionButton("exp_quest_go", Tone.Act, out var goButton).Named("GoTo").Hug();
        // Brief and detail share one place, with the detail hidden at first. The info button
        // belongs to the brief row and the back button to the detail row, so each face carries the
        // way to the other.
        var row = Strip(
                "QuestCard",
                anchor,
                Column(
                        Stack(brief, detail.Hidden()).Hug(),
                        Row(bar, Label("exp_quest_progress").Localized(out var progressText).Named("QuestProgress")).Gap(12).Hug()
                    )
                    .Gap(6)
                    .Align(Place.Left)
                    .Flex(),
                Row(Icon("clan_war_points", 40), Title("exp_quest_reward").Localized(out var reward).Named("QuestReward"))
                    .Gap(6)
                    .Hug(),
                claim,
                goTo
            )
            .Gap(16);
        row.With(card);
        card.animationPosition = anchor;
        // Each of these two lists tells its nodes apart by position: claim before goTo, and brief
        // before detail. Keep the order when adding a state.
        card.playerState = [claim, goTo];
        card.descriptionState = [brief, detail];
        card.icon = icon;
        card.progress = slider;
        card.progressText = progressText;
        card.description = [truncated];
        card.fullDescription = fullText;
        card.rewardNumber = reward;
        card.fullDescriptionBtn = more;
        card.backFromFullDescription = back;
        card.goToTaskBtn = goButton;
        card.claimRewardBtn = claimButton;
        return row;
    }

    /// <summary>
    /// Registration is over for this clan but the war goes on, so the countdown runs to the event's
    /// end. It needs one moment only, and so uses TimeLeftIn directly instead of the four-faced
    /// Countdown.
    /// </summary>
    private static Node FailedRegistrationPanel(out ExpansionFailedRegistrationViewModel view)
    {
        view = new ExpansionFailedRegistrationViewModel();
        var node = Panel(
            "FailedRegistrationPanel",
            view,
            out var info,
            out var league,
            Paragraph("exp_failed_text").Width(1000),
            TimeLeftIn("exp_event_ends", out var ends),
            Rewards(out var rewards)
        );
        view.eventFinishTimeWidget = ends;
        view.rewards = rewards;
        view.expansionInfoButtons = [info];
        view.topPanelInfo = league;
        return node;
    }

    /// <summary>Which of the war's stages comes next and when; nothing to count when no season is planned.</summary>
    internal static Node Countdown(out ExpansionTimerWidget timer)
    {
        var none = Note("exp_timer_none").Named("NoWar");
        // Four faces share one place: no war, opening of registration, its end, and the end of the
        // event. During registration, for example, the face is the widget in registrationState.
        // The first face is a bare node, having nothing to count, and the other three are widgets
        // with a moment of their own.
        var node = Stack(
                none,
                TimeLeftIn("exp_timer_registration_opens", out var opens),
                TimeLeftIn("exp_timer_registration_ends", out var ends),
                TimeLeftIn("exp_timer_event_ends", out var finishes)
            )
            .Hug()
            .Named("ClanWarTimer");
        timer = node.Add(
            new ExpansionTimerWidget
            {
                timerNotExistState = none,
                awaitStartState = opens,
                registrationState = ends,
                eventState = finishes,
            }
        );
        return node;
    }

    /// <summary>A text that counts down to a moment, in days and hours when it is far.</summary>
    internal static Node TimeLeftIn(string key, out UntilDateTimeWidget widget)
    {
        var label = Label(key).Localized(out var text);
        // The range runs from 0 to 86399, one less than the 24 × 60 × 60 = 86400 seconds of a day.
        // Five hours, or 18000 seconds, falls inside it and takes the clan_time_left format. Two
        // days, or 172800, falls outside and takes the default, exp_time_days.
        widget = label.Add(
            new UntilDateTimeWidget
            {
                eventTimeLeft = text,
                timeSpanFormattedRange = new TimeSpanToStringFormattedTo2OptionsAdapterOptions
                {
                    defaultFormat = "exp_time_days",
                    ranges = [new TimeSpanFormattedRange(0, 86399, "clan_time_left")],
                },
            }
        );
        return label;
    }

    /// <summary>
    /// The list starts empty: the widget holds the container, and RewardItem builds a node for each
    /// reward that is put into it. The panels and popups that show rewards each get their own copy.
    /// </summary>
    private static Node Rewards(out ExpansionRewardsWidget widget)
    {
        var node = Row(
                Label("exp_rewards").Tint(Palette.Quiet),
                Row().Gap(18).Hug().Items(out var container, RewardItem).Named("RewardList")
            )
            .Gap(14)
            .Hug()
            .Named("SeasonRewards");
        widget = node.Add(new ExpansionRewardsWidget { rewardsContainer = container });
        return node;
    }

    private static Node RewardItem()
    {
        var view = new ExpansionRewardViewModel();
        var node = Item(out var icon, out var count).Named("Reward").With(view);
        view.iconImage = icon;
        view.countProperty = count;
        return node;
    }

    /// <summary>
    /// The width is fixed at 1120 and the caller picks the height by the room it has: 360 in the
    /// waiting panel, 420 in the finish popup and 480 in the leaderboard. The lambda captures the
    /// event, so the rows of one list share it.
    /// </summary>
    internal static Node Standings(
        CustomEvent<ExpansionLeaderboardRecordDto> clicked,
        out CollectionContainer rows,
        float height
    ) => Scroll(Column().Gap(8).Items(out rows, () => StandingRow(clicked)).Named("Standings")).Size(1120, height);

    private static Node StandingRow(CustomEvent<ExpansionLeaderboardRecordDto> clicked)
    {
        // The event is set as the view is created, so it is in place before the row carries the
        // view.
        var view = new ExpansionLeaderboardRecordViewModel { _clickEvent = clicked };
        var mine = Chip(Tone.Act, Label("exp_own_clan").Light()).Named("OwnClan");
        var gone = Note("exp_clan_deleted").Named("Deleted");
        var score = Title("exp_score").Localized(out var scoreText).Named("Score");
        // The place has a fixed width of 80, so that logos and names line up from row to row
        // whether the place has one digit or three. NoMarkup makes a clan's name show as it is
        // written, even if it contains something that looks like a text tag.
        var row = Strip(
                "StandingRow",
                Title("exp_place").Localized(out var place).Width(80).Named("Place"),
                Medallion(Icon(out var logo, 52), 64),
                Title("exp_clan_name").NoMarkup().Tint(Palette.Ink).Localized(out var name).Flex().Named("ClanName"),
                mine,
                gone,
                Stack(score).Hug().Out(out var present)
            )
            .Gap(16)
            .Clickable(out var button)
            .With(view);
        view.playerState = [mine];
        view.place = place;
        view.logo = logo;
        view.name = name;
        view.score = scoreText;
        // The score's wrapper and the deleted note are opposite states, for a clan that exists and
        // one that is gone. Neither is hidden here, so the view has to settle them when it fills
        // the row.
        view._defaultState = present;
        view._deletedState = gone;
        view.recordButton = button;
        return row;
    }

    private static Node HelpPopup()
    {
        // Each page's button stands beside its words, so that the lesson's hand finds room above it and covers none of them.
        var first = Row(
                Icon("clan_war", 120),
                Paragraph("exp_help_1").Width(720),
                ActionButton("exp_help_next", Tone.Act, out var next)
                    .Named(HelpNextName)
                    .With(new Quarrin.Tutorial.Pointers.TutorialHandPointer { id = HelpNextName })
                    .Hug()
            )
            .Gap(24)
            .Hug()
            .Named("HelpPage1");
        // The second page mirrors the first but has no tutorial pointer. HelpNextName is both the
        // node's name and the pointer's id on the first page, so the constant has to stay one
        // value for the two.
        var second = Row(
                Icon("clan_war_points", 120),
                Paragraph("exp_help_2").Width(720),
                ActionButton("exp_help_done", Tone.Confirm, out var done).Named("HelpDone").Hug()
            )
            .Gap(24)
            .Hug()
            .Named("HelpPage2");
        // Both pages lie in one stack, so the window keeps its size when the page turns.
        var window = Window("clan_war", "exp_help_title", out var close, Stack(first, second).Hug());
        var view = new ExpansionHelpPopup
        {
            firstScreen = first,
            secondScreen = second,
            firstScreenButton = next,
            secondScreenButton = done,
        };
        // The handler is given the window's own close button, so the back action goes the same way
        // as a press on it.
        return ClanScreens
            .Shell("ExpansionHelpPopup", window, view)
            .With(new BackButtonHandlerViewModel { closeButtons = [close] });
    }

    private static Node StartWindow()
    {
        var window = Window(
            "clan_war",
            "exp_start_title",
            out var close,
            Paragraph("exp_start_text").Align(Place.Center).Width(760),
            TimeLeftIn("exp_event_ends", out var timeLeft),
            ActionButton("exp_start_go", Tone.Confirm, out var go).Named("TakePart").Hug()
        );
        // The close button is reached by the name Close that it has inside the window. If that
        // name changes, this line no longer finds its node.
        window.At("Close", node => node.With(new Quarrin.UI.Back.BackKeyButton()));
        var view = new ExpansionEventStartWindowViewModel { timeLeftWidget = timeLeft, participateButton = go };
        // This popup is put together from a Group with its own Widget, not through
        // ClanScreens.Shell as the help and the leaderboard are.
        return Group("ExpansionEventStartWindow", window)
            .With(new Widget(), view, new BackButtonHandlerViewModel { closeButtons = [close] });
    }

    private static Node LeaderboardPopup()
    {
        var clicked = new CustomEvent<ExpansionLeaderboardRecordDto>();
        var window = Window(
            "clan_war",
            "exp_leaderboard_title",
            out var close,
            Row(
                    Icon(out var leagueIcon, 56),
                    Title("exp_league").Localized(out var league).Named("League"),
                    Spacer(),
                    TimeLeftIn("exp_event_ends", out var ends)
                )
                .Gap(14)
                .Width(1120),
            Standings(clicked, out var rows, 480),
            Rewards(out var rewards)
        );
        // The window's close button goes straight into cancelButton, so this view handles closing
        // itself and no separate back handler is added.
        var view = new ExpansionLeaderboardPopupViewModel
        {
            corporations = rows,
            leagueIcon = leagueIcon,
            leagueName = league,
            rewards = rewards,
            leaderboardEndTimeWidget = ends,
            cancelButton = close,
            _recordClicked = clicked,
        };
        return ClanScreens.Shell("ExpansionLeaderboardPopup", window, view);
    }

    private static Node FinishPopup()
    {
        var clicked = new CustomEvent<ExpansionLeaderboardRecordDto>();
        // The dialog gives out no close button, so the view leaves by the Continue button, which
        // it holds as continueBtn.
        var window = Dialog(
            "exp_finish_title",
            Row(
                    Medallion(Title("exp_place").Localized(out var bigPlace).FontSize(44), 120),
                    Column(
                            Title("exp_finish_place").Localized(out var place).Named("FinishPlace"),
                            Row(
                                    Icon(out var leagueIcon, 48),
                                    Label("exp_finish_league").Localized(out var league).Named("NewLeague")
                                )
                                .Gap(10)
                                .Hug()
                        )
                        .Gap(8)
                        .Align(Place.Left)
                )
                .Gap(24)
                .Hug(),
            Standings(clicked, out var rows, 420),
            ActionButton("exp_finish_continue", Tone.Confirm, out var next).Named("FinishContinue").Hug()
        );
        // The place is shown twice, large in the medallion and again in a sentence. Both texts go
        // into one list, so the view fills them with the same number.
        var view = new ExpansionFinishViewModel
        {
            place = [bigPlace, place],
            corporations = rows,
            leagueIcon = leagueIcon,
            leagueName = league,
            continueBtn = next,
            _recordClicked = clicked,
        };
        return Group("ExpansionFinishPopup", window).With(new Widget(), view);
    }
}
