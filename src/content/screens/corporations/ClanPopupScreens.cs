/*
 * Builds the clan popups: a member's profile with the actions on it, the yes or no questions, and
 * the greeting of a new member. Popup makes the frame of every question, which Confirmation fills
 * with one paragraph and LeavePopup with three variants of its text. MemberPopup and WelcomePopup
 * build their own frames. Each popup collects its parts through out variables, stores them in a
 * view model and attaches that to the outer group. Which variant, button or tip is seen is left to
 * the view model, as the builders hand over every alternative.
 */
using Quarrin.Corporations.ViewLayer.ViewModelsLayer;
using Quarrin.Enums;
using Quarrin.UI.Back;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewModelsLayer.Corporations;
using Tolvek.Widgets;

namespace Quarrin.Content.Screens.Corporations;

/// <summary>The member popup, the four questions before a clan action, and the welcome to a clan.</summary>
internal static class ClanPopupScreens
{
    /// <summary>
    /// Each registration passes a builder, so a popup and its view model are created when the
    /// builder runs and not here.
    /// </summary>
    public static void Register()
    {
        ClanScreens.RegisterPopup(ViewStates.CorporationMemberPopup, MemberPopup);
        ClanScreens.RegisterPopup(ViewStates.CorporationLeavePopup, LeavePopup);
        // The lambda makes a new view model on every call, so two popups never share one.
        ClanScreens.RegisterPopup(
            ViewStates.CorporationMemberKickPopup,
            () =>
                Confirmation(
                    "CorporationMemberKickPopup",
                    "clan_kick_title",
                    "clan_kick_text",
                    new CorporationMemberKickPopupViewModel()
                )
        );
        ClanScreens.RegisterPopup(
            ViewStates.CorporationMemberRoleIncreasePopup,
            () =>
                Confirmation(
                    "CorporationMemberRoleIncreasePopup",
                    "clan_promote_title",
                    "clan_promote_text",
                    new CorporationMemberRoleIncreasePopupViewModel()
                )
        );
        ClanScreens.RegisterPopup(
            ViewStates.CorporationMemberRoleDecreasePopup,
            () =>
                Confirmation(
                    "CorporationMemberRoleDecreasePopup",
                    "clan_demote_title",
                    "clan_demote_text",
                    new CorporationMemberRoleDecreasePopupViewModel()
                )
        );
        ClanScreens.RegisterPopup(ViewStates.CorporationWelcomePopup, WelcomePopup);
    }

    /// <summary>
    /// For questions whose text has a single form. T is inferred from the view model's base class,
    /// so callers don't write the presenter type.
    /// </summary>
    private static Node Confirmation<T>(
        string name,
        string titleKey,
        string textKey,
        CorporationConfirmationPopupViewModel<T> view
    )
        where T : class, ViewLayer.PresentersLayer.Corporations.ICorporationConfirmationPopupPresenter =>
        Popup(name, titleKey, view, Paragraph(textKey).Align(Place.Center).Width(640));

    /// <summary>
    /// Leaving has three texts, for the usual case, for a clan that would be disbanded and for a
    /// running event, so it can't use Confirmation.
    /// </summary>
    private static Node LeavePopup()
    {
        var view = new CorporationLeavePopupViewModel();
        var common = Paragraph("clan_leave_text").Align(Place.Center).Width(640).Named("LeaveCommon");
        var disband = Paragraph("clan_leave_disband_text").Align(Place.Center).Width(640).Named("LeaveDisband");
        var duringEvent = Paragraph("clan_leave_event_text").Align(Place.Center).Width(640).Named("LeaveDuringEvent");
        // The fields are arrays, so each case can have several nodes; here each has one. All three
        // paragraphs go into the body, and the view model decides which is seen.
        view._commontStates = [common];
        view._withDisbandStates = [disband];
        view._duringEventStates = [duringEvent];
        return Popup("CorporationLeavePopup", "clan_leave_title", view, common, disband, duringEvent);
    }

    /// <summary>A question with yes and no; closing it, or the back key, means no.</summary>
    private static Node Popup<T>(string name, string titleKey, CorporationConfirmationPopupViewModel<T> view, params Node[] body)
        where T : class, ViewLayer.PresentersLayer.Corporations.ICorporationConfirmationPopupPresenter
    {
        // No stands on the left and yes on the right, in the alert and confirm tones, for every
        // question.
        var buttons = Row(
                ActionButton("clan_no", Tone.Alert, out var reject).Named("No").Hug(),
                ActionButton("clan_yes", Tone.Confirm, out var accept).Named("Yes").Hug()
            )
            .Gap(24)
            .Hug();
        // The buttons are added after the body, whatever its length: the leave popup passes three
        // paragraphs, which makes four nodes.
        var window = Window("clan", titleKey, out var close, [.. body, buttons]);
        // The back key is put on the close button's node, so both go the same way.
        window.At("Close", node => node.With(new BackKeyButton()));
        // No and the close button remain two separate fields, though both decline; the view model
        // has to listen to each.
        view._acceptButton = accept;
        view._rejectButton = reject;
        view._cancelButton = close;
        // The buttons are set before the view model is attached, so it is complete when it joins
        // the node.
        return Group(name, window).With(new Widget(), view);
    }

    /// <summary>
    /// One popup serves both a clan's members and players asking to join. It holds the buttons for
    /// every case, and the view model shows the groups that suit the member and the viewer's
    /// rights.
    /// </summary>
    private static Node MemberPopup()
    {
        // The tips are made first because they become children of the button stacks below; their
        // panels go to the view model, which opens them.
        var acceptTip = Tooltip("clan_accept_full", "AcceptTooltip", out var acceptTooltip);
        var promoteTip = Tooltip("clan_promote_limit", "PromoteTooltip", out var promoteTooltip);
        // The progress column and the maximum level note are alternatives in one row, handed over
        // as two groups. The name is a player's own text, hence NoMarkup.
        var profile = Row(
                Medallion(Icon(out var avatar, 130), 160),
                Column(
                        Row(
                                Heading(out var name).NoMarkup().Tint(Palette.Ink).Named("PlayerName"),
                                Icon("crown", 48).Named("Leader").Out(out var leader),
                                Icon("moderator", 48).Named("Moderator").Out(out var moderator)
                            )
                            .Gap(12)
                            .Hug(),
                        Row(
                                Medallion(Title(out var level).Named("Level"), 64),
                                Column(
                                        ProgressBar(Tone.Experience, out var progress).Width(360),
                                        Note("profile_experience").Localized(out var experience).Named("Experience")
                                    )
                                    .Gap(4)
                                    .Named("NotMaxLevel")
                                    .Out(out var notMax),
                                Note("profile_max_level").Named("MaxLevel").Out(out var max)
                            )
                            .Gap(14)
                            .Hug(),
                        Row().Gap(10).Items(out var maps, MapEntry).Named("Maps").Align(Place.Left)
                    )
                    .Gap(10)
                    .Align(Place.Left)
            )
            .Gap(24);
        // There are two levels to switch: the whole group, when accepting is possible at all, and
        // within it the green or the gray button. The tip sits in the same stack, so it is placed
        // relative to the button and goes away with the group.
        var acceptButton = Stack(
                ActionButton("clan_accept", Tone.Confirm, out var acceptOk).Named("Accept").Out(out var acceptAvailable),
                ActionButton("clan_accept", Tone.Unavailable, out var acceptFull)
                    .Named("AcceptFull")
                    .Out(out var acceptUnavailable),
                acceptTip
            )
            .Hug()
            .Named("AcceptGroup")
            .Out(out var acceptGroup);
        // Built like the accept group: the gray button stands for a promotion stopped by the
        // limit, and the tip explains it.
        var promoteButton = Stack(
                ActionButton("clan_promote", Tone.Act, out var promoteOk).Named("Promote").Out(out var promoteAvailable),
                ActionButton("clan_promote", Tone.Unavailable, out var promoteLimit)
                    .Named("PromoteLimit")
                    .Out(out var promoteUnavailable),
                promoteTip
            )
            .Hug()
            .Named("PromoteGroup")
            .Out(out var promoteGroup);
        // Reject, demote and kick have no gray form, so each is wrapped in a row of its own that
        // serves as its group. The view model can then hide the group without touching the button.
        var buttons = Row(
                acceptButton,
                Row(ActionButton("clan_reject", Tone.Alert, out var reject).Named("Reject").Hug()).Hug().Out(out var rejectGroup),
                promoteButton,
                Row(ActionButton("clan_demote", Tone.Act, out var demote).Named("Demote").Hug()).Hug().Out(out var demoteGroup),
                Row(ActionButton("clan_kick", Tone.Alert, out var kick).Named("Expel").Hug()).Hug().Out(out var kickGroup)
            )
            .Gap(16)
            .Hug();
        // The actions come after the profile as a separate node, so they stay in one row below it.
        var window = Window("profile", "clan_member_title", out var close, profile, buttons);
        window.At("Close", node => node.With(new BackKeyButton()));
        // The accept and promote buttons go in as pairs, the working one first. The gray ones are
        // included and are not made inactive, so a press on them still reaches the view model,
        // which can answer with the tip.
        return Group("CorporationMemberPopup", window)
            .With(
                new Widget(),
                new CorporationMemberPopupViewModel
                {
                    _mapViewModelContainer = maps,
                    _nameLabel = name,
                    _leaderState = leader,
                    _moderatorState = moderator,
                    _avatarImage = avatar,
                    _levelLabel = level,
                    _experienceLocalizedProperty = experience,
                    _maxLevelGroup = max,
                    _notMaxLevelGroup = notMax,
                    _levelProgress = progress,
                    _inviteAcceptTooltipGroup = acceptTooltip,
                    _roleIncreaseTooltipGroup = promoteTooltip,
                    _inviteAcceptGroup = acceptGroup,
                    _inviteRejectGroup = rejectGroup,
                    _roleIncreaseGroup = promoteGroup,
                    _roleDecreaseGroup = demoteGroup,
                    _kickGroup = kickGroup,
                    _acceptInviteAvailableGroup = acceptAvailable,
                    _acceptInviteUnavailableGroup = acceptUnavailable,
                    _roleIncreaseAvailableGroup = promoteAvailable,
                    _roleIncreaseUnavailableGroup = promoteUnavailable,
                    _acceptInviteButtons = [acceptOk, acceptFull],
                    _increaseRoleButtons = [promoteOk, promoteLimit],
                    _decreaseRoleButton = demote,
                    _rejectInviteButton = reject,
                    _kickButton = kick,
                    _closeButton = close,
                }
            );
    }

    /// <summary>A tip over a button that says why it does nothing; it opens for a while and closes by itself.</summary>
    private static Node Tooltip(string key, string name, out ExpandPanelWidget panel)
    {
        // Hidden from the start and anchored at the top of its parent with an offset of 80, so
        // that it stands clear of the button.
        var tip = Tip(Label(key)).Named(name).Anchor(Place.Top, 0, 80).Hidden();
        // Makes the two animations that the panel below needs, so it has to come first.
        tip.FadesInAndOut(out var show, out var hide);
        // Add returns the widget it attached, and the caller gives that to the view model as the
        // handle for opening the tip.
        panel = tip.Add(new ExpandPanelWidget { showAnimation = show, hideAnimation = hide });
        return tip;
    }

    /// <summary>
    /// One map logotype in the member's profile; the container in MemberPopup builds one for each
    /// entry.
    /// </summary>
    private static Node MapEntry() => Icon(out var image, 64).Named("Map").With(new MapViewModel { _logotypeImage = image });

    /// <summary>
    /// The greeting has one outcome, so it has a single action and no question: every way of
    /// closing it ends at the button under the text.
    /// </summary>
    private static Node WelcomePopup()
    {
        // The greeting is a localized heading with NoMarkup, since the name put into it is chosen
        // by players.
        var body = Column(
                Medallion(Icon(out var logotype, 200).Named("ClanLogotype"), 240),
                Heading("clan_welcome_text").NoMarkup().Tint(Palette.Ink).Localized(out var greeting).Named("Welcome"),
                Paragraph("clan_welcome_hint").Align(Place.Center).Width(640),
                ActionButton("clan_welcome_ok", Tone.Confirm, out var ok).Named("WelcomeOk").Hug()
            )
            .Gap(18)
            .Align(Place.Center);
        var window = Window("clan", "clan_welcome_title", out var close, body);
        // The back key acts on the close button, whose click is passed on below to the button
        // under the greeting.
        window.At("Close", node => node.With(new BackKeyButton()));
        // The close button says the same as the button under the greeting.
        close.OnClick.AddListener(() => ok.OnPointerClick(default));
        // Only the hiding animation is kept, for the view model to play on closing; the showing
        // one isn't needed by it. The field for the close button gets the greeting's button, as
        // the corner button merely forwards to it.
        return Group("CorporationWelcomePopup", window)
            .FadesInAndOut(out _, out var hide)
            .With(
                new CorporationWelcomePopupViewModel
                {
                    _name = greeting,
                    _logotype = logotype,
                    _closeButton = ok,
                    _hideAnimation = hide,
                }
            );
    }
}
