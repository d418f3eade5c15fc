/*
 * Builds the node trees of the clan HUD button, the loading cover and the clan main, search and
 * info windows. Register stores one configuration per view state; the nodes are made later, when
 * that configuration's makeWidgets runs the build method. A window method lays out its controls,
 * catches them in out variables and hands them to a view model, which Shell attaches together with
 * the Widget that RegisterWindow requires. OwnClanScreens reuses the helpers for tabs, the clan
 * header, member rows and passed time. The class keeps no state of its own, so each build call
 * yields a fresh tree.
 */
using Quarrin.Tutorial.Pointers;
using Quarrin.UI.Back;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.Corporations;
using Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.CommonWidgets;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.Corporations;

/// <summary>The clan button of the HUD, the clan main window and the clan browser.</summary>
public static class ClanScreens
{
    /// <summary>
    /// Serves both as the node name of the HUD button and as the id of its tutorial pointer, so the
    /// two cannot drift apart. Code that looks the button up by name should use this constant.
    /// </summary>
    public const string HudButtonName = "CorporationsHudButton";

    /// <summary>
    /// Registers the three windows built here and then calls the Register method of the other clan
    /// screen classes. A new clan screen has to be reached from this method, or its view state gets
    /// no configuration from it.
    /// </summary>
    public static void Register()
    {
        RegisterWindow(ViewStates.CorporationMainWindow, MainWindow);
        RegisterWindow(ViewStates.CorporationSearchWindow, SearchWindow);
        RegisterWindow(ViewStates.CorporationInfoWindow, InfoWindow);
        ClanFormScreens.Register();
        OwnClanScreens.Register();
        ClanPopupScreens.Register();
        ClanChatScreens.Register();
        ClanLessonScreens.Register();
        Expansion.ClanWarScreens.Register();
    }

    /// <summary>
    /// Ties a view state to its build method. The enum name becomes the last part of the asset path
    /// and the name of the configuration, so CorporationMainWindow ends up under
    /// ConfigurationsPath/CorporationMainWindow; renaming the enum member changes both. Two nested
    /// lambdas delay the work: registering makes no configuration, and making a configuration
    /// builds no nodes. The built root must carry a Widget, which Shell adds for windows.
    /// </summary>
    internal static void RegisterWindow(ViewStates state, Func<Node> build) =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{state}",
            () => new ViewStateConfiguration(state.ToString()) { makeWidgets = () => [Node.Template(build).Require<Widget>()] }
        );

    /// <summary>
    /// Works like RegisterWindow but puts the configuration on the Popup layer, where
    /// RegisterWindow leaves uiLayer at its default. The same demand holds for the build method:
    /// its root needs a Widget.
    /// </summary>
    internal static void RegisterPopup(ViewStates state, Func<Node> build) =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{state}",
            () =>
                new ViewStateConfiguration(state.ToString())
                {
                    uiLayer = ViewStateUiLayer.Popup,
                    makeWidgets = () => [Node.Template(build).Require<Widget>()],
                }
        );

    /// <summary>A clan window: the back key presses its close button, and its presenter is entered while it shows.</summary>
    internal static Node Shell<T>(string name, Node window, T viewModel)
        where T : Component
    {
        // The window must already contain a node named Close, so it has to be finished before it
        // is passed in. The callers make it with Window, which also gives them the close button
        // for their view model.
        window.At("Close", close => close.With(new BackKeyButton()));
        // The Widget added here is the one that RegisterWindow and RegisterPopup ask the template
        // for. Enter and Leave are passed as strings, so the compiler does not notice when a view
        // model's method of that name is renamed.
        return Group(name, window).With(new Widget(), viewModel).OnShown("Enter", "Leave");
    }

    /// <summary>The spinner that covers the screen while a clan action waits for the server.</summary>
    public static Node Loader()
    {
        // The spinner node fills the screen and has its own dimming panel, so the backdrop, the
        // icon and the title appear and vanish as one when this node is switched.
        var spinner = Group(
                "Spinner",
                Column(Icon("clan", 96).Pulses(out _), Title("clan_loading").Light()).Gap(16).Anchor(Place.Center)
            )
            .With(new Tolvek.Engine.Ui.Panel { Color = Palette.Backdrop, Dims = true })
            .Fill()
            .Named("ClanLoading");
        // The view model sits on the page and not on the spinner it controls. Hiding the indicator
        // therefore leaves the node that carries the view model in place, ready to show it again.
        return Page("ClanLoader", 55, spinner).With(new CorporationLoaderViewModel { _indicator = spinner });
    }

    /// <summary>Shown while clans are open to the player; its badge counts what waits in them.</summary>
    public static Node ClanHudButton()
    {
        // The view model gets the badge twice: caption is the text to write the count into, and
        // the badge node is the root to show or hide around it.
        var badge = Badge(out var count).Localized(out var caption).Named("ClanBadge");
        // OnClick takes just a method name. The view model that has this method is on the
        // enclosing stack, not on the button, so moving the button out of that stack would part it
        // from its handler.
        var button = HudButton("clan", "hud_clan")
            .Put(badge)
            .OnClick(nameof(CorporationButtonViewModel.OnClick))
            .Named(HudButtonName)
            .With(new TutorialHandPointer { id = HudButtonName });
        // The stack is the lasting outer node and the button its content. With the view model on
        // the stack, the button can be hidden while clans are closed to the player without hiding
        // the view model too.
        return Stack(button)
            .Collapsing()
            .Named("CorporationsHudButtonEntry")
            .With(
                new CorporationButtonViewModel
                {
                    _notificationCount = caption,
                    _notificationCountRoot = badge,
                    _content = button,
                }
            );
    }

    /// <summary>
    /// Both faces of the window, for a player with a clan and for one without, are built each time
    /// and handed to the view model as two states. Opening the window after joining or leaving a
    /// clan thus needs no new layout.
    /// </summary>
    public static Node MainWindow()
    {
        // The image is caught separately from the node: the node goes into the medallion, while
        // the image goes to the view model, which puts the clan's own logotype into it.
        var logotype = Icon(out var logotypeImage, 84).Named("ClanLogotype");
        // The clan name is data and not a text key, so NoMarkup keeps any tags in it from being
        // read as formatting. The spacer after it pushes the clan button and the chat entry to the
        // right end of the row, which has a fixed width of 1120.
        var inClan = Column(
                Row(
                        Medallion(logotype, 100),
                        Heading(out var name).NoMarkup().Tint(Palette.Ink).Named("ClanName"),
                        Spacer(),
                        ActionButton("clan_my_clan", Tone.Confirm, out var myClan).Named("MyClan").Hug(),
                        ClanChatScreens.EntryPoint()
                    )
                    .Gap(20)
                    .Width(1120),
                Divider(),
                Expansion.ClanWarScreens.EventPart()
            )
            .Gap(14)
            .Align(Place.Center)
            .Named("InClan")
            .Out(out var inClanNode);
        // This face offers the way into a clan: its button becomes _searchButton of the view
        // model. The clan war part at its end is a different one from that of the other face.
        var noClan = Column(
                Medallion(Icon("clan", 140), 180),
                Paragraph("clan_none_text").Align(Place.Center).Width(760),
                ActionButton("clan_find", Tone.Confirm, out var find).Named("FindClan").Hug(),
                Expansion.ClanWarScreens.NotInClanPart()
            )
            .Gap(18)
            .Align(Place.Center)
            .Named("NoClan")
            .Out(out var noClanNode);
        // The two faces are siblings in one window and share its title and close button. The
        // narrower width of 900 applies just to the face without a clan.
        var window = Window("clan", "clan_title", out var close, inClan, noClan.Width(900));
        return Shell(
            "CorporationMainWindow",
            window,
            new CorporationMainWindowViewModel
            {
                _inCorporationState = inClanNode,
                _notInCorporationState = noClanNode,
                _corporationNameLabel = name,
                _corporationLogotypeImage = logotypeImage,
                _myCorporationInfoButton = myClan,
                _searchButton = find,
                _cancelButton = close,
            }
        );
    }

    public static Node SearchWindow()
    {
        // For each tab three things are caught: the button and its two looks. The looks are plain
        // Node values, so the compiler does not notice when the default and pressed ones are
        // swapped further down.
        var tabs = Row(
                TabButton("clan_tab_clans", "ClansTab", out var clansButton, out var clansDefault, out var clansPressed),
                TabButton(
                    "clan_tab_requests",
                    "RequestsTab",
                    out var requestsButton,
                    out var requestsDefault,
                    out var requestsPressed
                ),
                Spacer(),
                ActionButton("clan_search", Tone.Act, out var search).Named("Search").Hug(),
                ActionButton("clan_create", Tone.Confirm, out var create).Named("CreateClan").Hug()
            )
            .Gap(12);
        // The view model is created empty because the chain below attaches it and also declares
        // the out variables that its fields need. The fields are filled once the chain has ended.
        var list = new CorporationTabViewModel();
        // The page has its own view model, apart from that of the window: the window switches
        // whole pages, and this one deals with the rows, the result count and the empty note. The
        // scroll, not the inner column, is the filled state, so the whole 1160 by 520 area can
        // give way to the note.
        var clans = Column(
                Row(Label("clan_search_results").Localized(out var resultCount).Named("ResultCount"))
                    .Named("SearchResults")
                    .Out(out var resultPanel),
                Column(
                        Label("clan_search_found").Named("Found").Out(out var found),
                        Label("clan_search_none").Tint(Tone.Alert).Named("NotFound").Out(out var notFound)
                    )
                    .Hug()
                    .Out(out var foundStates),
                Scroll(Column().Gap(10).Items(out var rows, ClanRow).Named("ClanList")).Size(1160, 520).Out(out var filled),
                EmptyNote("clan", "clan_list_empty").Out(out var empty)
            )
            .Gap(10)
            .Named("ClansPage")
            .With(list)
            .Out(out var clansPage);
        // Puts the found and not-found labels inside the result panel, next to the count. They
        // then follow the panel when it is shown or hidden, and the view model has just to choose
        // between the two.
        resultPanel.Put(foundStates);
        // New rows go into this inner column, which makes them with ClanRow. It must be the column
        // and not the scroll around it, which is the filled state.
        list._corporationViewModelContainer = rows;
        list._emptyState = empty;
        list._filledState = filled;
        list._searchResultCountPanel = resultPanel;
        list._searchHasResultsState = found;
        list._searchNoResultsState = notFound;
        list._searchResultsCountText = resultCount;
        // The second page comes from OwnClanScreens complete with its own view model. Here just
        // its root node is caught, which is what the tab needs to switch it.
        var requests = OwnClanScreens.MyInviteTab().Out(out var requestsPage);
        var window = Window("clan", "clan_search_title", out var close, tabs, clans, requests);
        // The window's view model gets a page, a button and two looks for each tab. All four must
        // belong to the same tab: mixing them would, for example, open the clan list while the
        // requests tab looks pressed.
        return Shell(
            "CorporationSearchWindow",
            window,
            new CorporationSearchWindowViewModel
            {
                _corporationTab = clansPage,
                _corporationTabButtonDefaultState = clansDefault,
                _corporationTabButtonPressedState = clansPressed,
                _croporationTabButton = clansButton,
                _myInviteTab = requestsPage,
                _myInviteTabButtonDefaultState = requestsDefault,
                _myInviteTabButtonPressedState = requestsPressed,
                _myInviteTabButton = requestsButton,
                _createButton = create,
                _searchButton = search,
                _cancelButton = close,
            }
        );
    }

    /// <summary>A tab whose two looks, plain and pressed, its view model switches.</summary>
    internal static Node TabButton(string key, string name, out Button button, out Node plain, out Node pressed) =>
        Stack(
                ActionButton(key, Palette.Quiet).ClickThrough().Named("Plain").Out(out plain).Hug(),
                ActionButton(key, Tone.Act).ClickThrough().Named("Pressed").Out(out pressed).Hug()
            )
            .Clickable(out button)
            .Named(name);

    /// <summary>
    /// Makes one row of the search results; SearchWindow passes this method to Items as the row
    /// template. The whole strip is clickable, and its handler is on the view model attached to the
    /// same strip.
    /// </summary>
    private static Node ClanRow()
    {
        var view = new CorporationViewModel();
        return Strip(
                "ClanRow",
                Title(out var number).Width(70).Named("Number"),
                Icon(out var logotype, 72).Named("Logotype"),
                Title(out var name).NoMarkup().Tint(Palette.Ink).Named("ClanName").Flex(),
                Icon("lock", 44).Named("ByRequest").Out(out var locked),
                Icon(out var language, 52).Named("Language"),
                Label("clan_members_count").Localized(out var members).Width(280).Named("Members")
            )
            .Gap(18)
            .OnClick(nameof(CorporationViewModel.OnClick))
            .With(view)
            .Set<CorporationViewModel>(model =>
            {
                // With has to come before Set, because Set looks for a view model of this type to
                // fill. The lambda can use the out variables since the arguments of Strip are
                // evaluated earlier in the chain.
                model._numberLabel = number;
                model._nameLabel = name;
                model._lockState = locked;
                model._languageImage = language;
                model._logotypeImage = logotype;
                model._memberCountLocalizedProperty = members;
            });
    }

    /// <summary>
    /// Shows one clan with its members and the ways to join it. The layout holds the controls for
    /// all cases at once, and the view model receives each group so that it can show those that fit
    /// the player and the clan.
    /// </summary>
    public static Node InfoWindow()
    {
        // The card fills the logotype, name and league by itself, so the view model is given the
        // card and none of those parts.
        var header = ClanHeader(out var card);
        // The description gets NoMarkup because clan members write it, unlike the labels after it,
        // which come from text keys. The open and by-request chips are two nodes for one setting,
        // and the view model gets both as alternative states.
        var details = Column(
                Paragraph(out var description).NoMarkup().Named("Description"),
                Row(
                        Icon(out var language, 44).Named("Language"),
                        Label("clan_language").Localized(out var languageName).Named("LanguageName"),
                        Label("clan_members_count").Localized(out var members).Named("Members"),
                        Label("clan_min_level").Localized(out var minLevel).Named("MinLevel"),
                        Chip(Tone.Confirm, Label("clan_join_open").Light()).Named("Open").Out(out var open),
                        Chip(Tone.Act, Icon("lock", 30), Label("clan_join_request").Light())
                            .Named("ByRequest")
                            .Out(out var byRequest)
                    )
                    .Gap(18)
                    .Hug()
                    .Align(Place.Left)
            )
            .Gap(10)
            .Width(1100);
        // One tip holds the three reasons that can block joining: level, full clan and cooldown.
        // It starts hidden, and the view model gets each reason as a node of its own.
        var tooltip = Tip(
                Column(
                    Label("clan_blocked_level").Named("BlockedLevel").Out(out var blockedLevel),
                    Label("clan_blocked_full").Named("BlockedFull").Out(out var blockedFull),
                    Label("clan_blocked_cooldown").Named("BlockedCooldown").Out(out var blockedCooldown)
                )
            )
            .Named("JoinTooltip")
            .Anchor(Place.Top, 0, 90)
            .Hidden();
        // This must run before the next step, since it hands out the two animations that the panel
        // widget plays when it expands and closes.
        tooltip.FadesInAndOut(out var showTip, out var hideTip);
        var tip = tooltip.Add(new ExpandPanelWidget { showAnimation = showTip, hideAnimation = hideTip });
        // The groups are nested, and a control is visible just when all groups above it are.
        // Withdraw, for example, needs the panel, the invitation group and the withdrawing group.
        // Each grey twin is a real button with its own out variable, so a click on it can still
        // reach the view model. The tip is part of this stack, so it is placed relative to the
        // buttons and goes away with their panel.
        var buttons = Stack(
                Row(
                        ActionButton("clan_join", Tone.Confirm, out var join).Named("Join").Hug(),
                        ActionButton("clan_join", Tone.Unavailable, out var joinGrey).Named("JoinGrey").Hug()
                    )
                    .Hug()
                    .Named("Joining")
                    .Out(out var joining),
                Row(
                        Row(
                                ActionButton("clan_ask", Tone.Confirm, out var ask).Named("Ask").Hug(),
                                ActionButton("clan_ask", Tone.Unavailable, out var askGrey).Named("AskGrey").Hug()
                            )
                            .Hug()
                            .Named("Asking")
                            .Out(out var asking),
                        Row(
                                Label("clan_asked").Named("Asked"),
                                ActionButton("clan_withdraw", Tone.Alert, out var withdraw).Named("Withdraw").Hug()
                            )
                            .Gap(16)
                            .Hug()
                            .Named("Withdrawing")
                            .Out(out var withdrawing)
                    )
                    .Hug()
                    .Named("Invitation")
                    .Out(out var invitation),
                ActionButton(
                        Tone.Unavailable,
                        out var waiting,
                        Icon("clock", 40),
                        TimeLeft("clan_cooldown", out var cooldown).Light().Named("CooldownLeft")
                    )
                    .Named("Cooldown")
                    .Hug(),
                tooltip
            )
            .Hug()
            .Named("ButtonsPanel")
            .Out(out var panel);
        var window = Window(
            "clan",
            "clan_info_title",
            out var close,
            header,
            details,
            Scroll(Column().Gap(8).Items(out var rows, MemberRow).Named("Members")).Size(1100, 360),
            buttons
        );
        // The tip is passed as its ExpandPanelWidget, so that it opens and closes with its
        // animations, while its three reasons are passed as nodes. The cooldown has two entries:
        // the grey button and the countdown inside it.
        return Shell(
            "CorporationInfoWindow",
            window,
            new CorporationInfoWindowViewModel
            {
                _corporationMemberViewModelContainer = rows,
                _descriptionLabel = description,
                _joinTypeOpenState = open,
                _joinTypeInviteToClanState = byRequest,
                _joinButtonTimerValue = cooldown,
                _languageNameLocalizedProperty = languageName,
                _languageImage = language,
                _corporationWidget = card,
                _memberCountLocalizedProperty = members,
                _minLevelLocalizedProperty = minLevel,
                _buttonsPanel = panel,
                _joiningGroup = joining,
                _invitationGroup = invitation,
                _invitationCreationGroup = asking,
                _invitationRevocationGroup = withdrawing,
                _tooltipGroup = tip,
                _tooltipPlayerLevelState = blockedLevel,
                _tooltipMemberCountState = blockedFull,
                _tooltipCooldownState = blockedCooldown,
                _joinCommonButton = join,
                _joinGrayedButton = joinGrey,
                _createInvaiteCommonButton = ask,
                _createInvaiteGrayedButton = askGrey,
                _cooldownTimerGrayedButton = waiting,
                _revokeInvaiteButton = withdraw,
                _cancelButton = close,
            }
        );
    }

    /// <summary>A clan's logotype and name, with its league when it has one.</summary>
    internal static Node ClanHeader(out CorporationWidget card)
    {
        // The clan name here is a localized property and not a bare label, because the card's
        // corporationName takes that type. NoMarkup still applies to the text.
        var header = Row(
                Medallion(Icon(out var logo, 110).Named("Logotype"), 130),
                Column(
                        Heading().NoMarkup().Tint(Palette.Ink).Localized(out var name).Named("ClanName"),
                        Row(Icon(out var leagueIcon, 40), Note().Localized(out var league).Named("League")).Gap(8).Hug()
                    )
                    .Gap(6)
                    .Align(Place.Left)
            )
            .Gap(20)
            .Align(Place.Left)
            .Named("ClanHeader");
        // The card is attached to the header itself, so it lives and dies with the nodes it writes
        // to. Callers place the returned header and give the card to their view model.
        card = header.Add(
            new CorporationWidget
            {
                corporationIcon = logo,
                corporationName = name,
                corporationClassIcon = leagueIcon,
                corporationClassName = league,
            }
        );
        return header;
    }

    /// <summary>
    /// Adapts MemberRowOf to the parameterless form that Items needs for a row template. The out
    /// row is dropped because it is the same node as the one returned.
    /// </summary>
    internal static Node MemberRow() => MemberRowOf(new CorporationMemberViewModel(), out _);

    /// <summary>A member of a clan: number, avatar, name, level, badge and whether the player is online.</summary>
    internal static Node MemberRowOf<T>(T view, out Node row)
        where T : CorporationMemberViewModel
    {
        // The type parameter lets a caller attach a subclass with more fields, as OwnClanScreens
        // does. The row is both an out value and the result, so a caller can go on adding to it.
        // The offline node doubles as the holder of the passed-time widget.
        row = Strip(
                "MemberRow",
                Title(out var number).Width(60).Named("Number"),
                Medallion(Icon(out var avatar, 60), 72),
                Column(
                        Title(out var name).NoMarkup().Tint(Palette.Ink).Named("MemberName"),
                        Note("clan_level").Localized(out var level).Named("Level")
                    )
                    .Gap(2)
                    .Align(Place.Left)
                    .Flex(),
                Icon("crown", 44).Named("Leader").Out(out var leader),
                Icon("moderator", 44).Named("Moderator").Out(out var moderator),
                Chip(Tone.Confirm, Label("profile_online").Light()).Named("Online").Out(out var online),
                TimePassed(out var offlineTime).Named("Offline").Out(out var offline)
            )
            .Gap(16)
            .OnClick(nameof(CorporationMemberViewModel.OnClick))
            .With(view);
        // Fills the fields common to all member rows directly on the caller's object. A caller
        // with a subclass must fill its own extra fields after this returns.
        view._numberLabel = number;
        view._nameLabel = name;
        view._avatarImage = avatar;
        view._levelLocalizedProperty = level;
        view._leaderState = leader;
        view._moderatorState = moderator;
        view._onlineState = online;
        view._offlineState = offline;
        view._offlineTimePassedWidget = offlineTime;
        return row;
    }

    /// <summary>A text that counts down to a moment.</summary>
    internal static Node TimeLeft(string key, out UntilDateTimeWidget widget)
    {
        // The label's key gives the sentence, and the widget writes the remaining time into its
        // localized text with the clan_time_left format. The widget gets no end moment here;
        // whoever receives it has to supply one.
        var label = Label(key).Localized(out var text);
        widget = label.Add(
            new UntilDateTimeWidget
            {
                eventTimeLeft = text,
                timeSpanFormattedRange = new ZodiDovovodez.Ui.Adapters.TimeSpanToStringFormattedTo2OptionsAdapterOptions
                {
                    defaultFormat = "clan_time_left",
                },
            }
        );
        return label;
    }

    /// <summary>How long ago a moment was: minutes, hours, days, or long ago.</summary>
    internal static Node TimePassed(out TimePassedWidget widget)
    {
        // The four notes lie on top of each other as alternatives, so the text keeps its place
        // when the unit changes. Long ago has no number to fill in, which is why just its node is
        // caught.
        var node = Stack(
                Note("clan_ago_m").Localized(out var minutes).Named("Minutes").Out(out var m),
                Note("clan_ago_h").Localized(out var hours).Named("Hours").Out(out var h),
                Note("clan_ago_d").Localized(out var days).Named("Days").Out(out var d),
                Note("clan_ago_long").Named("LongAgo").Out(out var longAgo)
            )
            .Hug();
        // The widget sits on the stack and not on a note, so it stays active while it hides the
        // notes that do not apply.
        widget = node.Add(
            new TimePassedWidget
            {
                _mState = m,
                _hState = h,
                _dState = d,
                _longTimeAgoState = longAgo,
                _mLocalizedProperty = minutes,
                _hLocalizedProperty = hours,
                _dLocalizedProperty = days,
            }
        );
        return node;
    }
}
