/*
 * Builds the window of the player's own clan and the page of requests that the player has sent.
 * Register binds MyClanWindow to its view state; that method puts a member page and a join request
 * page under two tabs and hands their roots to the window's view model. Each page has a view model
 * of its own and names a row method as the template for its list. MyInviteTab stands apart:
 * ClanScreens puts it into the clan search window. The window frame, tabs, header, member row and
 * passed-time text come from ClanScreens.
 */
using Quarrin.Corporations.ViewLayer.ViewModelsLayer;
using Quarrin.Enums;
using Quarrin.ViewLayer.ViewModelsLayer.Corporations;

namespace Quarrin.Content.Screens.Corporations;

/// <summary>The player's own clan with its members and join requests, and the requests that the player sent.</summary>
internal static class OwnClanScreens
{
    /// <summary>
    /// Called from ClanScreens.Register. The build method is just passed on here and runs when the
    /// window is made.
    /// </summary>
    public static void Register() => ClanScreens.RegisterWindow(ViewStates.MyCorporationInfoWindow, MyClanWindow);

    private static Node MyClanWindow()
    {
        // The same header as in the clan info window; its card goes to the view model, which needs
        // no access to the single images and texts.
        var header = ClanScreens.ClanHeader(out var card);
        var details = Row(
                Icon(out var language, 44).Named("Language"),
                Label("clan_language").Localized(out var languageName).Named("LanguageName"),
                Label("clan_members_count").Localized(out var members).Named("Members"),
                Label("clan_min_level").Localized(out var minLevel).Named("MinLevel"),
                Chip(Tone.Confirm, Label("clan_join_open").Light()).Named("Open").Out(out var open),
                Chip(Tone.Act, Icon("lock", 30), Label("clan_join_request").Light()).Named("ByRequest").Out(out var byRequest)
            )
            .Gap(18)
            .Hug()
            .Align(Place.Left);
        // The badge is made before the tabs because it is put on the requests tab and also given
        // to the view model, once as a node to hide and once as a label for the count.
        var requestsBadge = Badge(out var requestCount).Named("RequestsBadge");
        // The leave button has a row of its own around it, so the view model can take it off the
        // screen through leaveGroup and still keep the button for its click listener.
        var tabs = Row(
                ClanScreens.TabButton(
                    "clan_tab_members",
                    "MembersTab",
                    out var membersButton,
                    out var membersPlain,
                    out var membersPressed
                ),
                ClanScreens
                    .TabButton(
                        "clan_tab_join_requests",
                        "JoinRequestsTab",
                        out var requestsButton,
                        out var requestsPlain,
                        out var requestsPressed
                    )
                    .Put(requestsBadge),
                Spacer(),
                Row(ActionButton("clan_leave", Tone.Alert, out var leave).Named("Leave").Hug())
                    .Hug()
                    .Named("LeaveGroup")
                    .Out(out var leaveGroup)
            )
            .Gap(12);
        // Out catches the root of each page. The window's view model uses it to switch pages, and
        // the content stays with the view model that the page carries.
        var memberTab = MemberTab().Out(out var memberPage);
        var inviteTab = InviteTab().Out(out var invitePage);
        var window = Window(
            "clan",
            "clan_my_title",
            out var close,
            header,
            Paragraph(out var description).NoMarkup().Named("Description").Width(1100),
            details,
            tabs,
            memberTab,
            inviteTab
        );
        // The notification groups and labels are parallel lists: the label at index 0 belongs to
        // the badge at index 0. A further badge must be added to both at the same position. The
        // tab fields follow the rule of the search window: page, button and looks of one tab
        // belong together.
        return ClanScreens.Shell(
            "MyCorporationInfoWindow",
            window,
            new MyCorporationInfoWindowViewModel
            {
                _memberTab = memberPage,
                _memberTabButtonDefaultState = membersPlain,
                _memberTabButtonPressedState = membersPressed,
                _memberTabButton = membersButton,
                _inviteTab = invitePage,
                _inviteTabButtonDefaultState = requestsPlain,
                _inviteTabButtonPressedState = requestsPressed,
                _inviteTabButton = requestsButton,
                _descriptionLabel = description,
                _joinTypeOpenState = open,
                _joinTypeInviteToClanState = byRequest,
                _languageNameLocalizedProperty = languageName,
                _languageImage = language,
                _corporationWidget = card,
                _memberCountLocalizedProperty = members,
                _minLevelLocalizedProperty = minLevel,
                _leaveGroup = leaveGroup,
                _notificationGroups = [requestsBadge],
                _notificationLabels = [requestCount],
                _leaveButton = leave,
                _cancelButton = close,
            }
        );
    }

    private static Node MemberTab()
    {
        // Kept in a variable for With, while the fields are filled by Set at the end of the chain,
        // when the out variables have their values.
        var view = new MemberTabViewModel();
        return Column(
                Row(
                        Note("clan_score_note").Named("ScoreNote").Out(out var score),
                        Spacer(),
                        Row(ActionButton("clan_edit", Tone.Act, out var edit).Named("EditClan").Hug())
                            .Hug()
                            .Out(out var editGroup)
                    )
                    .Gap(12),
                Scroll(Column().Gap(8).Items(out var rows, MemberRow).Named("Members")).Size(1100, 340)
            )
            .Gap(8)
            .Named("MembersPage")
            .With(view)
            .Set<MemberTabViewModel>(model =>
            {
                // The edit button is passed along with the row around it: the row to hide editing
                // as a whole, the button for its click.
                model._scoreState = score;
                model._corporationUpdateState = editGroup;
                model._memberViewModelContainer = rows;
                model._updateCorporationButton = edit;
            });
    }

    private static Node MemberRow()
    {
        // A subclass of the common member view model, as MemberRowOf demands. It adds the mark for
        // the player's own row and the score.
        var view = new MyCorporationMemberViewModel();
        // Builds the common row and fills the common fields first. The result and strip are the
        // same node, so what is put into strip below also shows in the returned row.
        var row = ClanScreens.MemberRowOf(view, out var strip);
        var you = Chip(Tone.Act, Label("clan_you").Light()).Named("You").Out(out var me);
        var score = Row(Icon("trophy", 36), Label("clan_score").Localized(out var scoreText)).Gap(6).Hug().Named("Score");
        // Adds the two extra parts behind those that the common row already has. The view model
        // also gets both nodes, so it can hide the mark in the rows of other members and the score
        // where it does not apply.
        strip.Put(you, score);
        view._myState = me;
        view._scoreLocalizedProperty = scoreText;
        view._scoreState = score;
        return row;
    }

    private static Node InviteTab()
    {
        // The list and its empty note are alternatives: the scroll is the filled state, and the
        // inner column, which makes its rows with InviteRow, is the container.
        var view = new InviteTabViewModel();
        return Column(
                Scroll(Column().Gap(8).Items(out var rows, InviteRow).Named("JoinRequests")).Size(1100, 340).Out(out var filled),
                EmptyNote("clan", "clan_requests_empty").Out(out var empty)
            )
            .Gap(8)
            .Named("JoinRequestsPage")
            .With(view)
            .Set<InviteTabViewModel>(model =>
            {
                model._inviteViewModelContainer = rows;
                model._emptyState = empty;
                model._filledState = filled;
            });
    }

    private static Node InviteRow()
    {
        // One request to join the clan. The click that calls OnClick is on the avatar and not on
        // the strip, so a tap that misses the accept or reject button does not trigger it.
        var view = new InviteViewModel();
        return Strip(
                "RequestRow",
                Title(out var number).Width(60).Named("Number"),
                Medallion(Icon(out var avatar, 60), 72).OnClick(nameof(InviteViewModel.OnClick)),
                Column(
                        Title(out var name).NoMarkup().Tint(Palette.Ink).Named("PlayerName"),
                        Note("clan_level").Localized(out var level).Named("Level"),
                        Row(Note("clan_asked_ago"), ClanScreens.TimePassed(out var asked)).Gap(6).Hug()
                    )
                    .Gap(2)
                    .Align(Place.Left)
                    .Flex(),
                Chip(Tone.Confirm, Label("profile_online").Light()).Named("Online").Out(out var online),
                ClanScreens.TimePassed(out var offlineTime).Named("Offline").Out(out var offline),
                Stack(
                        ActionButton("clan_accept", Tone.Confirm)
                            .OnClick(nameof(InviteViewModel.OnAcceptClick))
                            .Named("Accept")
                            .Hug()
                            .Out(out var acceptable),
                        ActionButton("clan_accept", Tone.Unavailable)
                            .OnClick(nameof(InviteViewModel.OnAcceptClick))
                            .Named("AcceptFull")
                            .Hug()
                            .Out(out var full)
                    )
                    .Hug()
                    .Out(out var acceptGroup),
                Row(ActionButton("clan_reject", Tone.Alert).OnClick(nameof(InviteViewModel.OnRejectClick)).Named("Reject").Hug())
                    .Hug()
                    .Out(out var rejectGroup)
            )
            .Gap(14)
            .With(view)
            .Set<InviteViewModel>(model =>
            {
                model._numberLabel = number;
                model._playerNameLabel = name;
                model._playerAvatarImage = avatar;
                model._playerLevelLocalizedProperty = level;
                model._timePassedWidget = offlineTime;
                model._playerOnlineState = online;
                model._playerOfflineState = offline;
                model._playerOfflineTimePassedWidget = asked;
                // Groups and states work at two levels. The accept group removes the button in
                // both its looks, while the two states choose between the normal and the grey
                // look. Both looks call OnAcceptClick, so that handler is also reached when the
                // grey one is pressed.
                model._inviteAcceptGroup = acceptGroup;
                model._inviteRejectGroup = rejectGroup;
                model._inviteAcceptAvailableState = acceptable;
                model._inviteAcceptUnavailableState = full;
            });
    }

    /// <summary>The requests that the player sent to clans, each with its withdrawal.</summary>
    public static Node MyInviteTab()
    {
        // Public and not private because ClanScreens.SearchWindow takes this page as its second
        // tab. The list has the same 1160 by 520 size as the clan list there, so the window keeps
        // its size when the tab changes.
        var view = new MyInviteTabViewModel();
        return Column(
                Scroll(Column().Gap(8).Items(out var rows, MyInviteRow).Named("MyRequests")).Size(1160, 520).Out(out var filled),
                EmptyNote("mail", "clan_my_requests_empty").Out(out var empty)
            )
            .Gap(8)
            .Named("RequestsPage")
            .With(view)
            .Set<MyInviteTabViewModel>(model =>
            {
                // The inner column receives the rows; the scroll around it and the note with the
                // mail icon are the two states between which the view model chooses.
                model._myInviteViewModelContainer = rows;
                model._emptyState = empty;
                model._filledState = filled;
            });
    }

    private static Node MyInviteRow()
    {
        // One request that the player has sent. The strip itself has no click handler; OnClick of
        // this view model hangs on the withdraw button, so a tap elsewhere on the row withdraws
        // nothing.
        var view = new MyInviteViewModel();
        return Strip(
                "MyRequestRow",
                Title(out var number).Width(60).Named("Number"),
                Icon(out var logotype, 72),
                Column(
                        Title(out var name).NoMarkup().Tint(Palette.Ink).Named("ClanName"),
                        Row(Note("clan_asked_ago"), ClanScreens.TimePassed(out var asked)).Gap(6).Hug()
                    )
                    .Gap(2)
                    .Align(Place.Left)
                    .Flex(),
                Icon(out var language, 52),
                Label("clan_members_count").Localized(out var members).Width(280),
                ActionButton("clan_withdraw", Tone.Alert).OnClick(nameof(MyInviteViewModel.OnClick)).Named("Withdraw").Hug()
            )
            .Gap(16)
            .With(view)
            .Set<MyInviteViewModel>(model =>
            {
                // The fields are set through the argument of Set, which needs the view model
                // attached by With just before. The passed-time widget tells how long ago the
                // request was made.
                model._numberLabel = number;
                model._corporationNameLabel = name;
                model._corporationLanguageImage = language;
                model._corporationLogotypeImage = logotype;
                model._corporationMemberCountLocalizedProperty = members;
                model._timePassedWidget = asked;
            });
    }
}
