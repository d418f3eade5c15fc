/*
 * Drives the clan chat on screen: the message rows, the window that lists them and the button that
 * opens it. The window binds the presenter's message DTOs to a container, and each row redraws
 * itself from its own reactive DTO. A player's message picks one of three looks and hands it the
 * same DTO; the look feeds the lifetime and role widgets through its own subscription handler. A
 * click climbs from the look to its row, then goes through a static event to the window, which
 * passes the player id to the presenter. Scrolling and input focus are kept by flags that the
 * window works off in Update.
 */
using System.Text.RegularExpressions;
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Chats;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Optional.Localization;
using Tolvek.Core.Ui;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.ViewModelsLayer.Corporations;

public enum LifetimePeriod
{
    JustNow = 0,
    M = 1,
    H = 2,
    D = 3,
}

/// <summary>How long ago a message was sent: just now, or whole minutes, hours or days.</summary>
public sealed class ChatLifeTimeWidget : Component
{
    [Wired]
    internal LocalizedProperty[] _timeLocalizedProperties = [];

    [Wired]
    internal string _justNowKey = "";

    [Wired]
    internal string _mKey = "";

    [Wired]
    internal string _hKey = "";

    [Wired]
    internal string _dKey = "";

    private readonly ReactiveProperty<LifetimePeriod> _lifetimePeriod = new(LifetimePeriod.JustNow);
    /// <summary>
    /// Starts at -1, a value that GetLifetimeStatus does not return, so the first age counts as a
    /// change and builds the text even when it is (JustNow, 0).
    /// </summary>
    private readonly ReactiveProperty<long> _lifetimeValue = new(-1);

    /// <summary>
    /// Units are cut down, not rounded: 59 s gives (JustNow, 0), 3599 s gives (M, 59), 7199 s gives
    /// (H, 1) and 172800 s gives (D, 2). The arms are tried from the top, so each needs only its
    /// upper bound, and a negative age counts as just now.
    /// </summary>
    public static (LifetimePeriod Period, long Value) GetLifetimeStatus(long seconds) =>
        seconds switch
        {
            < 60 => (LifetimePeriod.JustNow, 0),
            < 3600 => (LifetimePeriod.M, seconds / 60),
            < 86400 => (LifetimePeriod.H, seconds / 3600),
            _ => (LifetimePeriod.D, seconds / 86400),
        };

    /// <summary>
    /// The subscriptions go on the caller's handler, so the widget follows the age for as long as
    /// the caller's own bindings last.
    /// </summary>
    public void Subscribe(SubscriptionHandler handler, IReactiveProperty<long> lifetimeSeconds)
    {
        handler.Subscribe(
            lifetimeSeconds,
            seconds =>
            {
                var (period, value) = GetLifetimeStatus(seconds);
                // The period is written before the value, so a step from 59 minutes to 1 hour can
                // build the text once from the mixed pair (H, 59). The write of the value then
                // builds it again with both parts new.
                _lifetimePeriod.Value = period;
                _lifetimeValue.Value = value;
            }
        );
        // A change of period alone rebuilds the text too, so that "1 m" does not stay when an hour has passed.
        handler.Subscribe(_lifetimePeriod, _ => Show());
        handler.Subscribe(_lifetimeValue, _ => Show());
    }

    private void Show()
    {
        var key = _lifetimePeriod.Value switch
        {
            LifetimePeriod.JustNow => _justNowKey,
            LifetimePeriod.M => _mKey,
            LifetimePeriod.H => _hKey,
            LifetimePeriod.D => _dKey,
            _ => "",
        };
        // The number is passed for every period, also as 0 for just now, where the text has no
        // need to use it.
        foreach (var text in _timeLocalizedProperties)
            text.AddKey(key).AddArgs(_lifetimeValue.Value).Build();
    }
}

/// <summary>The badge of a leader or a moderator beside a message.</summary>
public sealed class ChatRoleWidget : Component
{
    [Wired]
    internal Node _targetActive = null!;

    [Wired]
    internal LocalizedProperty _targetKey = null!;

    [Wired]
    internal Graphic? _targetColor;

    [Wired]
    internal string _leaderKey = "";

    [Wired]
    internal Color _leaderColor;

    [Wired]
    internal string _moderatorKey = "";

    [Wired]
    internal Color _moderatorColor;

    private readonly ReactiveProperty<bool> _selectActive = new(false);
    private readonly ReactiveProperty<string> _selectKey = new("");
    private readonly ReactiveProperty<Color> _selectColor = new(default);

    public void Subscribe(SubscriptionHandler handler, IReactiveProperty<MemberRole> role)
    {
        handler.BindActivity(_selectActive, _targetActive);
        handler.BindToText(_selectKey, _targetKey);
        // The colour target is optional. When none is wired, _selectColor is still written below
        // but drives nothing.
        if (_targetColor is not null)
            handler.Bind(_selectColor, _targetColor);
        handler.Subscribe(
            role,
            value =>
            {
                switch (value)
                {
                    // The tuple is assigned from left to right, so the badge is switched on last,
                    // when its text and colour already belong to the new role.
                    case MemberRole.Moderator:
                        (_selectKey.Value, _selectColor.Value, _selectActive.Value) = (_moderatorKey, _moderatorColor, true);
                        break;
                    case MemberRole.Leader:
                        (_selectKey.Value, _selectColor.Value, _selectActive.Value) = (_leaderKey, _leaderColor, true);
                        break;
                    default:
                        // Only the activity changes here. The key and colour of the last badge
                        // stay behind the hidden node and are overwritten before it is shown
                        // again.
                        _selectActive.Value = false;
                        break;
                }
            }
        );
    }
}

public sealed class CorporationJoinViewModel : ReactiveViewModelTemplate<CorporationJoinDto>
{
    [Wired]
    internal LocalizedProperty _textLocalizedProperty = null!;

    /// <summary>
    /// Only the argument is filled in; the key of the text is left as it is. The name is wrapped in
    /// Verbatim, as the other notices in this chat do with player names.
    /// </summary>
    protected override void Subscribe(SubscriptionHandler handler) =>
        handler.Subscribe(Model.TargetPlayerName, name => _textLocalizedProperty.AddArgs(new Verbatim(name)).Build());
}

public sealed class CorporationLeaveViewModel : ReactiveViewModelTemplate<CorporationLeaveDto>
{
    [Wired]
    internal LocalizedProperty _textLocalizedProperty = null!;

    protected override void Subscribe(SubscriptionHandler handler) =>
        handler.Subscribe(Model.TargetPlayerName, name => _textLocalizedProperty.AddArgs(new Verbatim(name)).Build());
}

public sealed class CorporationKickViewModel : ReactiveViewModelTemplate<CorporationKickDto>
{
    [Wired]
    internal LocalizedProperty _textLocalizedProperty = null!;

    protected override void Subscribe(SubscriptionHandler handler)
    {
        // The text needs both names, so a change of either rebuilds it from the current values of
        // the two.
        handler.Subscribe(Model.ActionPlayerName, _ => Show());
        handler.Subscribe(Model.TargetPlayerName, _ => Show());
    }

    private void Show() =>
        _textLocalizedProperty
            .AddArgs(new Verbatim(Model.ActionPlayerName.Value), new Verbatim(Model.TargetPlayerName.Value))
            .Build();
}

public sealed class CorporationSetRoleViewModel : ReactiveViewModelTemplate<CorporationSetRoleDto>
{
    [Wired]
    internal LocalizedProperty[] _textLocalizedProperties = [];

    [Wired]
    internal Node _roleIncreaseState = null!;

    [Wired]
    internal Node _roleDecreaseState = null!;

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.Subscribe(Model.ActionPlayerName, _ => ShowNames());
        handler.Subscribe(Model.TargetPlayerName, _ => ShowNames());
        handler.Subscribe(Model.PrevRole, _ => ShowMarks());
        handler.Subscribe(Model.NextRole, _ => ShowMarks());
    }

    private void ShowNames()
    {
        foreach (var text in _textLocalizedProperties)
            text.AddArgs(new Verbatim(Model.ActionPlayerName.Value), new Verbatim(Model.TargetPlayerName.Value)).Build();
    }

    private void ShowMarks()
    {
        var (previous, next) = (Model.PrevRole.Value, Model.NextRole.Value);
        // Each mark stands for one exact step between participant and moderator. A change that
        // involves the leader, such as moderator to leader, shows neither mark, and so does a pair
        // of equal roles.
        _roleIncreaseState.SetActive(previous == MemberRole.Participant && next == MemberRole.Moderator);
        _roleDecreaseState.SetActive(previous == MemberRole.Moderator && next == MemberRole.Participant);
    }
}

/// <summary>A message that a player wrote, in the look of the player's own, a member's or a former member's.</summary>
public sealed class PlayerMessageViewModel : ReactiveViewModelTemplate<PlayerMessageDto>
{
    [Wired]
    internal PlayerMessageState _inCorporationState = null!;

    [Wired]
    internal PlayerMessageState _notInCorporationState = null!;

    [Wired]
    internal PlayerMessageState _myState = null!;

    private PlayerMessageState? _activeState;

    /// <summary>
    /// Static, so a row needs no reference to the window that holds it. The price is that a
    /// subscriber must remove itself, or it stays attached after its window has gone; stopping the
    /// engine clears whatever is left.
    /// </summary>
    public static event Action<string>? ClickEvent;

    static PlayerMessageViewModel() => EngineHost.Stopped += () => ClickEvent = null;

    internal void OnLookClick() => ClickEvent?.Invoke(Model.PlayerId);

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.Subscribe(Model.Me, _ => ChooseLook());
        handler.Subscribe(Model.InCorporation, _ => ChooseLook());
    }

    private void ChooseLook()
    {
        // Me is tested first, so the player's own message keeps its own look whatever
        // InCorporation says.
        var look =
            Model.Me.Value ? _myState
            : Model.InCorporation.Value ? _inCorporationState
            : _notInCorporationState;
        // Only the look chosen before is hidden. On the first call there is none, so the other two
        // looks have to be inactive in the layout already.
        if (_activeState is not null && _activeState != look)
            _activeState.Node.SetActive(false);
        _activeState = look;
        // The model is set before the node is switched on, so that the look does not appear with
        // the content of an earlier message.
        look.SetModel(Model);
        look.Node.SetActive(true);
    }
}

public sealed class PlayerMessageState : ReactiveViewModelTemplate<PlayerMessageDto>
{
    [Wired]
    internal Text[] _textLabels = [];

    [Wired]
    internal Text[] _nameLabels = [];

    [Wired]
    internal Image[] _avatarImages = [];

    [Wired]
    internal Button[] _buttons = [];

    [Wired]
    internal ChatLifeTimeWidget? _lifeTime;

    [Wired]
    internal ChatRoleWidget? _role;

    private PlayerMessageViewModel? _rootView;

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.Subscribe(
            Model.Name,
            name =>
            {
                // A missing name is shown as empty text.
                foreach (var label in _nameLabels)
                    label.Value = name ?? "";
            }
        );
        handler.Subscribe(
            Model.Text,
            text =>
            {
                foreach (var label in _textLabels)
                    label.Value = text;
            }
        );
        handler.Bind(Model.Avatar, _avatarImages);
        handler.BindOnClick(_buttons, OnClick);
        _lifeTime?.Subscribe(handler, Model.LifetimeSeconds);
        _role?.Subscribe(handler, Model.Role);
    }

    private void OnClick()
    {
        // The row is searched for from the parent upwards at the first click and then remembered.
        // While none is found the click does nothing, and the next click searches again.
        _rootView ??= Node.Parent?.GetInParent<PlayerMessageViewModel>();
        _rootView?.OnLookClick();
    }
}

public sealed partial class CorporationChatWindowViewModel : CorporationWindowViewModel<ICorporationChatWindowPresenter>
{
    [Wired]
    internal CollectionContainer _messageViewModelContainer = null!;

    [Wired]
    internal ScrollView _scrollRect = null!;

    [Wired]
    internal InputField _messageEdit = null!;

    /// <summary>How much of the line's limit is used, so that the player knows of the limit before the line is cut.</summary>
    [Wired]
    internal Text? _messageLength;

    [Wired]
    internal Node _sendAvailableState = null!;

    [Wired]
    internal Node _sendUnavailableState = null!;

    [Wired]
    internal Button _sendButton = null!;

    [Wired]
    internal Button _cancelButton = null!;

    /// <summary>The view stays at the newest message while it is there, also when new ones come in below it.</summary>
    private bool _atNewest = true;
    /// <summary>
    /// Updates left in which the view is pressed to the bottom. While it is above zero, OnScroll
    /// also takes scroll events as the window's own and not the player's.
    /// </summary>
    private int _scrollFrames;

    // After Enter the field is the player's place for the next line, until he presses elsewhere in the window: a notice
    // over the window (a line held back, a lost connection) takes the focus only while it shows.
    private bool _keepsFocus;
    private bool _wasCovered;

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        // Bound ahead of the container. If the rows were added first, the growing content could
        // raise a scroll event that clears _atNewest before FollowNewest has read it, and the view
        // would stop following.
        handler.BindActionToAnyChanges(_presenter.MessageDtoCollection, FollowNewest);
        PlayerMessageViewModel.ClickEvent += _presenter.OnPlayerMessageClick;
        // Pairs with the subscription above. ClickEvent is static, so without this removal an old
        // window would go on passing clicks to its presenter, and a reopened one would pass each
        // click twice.
        handler.Handle(() => PlayerMessageViewModel.ClickEvent -= _presenter.OnPlayerMessageClick);
        handler.Bind(_presenter.MessageDtoCollection, _messageViewModelContainer);
        handler.Bind(_scrollRect.OnValueChanged, OnScroll);
        handler.BindOnValueChanged(_messageEdit, _presenter.OnMessageChange);
        handler.Bind(_sendButton, _presenter.OnSendClick);
        handler.Bind(_messageEdit.OnSubmit, OnSubmit);
        handler.Bind(_cancelButton, _presenter.OnCancelClick);
        _messageEdit.CharacterLimit = _presenter.MaxChatMessageLength;
    }

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.Subscribe(_presenter.Message, ShowText);
        handler.Handle(_presenter.SubscribeToMessageSentEvent(ScrollToNewest));
        ShowText(_presenter.Message.Value);
    }

    protected override void OnEnable()
    {
        // A focus kept from the last time the window was open must not pull the player back into
        // the field.
        _keepsFocus = false;
        ScrollToNewest();
    }

    protected override void Close() => _presenter.OnCancelClick();

    private void ShowText(string text)
    {
        // Typing goes to the presenter and comes back here as Message. Writing only a differing
        // text, and without notice, keeps that round from starting again.
        if (_messageEdit.Value != text)
            _messageEdit.SetValueWithoutNotify(text);
        // The two states of the send button are opposites, so one of them is on for any text.
        var sendable = NotBlank().IsMatch(text);
        _sendAvailableState.SetActive(sendable);
        _sendUnavailableState.SetActive(!sendable);
        if (_messageLength is { } length)
        {
            var limit = _presenter.MaxChatMessageLength;
            // Length counts UTF-16 units, so an emoji made of a surrogate pair counts as two. With
            // a limit of zero or less there is nothing to measure against and the label is blank.
            length.Value = limit > 0 ? $"{text.Length}/{limit}" : "";
        }
    }

    /// <summary>Enter sends, as the send button does, unless there is nothing to send; the field stays ready for the next line.</summary>
    private void OnSubmit(string text)
    {
        if (NotBlank().IsMatch(text))
            _presenter.OnSendClick();
        // Runs for a blank line too: Enter on spaces sends nothing, but the player can go on
        // typing.
        _messageEdit.Activate();
        (_keepsFocus, _wasCovered) = (true, false);
    }

    protected override void Update()
    {
        if (_keepsFocus)
            KeepFocus();
        if (_scrollFrames <= 0)
            return;
        _scrollFrames--;
        _scrollRect.VerticalNormalizedPosition = 0;
    }

    /// <summary>Gives the field its focus back once a notice over it has gone; a press elsewhere in the window lets it go.</summary>
    private void KeepFocus()
    {
        // The middle of the field is probed. The field counts as covered when the hit there is
        // nothing, or a node that is not inside the field.
        var covered =
            Pointer.HitTest(_messageEdit.Node.Rect().ScreenArea.Center) is not { } hit || !hit.Node.IsInside(_messageEdit.Node);
        if (!_messageEdit.IsFocused && !covered)
        {
            // The field is uncovered and without focus. If it was covered one update ago and
            // nothing else has taken the focus, a notice has just closed and the field takes it
            // back. Otherwise the player has pressed elsewhere, and the field gives up its claim
            // until the next Enter.
            if (_wasCovered && Input.Focus is null)
                _messageEdit.Activate();
            else
                _keepsFocus = false;
        }
        // Has to come last: the test above needs the state of the previous update, not of this
        // one.
        _wasCovered = covered;
    }

    private void FollowNewest()
    {
        // A player who has scrolled up to read older messages is left where he is.
        if (_atNewest)
            _scrollFrames = 2;
    }

    private void OnScroll(System.Numerics.Vector2 position)
    {
        // Position 0 is the bottom, with a small margin for rounding. During the window's own
        // scrolling the flag is left alone, since a position passed on the way is not the player's
        // choice.
        if (_scrollFrames <= 0)
            _atNewest = position.Y <= 0.01f;
        var content = _scrollRect.Content.Height;
        // The share of the content that fits in the view, at most 1; empty content counts as 1,
        // which also avoids a division by zero. With a view of 500 and content of 2000 the share
        // is 0.25, so history is asked for above position 0.75. The longer the list, the closer to
        // the top that is. The presenter is called for each scroll event in this range, so it must
        // bear repeated calls.
        var ratio = content <= 0 ? 1 : Math.Min(1, _scrollRect.Viewport.Height / content);
        if (position.Y > 1 - ratio)
            _presenter.OnLoadFromHistory();
    }

    private void ScrollToNewest()
    {
        _atNewest = true;
        _scrollRect.VerticalNormalizedPosition = 0;
        // The jump above works on the present content height; two more updates repeat it for rows
        // that are laid out later.
        _scrollFrames = 2;
    }

    /// <summary>
    /// One character that is not white space is enough: "   " fails, " a " passes.
    /// </summary>
    [GeneratedRegex("\\S")]
    private static partial Regex NotBlank();
}

public sealed class CorporationChatEntryPointViewModel : UiSubscribedViewModel
{
    /// <summary>
    /// The highest count in the common look: 9 still has it, 10 switches to the other.
    /// </summary>
    private const int TOO_MANY_MESSAGE_THRESHOLD = 9;

    [Inject]
    private readonly ICorporationChatEntryPointPresenter _corporationChatEntryPointPresenter = null!;

    [Wired]
    internal Text _newMessageCountLabel = null!;

    [Wired]
    internal Node _counterGeoup = null!;

    [Wired]
    internal Node? _newMessageCountCommonState;

    [Wired]
    internal Node? _newMessageCountTooManyState;

    [Wired]
    internal Button _button = null!;

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.Bind(_button, _corporationChatEntryPointPresenter.OnClick);
        handler.Subscribe(
            _corporationChatEntryPointPresenter.NewMessageCount,
            count =>
            {
                _newMessageCountLabel.Value = $"{count}";
                // At zero the whole counter is hidden, whatever the two looks below are set to.
                _counterGeoup.SetActive(count > 0);
                _newMessageCountCommonState?.SetActive(count <= TOO_MANY_MESSAGE_THRESHOLD);
                _newMessageCountTooManyState?.SetActive(count > TOO_MANY_MESSAGE_THRESHOLD);
            }
        );
    }
}
