/*
 * Keeps two unread counts for the player's own clan, one of join requests and one of chat
 * messages, and feeds the latter to the chat button. Both providers follow the clan through the
 * create and remove events of Corporations, load a stored time mark on each switch, and recount
 * from the full list, raising CountUpdateEvent only when the number differs. MarkAsRead sets a new
 * mark, saves it and recounts. A user must read Count once after subscribing, as
 * CorporationChatEntryPointPresenter does, because the event does not tell the starting value.
 */
using System.Globalization;
using Quarrin.GameLogicLayer.Adapters.Api.Chats;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.CommonTypes;
using Tolvek.Core.Api;
using Tolvek.Core.Timers;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

/// <summary>
/// Counts, for a leader or moderator, the join requests that came after the last look at them. The moment of that look is
/// kept per clan and player.
/// </summary>
public sealed class MyCorporationNewInviteCountProvider : IMyCorporationNewInviteCountProvider, IDisposable
{
    private const string INVITE_COUNT_TIMESTAMP_KEY_TEMPLATE = "INVITE_COUNT_TIMESTAMP_{0}_{1}";
    private const long DEFAULT_INVITE_COUNT_TIMESTAMP = 0;

    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly IGlobalTime _globalTime;
    private int _count;
    private long _timestamp = DEFAULT_INVITE_COUNT_TIMESTAMP;
    private IMyCorporationModel? _myCorporation;
    /// <summary>
    /// The player's own member entry, watched because a change of role decides whether requests
    /// count; null when the clan lists no such member, and the count is then 0.
    /// </summary>
    private IMemberModel? _me;
    private bool _disposed;

    public MyCorporationNewInviteCountProvider(IGlimraQuarrin glimraQuarrin, IGlobalTime globalTime)
    {
        _glimraQuarrin = glimraQuarrin;
        _globalTime = globalTime;
        glimraQuarrin.Corporations.MyCorporationCreateEvent += Switch;
        glimraQuarrin.Corporations.MyCorporationRemoveEvent += SwitchToNone;
        // The create event serves later clans; one the player is already in is taken up here.
        Switch(glimraQuarrin.Corporations.MyCorporation);
    }

    public event Action? CountUpdateEvent;

    public int Count => _count;

    /// <summary>
    /// Takes the clock's time as the mark, not the newest request's, so requests dated up to this
    /// second count as seen. Does nothing without a clan.
    /// </summary>
    public void MarkAsRead()
    {
        if (_myCorporation is not { } clan)
            return;
        _timestamp = _globalTime.Now.ToLongSeconds();
        Preferences.SetString(Key(clan), _timestamp.ToString(CultureInfo.InvariantCulture));
        Preferences.Flush();
        Recount();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _glimraQuarrin.Corporations.MyCorporationCreateEvent -= Switch;
        _glimraQuarrin.Corporations.MyCorporationRemoveEvent -= SwitchToNone;
        // Detaches from the clan as well and drops the count to 0, which still raises
        // CountUpdateEvent if it was above 0.
        Switch(null);
    }

    /// <summary>
    /// Saving and loading must build the same key: clan c7 and player p1 give
    /// INVITE_COUNT_TIMESTAMP_c7_p1.
    /// </summary>
    private string Key(IMyCorporationModel clan) =>
        string.Format(CultureInfo.InvariantCulture, INVITE_COUNT_TIMESTAMP_KEY_TEMPLATE, clan.Id, _glimraQuarrin.Player.PlayerId);

    private void SwitchToNone(IMyCorporationModel _) => Switch(null);

    private void Switch(IMyCorporationModel? clan)
    {
        // The previous clan is released before the next is attached, so a repeated call with the
        // same clan does not subscribe twice.
        if (_myCorporation is { } previous)
        {
            previous.InviteInsertEvent -= OnInviteChange;
            previous.InviteRemoveEvent -= OnInviteChange;
            _me?.UpdateEvent -= OnMeUpdate;
            _me = null;
            _timestamp = DEFAULT_INVITE_COUNT_TIMESTAMP;
        }
        _myCorporation = clan;
        if (clan is not null)
        {
            clan.InviteInsertEvent += OnInviteChange;
            clan.InviteRemoveEvent += OnInviteChange;
            if (clan.TryGetMember(_glimraQuarrin.Player.PlayerId, out var me) && me is not null)
            {
                _me = me;
                me.UpdateEvent += OnMeUpdate;
            }
            var stored = Preferences.GetString(Key(clan), DEFAULT_INVITE_COUNT_TIMESTAMP.ToString(CultureInfo.InvariantCulture));
            // With nothing stored, or text that is no integer, the mark is 0, and requests already
            // waiting count as new.
            _timestamp = long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed)
                ? parsed
                : DEFAULT_INVITE_COUNT_TIMESTAMP;
        }
        Recount();
    }

    private void OnInviteChange(IInviteModel _) => Recount();

    private void OnMeUpdate(IMemberModel _) => Recount();

    private void Recount()
    {
        // The "or" joins the two roles inside the pattern, so both need a clan, and a null _me
        // matches neither. The comparison is strict: with a mark of 100, requests from 90, 100 and
        // 120 give 1.
        var count =
            _myCorporation is { } clan && _me?.Role is MemberRole.Leader or MemberRole.Moderator
                ? clan.Invites.Count(invite => invite.CreationUnixTimestamp > _timestamp)
                : 0;
        if (count == _count)
            return;
        _count = count;
        CountUpdateEvent?.Invoke();
    }
}

/// <summary>Counts the clan chat's messages newer than the last one the player saw, per clan and player.</summary>
public sealed class CorporationChatNewMessageCountProvider : ICorporationChatNewMessageCountProvider, IDisposable
{
    private const string MESSAGE_COUNT_TIMESTAMP_KEY_TEMPLATE = "MESSAGE_COUNT_TIMESTAMP_{0}_{1}";

    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly IGlobalTime _globalTime;
    private bool _disposed;
    private long _readMark;
    private IMyCorporationModel? _myCorporation;
    private int _count;

    public CorporationChatNewMessageCountProvider(IGlimraQuarrin glimraQuarrin, IGlobalTime globalTime)
    {
        _glimraQuarrin = glimraQuarrin;
        _globalTime = globalTime;
        glimraQuarrin.Corporations.MyCorporationCreateEvent += Follow;
        glimraQuarrin.Corporations.MyCorporationRemoveEvent += FollowNone;
        Follow(glimraQuarrin.Corporations.MyCorporation);
    }

    public event Action? CountUpdateEvent;

    public int Count => _count;

    private IChatModel Chat => _glimraQuarrin.Corporations.Chat;

    /// <summary>
    /// Takes the last message's time as the mark, not the clock's, which relies on the list running
    /// from oldest to newest. An empty chat leaves the mark alone.
    /// </summary>
    public void MarkAsRead()
    {
        if (_myCorporation is not { } clan || Chat.Messages.Count == 0)
            return;
        _readMark = Chat.Messages[^1].Timestamp;
        Preferences.SetString(Key(clan), _readMark.ToString(CultureInfo.InvariantCulture));
        Preferences.Flush();
        Recount();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _glimraQuarrin.Corporations.MyCorporationCreateEvent -= Follow;
        _glimraQuarrin.Corporations.MyCorporationRemoveEvent -= FollowNone;
        Follow(null);
    }

    private string Key(IMyCorporationModel clan) =>
        string.Format(
            CultureInfo.InvariantCulture,
            MESSAGE_COUNT_TIMESTAMP_KEY_TEMPLATE,
            clan.Id,
            _glimraQuarrin.Player.PlayerId
        );

    private void FollowNone(IMyCorporationModel _) => Follow(null);

    private void Follow(IMyCorporationModel? clan)
    {
        // The handlers sit on Chat rather than on the clan, so a non-null _myCorporation is the
        // sign that they are attached.
        if (_myCorporation is not null)
        {
            Chat.ClearEvent -= Recount;
            Chat.HeadMessageInsertEvent -= OnMessage;
            Chat.TailMessageInsertEvent -= OnMessage;
            Chat.TailMessageRemoveEvent -= OnMessage;
        }
        _myCorporation = clan;
        if (clan is not null)
        {
            Chat.ClearEvent += Recount;
            Chat.HeadMessageInsertEvent += OnMessage;
            Chat.TailMessageInsertEvent += OnMessage;
            Chat.TailMessageRemoveEvent += OnMessage;
            var key = Key(clan);
            // A stored mark such as 1700 is parsed straight into _readMark. A missing one, or text
            // that does not parse, takes the branch, and the time set there is saved at once, so
            // that later messages still count as new in the next session.
            if (
                !Preferences.Has(key)
                || !long.TryParse(Preferences.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out _readMark)
            )
            {
                // The history already there when the player first follows a clan is not news to them.
                _readMark = _globalTime.Now.ToLongSeconds();
                Preferences.SetString(key, _readMark.ToString(CultureInfo.InvariantCulture));
                Preferences.Flush();
            }
        }
        Recount();
    }

    private void OnMessage(IMessageModel _) => Recount();

    private void Recount()
    {
        // Messages from the same second as the mark count as read: with a mark of 500, messages at
        // 480, 500, 510 and 530 give 2.
        var count = _myCorporation is null ? 0 : Chat.Messages.Count(message => message.Timestamp > _readMark);
        if (count == _count)
            return;
        _count = count;
        CountUpdateEvent?.Invoke();
    }
}

/// <summary>The chat button of the clan main window, with its unread count.</summary>
public sealed class CorporationChatEntryPointPresenter : ICorporationChatEntryPointPresenter, IDisposable
{
    private readonly ICorporationChatNewMessageCountProvider _counter;
    private readonly ReactiveProperty<int> _newMessageCount = new(0);
    private bool _disposed;

    public CorporationChatEntryPointPresenter(ICorporationChatNewMessageCountProvider counter)
    {
        _counter = counter;
        counter.CountUpdateEvent += Copy;
        // The counter raises its event only on a change, so its present count is copied now.
        Copy();
    }

    public event Action? ClickEvent;

    public IReactiveProperty<int> NewMessageCount => _newMessageCount;

    public void OnClick() => ClickEvent?.Invoke();

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _counter.CountUpdateEvent -= Copy;
    }

    private void Copy() => _newMessageCount.Value = _counter.Count;
}
