/*
 * Builds the clan chat out of nodes and hands its parts to view models, which fill and switch them
 * later. Register gives ClanScreens the builder of the chat window, while EntryPoint returns the
 * button that leads to it. ChatWindow passes five row builders to its message list: PlayerMessage
 * for what players write, and four system lines for joining, leaving, expulsion and a change of
 * role. The builders keep no static state; parts travel through out variables into the view
 * model's fields, so a node must be built before the view model that refers to it.
 */
using Quarrin.Enums;
using Quarrin.ViewLayer.ViewModelsLayer.Corporations;
using Tolvek.Core.Ui;

namespace Quarrin.Content.Screens.Corporations;

/// <summary>The clan chat and its button on the clan main window.</summary>
internal static class ClanChatScreens
{
    /// <summary>
    /// Passes the method itself, not a finished node, so ClanScreens decides when the window is
    /// built.
    /// </summary>
    public static void Register() => ClanScreens.RegisterWindow(ViewStates.CorporationChatWindow, ChatWindow);

    /// <summary>The chat button, with the number of unread messages.</summary>
    public static Node EntryPoint()
    {
        // The chip is kept in a variable because it is used twice: as a child of the button and as
        // the view model's counter group. The label inside it is handed over separately, so the
        // number and the whole badge can be changed apart.
        var counter = Chip(Tone.Alert, Label(out var count).FontSize(Metrics.NoteText).Light())
            .Anchor(Place.TopRight, -12, -12)
            .Named("UnreadMessages");
        // The chain runs from left to right, so ActionButton has assigned the button before the
        // view model's initializer reads it.
        return ActionButton(Tone.Act, out var button, Icon("chat", 46), Title("clan_chat").Light())
            .Named("ClanChat")
            .Hug()
            .Put(counter)
            .With(
                new CorporationChatEntryPointViewModel
                {
                    _newMessageCountLabel = count,
                    _counterGeoup = counter,
                    _button = button,
                }
            );
    }

    /// <summary>
    /// Builds the parts from the inside out, then wraps them in ClanScreens.Shell with the view
    /// model that drives them.
    /// </summary>
    private static Node ChatWindow()
    {
        // Items takes the row builders and gives back the container that the view model fills.
        // Each builder attaches a view model type of its own, so a new kind of message needs both
        // a builder here and its view model.
        var list = Column()
            .Gap(10)
            .Items(out var messages, PlayerMessage, JoinLine, LeaveLine, KickLine, SetRoleLine)
            .Named("Messages");
        var scroll = Scroll(list, out var view).Size(1200, 560).Named("ChatScroll");
        var input = TextBox("clan_chat_hint", out var field).Flex().Named("MessageInput");
        var length = Note(out var lengthText).MinWidth(88).Named("MessageLength");
        // Two buttons of the same look share one place, one for a message that can be sent and one
        // for when it can't. Both nodes go to the view model as states, but only the first button
        // is passed on as the one that sends.
        var send = Stack(
                ActionButton(Tone.Confirm, out var sendButton, Icon("send", 44), Title("clan_send").Light())
                    .Named("Send")
                    .Out(out var available),
                ActionButton(Tone.Unavailable, out var blocked, Icon("send", 44), Title("clan_send").Light())
                    .Named("SendBlank")
                    .Out(out var unavailable)
            )
            .Hug();
        // The gray button is only a picture of the blocked state: it takes no presses, and its
        // Button is not given to the view model.
        blocked.Interactable = false;
        // The input row is as wide as the scroll above it, 1200, and the text box flexes into what
        // the length note and the send button leave. Change both widths together.
        var window = Window("chat", "clan_chat_title", out var close, scroll, Row(input, length, send).Gap(16).Width(1200));
        return ClanScreens.Shell(
            "CorporationChatWindow",
            window,
            new CorporationChatWindowViewModel
            {
                _messageViewModelContainer = messages,
                _scrollRect = view,
                _messageEdit = field,
                _messageLength = lengthText,
                _sendAvailableState = available,
                _sendUnavailableState = unavailable,
                _sendButton = sendButton,
                _cancelButton = close,
            }
        );
    }

    /// <summary>
    /// Every message row holds all three looks, and the view model picks among them. This lets one
    /// row type serve the player, the clan's members and those who have left.
    /// </summary>
    private static Node PlayerMessage()
    {
        // The looks differ in wash, side and fading: others stand on the left, the player's own on
        // the right, and a former member is on paper at 0.7 opacity.
        var member = Look("MemberMessage", Palette.Card, out var memberState, Place.Left);
        var former = Look("FormerMemberMessage", Palette.Paper, out var formerState, Place.Left).Fade(0.7f);
        var mine = Look("MyMessage", Palette.Card, out var myState, Place.Right);
        // All three start hidden, so a row shows no empty look before its view model has chosen
        // one.
        member.Hidden();
        former.Hidden();
        mine.Hidden();
        return Column(member, former, mine)
            .Named("PlayerMessage")
            .With(
                new PlayerMessageViewModel
                {
                    _inCorporationState = memberState,
                    _notInCorporationState = formerState,
                    _myState = myState,
                }
            );
    }

    /// <summary>One look of a player's message: avatar, name, role, age and text.</summary>
    private static Node Look(string name, Color wash, out PlayerMessageState state, Place side)
    {
        var avatar = Medallion(Icon(out var avatarImage, 56), 68).Clickable(out var avatarButton);
        // The age starts with the same key that the widget below uses for a fresh message, so the
        // label has a fitting text before its first update.
        var age = Note("clan_age_now").Localized(out var ageText).Named("Age");
        // The label is only the pattern {0}; its localized property goes to ChatRoleWidget,
        // together with the keys and tones of the two roles.
        var role = Chip(Tone.Act, Label("{0}").Localized(out var roleText).Light()).Named("Role");
        // Author and text come from players, so NoMarkup keeps tags typed into them from being
        // read as formatting. The limit of 900 keeps a long message inside the 1200 list: 900 + 28
        // padding + 68 avatar + 24 gaps = 1020.
        var bubble = Column(
                Row(Title(out var author).NoMarkup().Tint(Palette.Ink).Named("Author"), role, age)
                    .Gap(10)
                    .Hug()
                    .Align(Place.Left),
                Paragraph(out var text).NoMarkup().Named("Text").MaxWidth(900).Align(Place.Left)
            )
            .Gap(4)
            .OnWash(wash)
            .Pad(14)
            .Align(Place.Left);
        // The spacer takes the free width and so pushes the message to its side. The order is
        // mirrored too, which keeps the avatar at the outer edge.
        var row = (side == Place.Right ? Row(Spacer(), bubble, avatar) : Row(avatar, bubble, Spacer())).Gap(12).Named(name);
        // Add attaches the component to the row and returns it, which fills the out parameter. The
        // age and role widgets are added to their own nodes within this initializer, so the state
        // holds references to components already in place.
        state = row.Add(
            new PlayerMessageState
            {
                _textLabels = [text],
                _nameLabels = [author],
                _avatarImages = [avatarImage],
                _buttons = [avatarButton],
                _lifeTime = age.Add(
                    new ChatLifeTimeWidget
                    {
                        _timeLocalizedProperties = [ageText],
                        _justNowKey = "clan_age_now",
                        _mKey = "clan_age_m",
                        _hKey = "clan_age_h",
                        _dKey = "clan_age_d",
                    }
                ),
                _role = role.Add(
                    new ChatRoleWidget
                    {
                        _targetActive = role,
                        _targetKey = roleText,
                        _leaderKey = "clan_role_leader",
                        _leaderColor = Tone.Act,
                        _moderatorKey = "clan_role_moderator",
                        _moderatorColor = Tone.Confirm,
                    }
                ),
            }
        );
        return row;
    }

    /// <summary>
    /// The shared shape of the four one-text lines; the out property lets each caller give the text
    /// to a different view model.
    /// </summary>
    private static Node SystemLine(string name, string key, out LocalizedProperty text) =>
        Row(Icon("info", 34), Note(key).NoMarkup().Localized(out text)).Gap(8).Hug().Named(name);

    private static Node JoinLine() =>
        SystemLine("JoinLine", "clan_chat_joined", out var text)
            .With(new CorporationJoinViewModel { _textLocalizedProperty = text });

    private static Node LeaveLine() =>
        SystemLine("LeaveLine", "clan_chat_left", out var text)
            .With(new CorporationLeaveViewModel { _textLocalizedProperty = text });

    private static Node KickLine() =>
        SystemLine("KickLine", "clan_chat_expelled", out var text)
            .With(new CorporationKickViewModel { _textLocalizedProperty = text });

    /// <summary>
    /// Needs a builder of its own because a change of role has two directions, each with its icon
    /// and wording.
    /// </summary>
    private static Node SetRoleLine()
    {
        var up = Row(Icon("arrow_up", 34), Note("clan_chat_promoted").NoMarkup().Localized(out var upText))
            .Gap(8)
            .Hug()
            .Named("Promoted");
        var down = Row(Icon("arrow_down", 34), Note("clan_chat_demoted").NoMarkup().Localized(out var downText))
            .Gap(8)
            .Hug()
            .Named("Demoted");
        // Neither row is hidden here; the view model gets both as states and both texts in one
        // array, promotion first.
        return Stack(up, down)
            .Hug()
            .Named("RoleLine")
            .With(
                new CorporationSetRoleViewModel
                {
                    _textLocalizedProperties = [upText, downText],
                    _roleIncreaseState = up,
                    _roleDecreaseState = down,
                }
            );
    }
}
