/*
 * Keeps the rows of the clan chat in step with the chat model and carries out what the player does
 * in the window. Chat events add and remove rows for as long as the presenter lives, while the
 * time refresh and the marking as read run only between OnEnter and OnLeave. Each player message
 * also has a record that follows its author's profile and clan membership. Sending and the member
 * popup run through the base class's Run, and a run that reports false leads to the default view.
 * A sent line whose answer was lost is remembered, and is settled when it turns up in the chat.
 */
using System.Globalization;
using GrpcApi;
using Quarrin.Adapters.Profile;
using Quarrin.GameLogicLayer.Adapters.Api.Chats;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.Popups;
using Quarrin.ViewLayer.PresentersLayer.Chats;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Corporations.Extensions;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core;
using Tolvek.Core.Api;
using Tolvek.Core.Timers;
using Tolvek.Rx;
using Tolvek.Rx.Collections;
using ZezUza.Extensions;
using Tracker = Quarrin.ViewLayer.PresentersLayer.Corporations.CorporationMemberPopupPresenter.Types.ButtonStateTracker;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

/// <summary>The clan chat: its messages, the text being typed, older pages on demand and the members' popups.</summary>
public interface ICorporationChatWindowPresenter : ICorporationWindowPresenter
{
    IReactiveProperty<string> Message { get; }
    IReactiveList<MessageDto> MessageDtoCollection { get; }
    int MaxChatMessageLength { get; }
    void SetMessage(string text);
    IDisposable SubscribeToMessageSentEvent(Action handler);
    void OnMessageChange(string text);
    void OnLoadFromHistory();
    void OnPlayerMessageClick(string playerId);
    void OnSendClick();
    void OnCancelClick();
}

public sealed class CorporationChatWindowPresenter : CorporationWindowPresenter, ICorporationChatWindowPresenter, ILateTickable
{
    private const string LOG_TAG = nameof(CorporationChatWindowPresenter);
    /// <summary>
    /// How often the age of the messages is refreshed while no row comes or goes; a change of rows
    /// starts the wait anew.
    /// </summary>
    private static readonly TimeSpan TimeUpdateInterval = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Records by message id, for player messages only. System messages have a row in the
    /// collection but no entry here.
    /// </summary>
    private readonly Dictionary<string, PlayerMessage> _playerMessages = [];
    /// <summary>
    /// One row for each chat message, in chat order: the tail is at index 0 and the head at the
    /// end. OnTailMessageRemove relies on this order.
    /// </summary>
    private readonly ReactiveList<MessageDto> _messageDtoCollection = [];
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly IPlayerAvatarProvider _avatarProvider;
    private readonly ICorporationChatNewMessageCountProvider _newMessageCountProvider;
    private readonly IPlayerShortProfileProvider _shortProfileProvider;
    private readonly ICorporationLoaderPresenter _loaderPresenter;
    private readonly ICorporationMemberKickPopupPresenter _kickPopupPresenter;
    private readonly ICorporationMemberRoleIncreasePopupPresenter _increasePopupPresenter;
    private readonly ICorporationMemberRoleDecreasePopupPresenter _decreasePopupPresenter;
    private readonly ICorporationMemberPopupPresenter _memberPopupPresenter;
    private readonly IProfanityFilter _profanityFilter;
    private readonly IHistoryLoadingUseCase _historyLoadingUseCase;
    private readonly IMessageSendingUseCase _messageSendingUseCase;
    private readonly IKickUseCase _kickUseCase;
    private readonly IIncreaseRoleUseCase _increaseRoleUseCase;
    private readonly IDecreaseRoleUseCase _decreaseRoleUseCase;
    private readonly IGlobalTime _globalTime;
    private readonly IAsyncAssets _asyncAssets;
    private readonly IUiViewSwitchService _uiViewSwitchService;
    private readonly ICharFilter _charFilter;
    private readonly IInformationPopupPresenter _informationPopupPresenter;
    private readonly ReactiveProperty<string> _message = new("");
    /// <summary>
    /// Not null exactly while a time refresh is meant to run; LaunchTimeUpdate and FinishTimeUpdate
    /// check it to keep to a single loop.
    /// </summary>
    private CancellationTokenSource? _timeUpdateCancellation;
    /// <summary>
    /// Set by row changes and used up in LateTick, so that a page of many messages arriving in one
    /// frame restarts the refresh once and not once for each row.
    /// </summary>
    private bool _restartTimeUpdate;

    // The last line whose answer was lost, as typed and as sent, until it shows in the chat or another line goes.
    private (string Typed, string Text)? _unanswered;

    public CorporationChatWindowPresenter(
        IGlimraQuarrin glimraQuarrin,
        IPlayerAvatarProvider avatarProvider,
        ICorporationChatNewMessageCountProvider newMessageCountProvider,
        IPlayerShortProfileProvider shortProfileProvider,
        ICorporationLoaderPresenter loaderPresenter,
        ICorporationMemberKickPopupPresenter kickPopupPresenter,
        ICorporationMemberRoleIncreasePopupPresenter increasePopupPresenter,
        ICorporationMemberRoleDecreasePopupPresenter decreasePopupPresenter,
        ICorporationMemberPopupPresenter memberPopupPresenter,
        IProfanityFilter profanityFilter,
        IHistoryLoadingUseCase historyLoadingUseCase,
        IMessageSendingUseCase messageSendingUseCase,
        IKickUseCase kickUseCase,
        IIncreaseRoleUseCase increaseRoleUseCase,
        IDecreaseRoleUseCase decreaseRoleUseCase,
        ICorporationAsyncActionSecureRunner runner,
        IGlobalTime globalTime,
        IAsyncAssets asyncAssets,
        IUiViewSwitchService uiViewSwitchService,
        ICharFilter charFilter,
        IInformationPopupPresenter informationPopupPresenter
    )
        : base(glimraQuarrin, runner)
    {
        _glimraQuarrin = glimraQuarrin;
        _avatarProvider = avatarProvider;
        _newMessageCountProvider = newMessageCountProvider;
        _shortProfileProvider = shortProfileProvider;
        _loaderPresenter = loaderPresenter;
        _kickPopupPresenter = kickPopupPresenter;
        _increasePopupPresenter = increasePopupPresenter;
        _decreasePopupPresenter = decreasePopupPresenter;
        _memberPopupPresenter = memberPopupPresenter;
        _profanityFilter = profanityFilter;
        _historyLoadingUseCase = historyLoadingUseCase;
        _messageSendingUseCase = messageSendingUseCase;
        _kickUseCase = kickUseCase;
        _increaseRoleUseCase = increaseRoleUseCase;
        _decreaseRoleUseCase = decreaseRoleUseCase;
        _globalTime = globalTime;
        _asyncAssets = asyncAssets;
        _uiViewSwitchService = uiViewSwitchService;
        _charFilter = charFilter;
        _informationPopupPresenter = informationPopupPresenter;
        // Subscribed here and not in OnEnter, so the rows stay current while the window is closed.
        Chat.ClearEvent += OnClear;
        Chat.HeadMessageInsertEvent += OnHeadMessageInsert;
        Chat.TailMessageInsertEvent += OnTailMessageInsert;
        Chat.TailMessageRemoveEvent += OnTailMessageRemove;
        MaxChatMessageLength = (int)glimraQuarrin.Corporations.MaxChatMessageLength;
    }

    private event Action? MessageSentEvent;

    public IReactiveProperty<string> Message => _message;
    public IReactiveList<MessageDto> MessageDtoCollection => _messageDtoCollection;
    public int MaxChatMessageLength { get; }

    /// <summary>
    /// Read from the model at each use; OnDispose unsubscribes through it too.
    /// </summary>
    private IChatModel Chat => _glimraQuarrin.Corporations.Chat;

    /// <summary>
    /// Puts text into the field after removing surrogate pairs, which are characters that take two
    /// chars, such as many emoji, and then what the filter does not support. The filter's yes-or-no
    /// result is not needed, because the filtered text is taken either way.
    /// </summary>
    public void SetMessage(string text)
    {
        _charFilter.HasUnsupportedChar(text.RemoveSurrogatePairs(), out var filtered);
        _message.Value = filtered;
    }

    /// <summary>
    /// The caller owns the returned handle: disposing it takes the handler off again, and until
    /// then the event keeps the handler alive.
    /// </summary>
    public IDisposable SubscribeToMessageSentEvent(Action handler)
    {
        MessageSentEvent += handler;
        return App.AsDisposable(() => MessageSentEvent -= handler);
    }

    public void OnMessageChange(string text) => SetMessage(text);

    public void OnLoadFromHistory() => _historyLoadingUseCase.LoadFromHistory();

    public void OnPlayerMessageClick(string playerId) =>
        Launch(OrDefault(token => OpenMemberPopup(playerId, token), "OpenCorporationMemberPopup_Secure"));

    public void OnSendClick() => Launch(OrDefault(Send, "SendMessage_Secure"));

    public void OnCancelClick() => _uiViewSwitchService.SwitchToPrevious().Forget();

    /// <summary>
    /// Restarts the refresh after rows have changed, so a new row gets its age in this frame
    /// instead of up to 60 seconds later. The flag is cleared even when no refresh runs, since
    /// OnEnter starts one with a full pass anyway.
    /// </summary>
    public void LateTick()
    {
        if (!_restartTimeUpdate)
            return;
        _restartTimeUpdate = false;
        if (_timeUpdateCancellation is null)
            return;
        FinishTimeUpdate();
        LaunchTimeUpdate();
    }

    protected override void OnEnter()
    {
        // The clan may have become another one since the rows were built, and
        // OnMyCorporationChange does not pass that on to them. For an unchanged clan the call
        // returns at once.
        foreach (var message in _playerMessages.Values)
            message.SetCorporation(MyCorporation);
        // Has to run before LeaveByForce can be reached: leaving ends in FinishTimeUpdate, which
        // throws when no refresh is running.
        LaunchTimeUpdate();
        _newMessageCountProvider.CountUpdateEvent += OnCountUpdate;
        if (MyCorporation is null)
            LeaveByForce();
        else
            _newMessageCountProvider.MarkAsRead();
    }

    /// <summary>
    /// Expects an OnEnter before it, as FinishTimeUpdate throws without a running refresh.
    /// </summary>
    protected override void OnLeave()
    {
        _newMessageCountProvider.CountUpdateEvent -= OnCountUpdate;
        FinishTimeUpdate();
    }

    protected override void OnMyCorporationChange()
    {
        if (MyCorporation is null)
            LeaveByForce();
    }

    protected override void OnDispose()
    {
        // Cancelled by hand and not through FinishTimeUpdate, because the presenter may be
        // disposed with the window closed, when there is no refresh to finish.
        _timeUpdateCancellation?.Cancel();
        _timeUpdateCancellation = null;
        Chat.ClearEvent -= OnClear;
        Chat.HeadMessageInsertEvent -= OnHeadMessageInsert;
        Chat.TailMessageInsertEvent -= OnTailMessageInsert;
        Chat.TailMessageRemoveEvent -= OnTailMessageRemove;
        // Called directly, now that the chat's events are off, to dispose the rows and take the
        // records off the profile and clan events.
        OnClear();
    }

    /// <summary>
    /// Leaves the chat when the player has no clan. The running action is stopped first, so that a
    /// send or a member action does not go on for a clan that is gone.
    /// </summary>
    private void LeaveByForce()
    {
        StopAsyncAction();
        _uiViewSwitchService.SwitchToPrevious().Forget();
    }

    /// <summary>
    /// While the window is open, new messages count as read on arrival. A count of zero is passed
    /// over, so an update that reports nothing unread does not ask for another marking.
    /// </summary>
    private void OnCountUpdate()
    {
        if (_newMessageCountProvider.Count != 0)
            _newMessageCountProvider.MarkAsRead();
    }

    /// <summary>
    /// Runs the action under the given id and, when Run answers false, moves to the default view
    /// instead of staying in the chat.
    /// </summary>
    private async Task OrDefault(Func<CancellationToken, Task> action, string id)
    {
        if (!await Run(action, id))
            await _uiViewSwitchService.SwitchToDefault();
    }

    /// <summary>
    /// Sends the line in the field. The text is read, censored and filtered here, inside the
    /// action, so a repeated run takes the field as it is then. The field is emptied only after the
    /// send has completed; when the line is held back or fails, the text stays for another try.
    /// </summary>
    private async Task Send(CancellationToken token)
    {
        Log.Info($"[{LOG_TAG}] Send message");
        // Kept as typed beside the text as sent: the first tells whether the field still holds
        // this line, the second is what the chat will show.
        var typed = _message.Value;
        _profanityFilter.ProcessSentence(typed, out var censored);
        _charFilter.HasUnsupportedChar(censored, out var text);
        // Tried again after the notice of no connection, the line may have shown and left the field meanwhile.
        if (string.IsNullOrWhiteSpace(text))
            return;
        try
        {
            await _messageSendingUseCase.SendMessage(text).WaitForComplete(token);
        }
        catch (MessageSendThrottlingException)
        {
            // Not a fault: the chat takes only so many lines at a time. The line stays in the field to be sent again.
            Log.Info($"[{LOG_TAG}] The chat held the line back: too many too fast");
            // The return that follows ends the action normally, so being held back does not lead
            // to the default view by way of a failure. MessageSentEvent is not raised.
            await _informationPopupPresenter.Show(InformationPopupType.ChatThrottled).WaitForComplete(token);
            return;
        }
        catch (Exception failure) when (RequestIds.IsAnswerLost(failure))
        {
            // The backend may still take it: if it shows in the chat, it went.
            _unanswered = (typed, text);
            // Rethrown so that the runner still sees the failure; only the record of the line has
            // been added.
            throw;
        }
        // A line that got its answer replaces whatever was waiting, so an older lost line is no
        // longer looked for.
        _unanswered = null;
        // A slow backend leaves the field open meanwhile: what the player wrote since then is not the message that went.
        if (_message.Value == typed)
            SetMessage("");
        MessageSentEvent?.Invoke();
    }

    /// <summary>
    /// Shows the popup of one member and carries out the button chosen in it. A message may outlive
    /// its author's membership, so with no clan, or no such member in it, the click does nothing.
    /// </summary>
    private async Task OpenMemberPopup(string playerId, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        if (MyCorporation is not { } clan || !clan.TryGetMember(playerId, out var member) || member is null)
            return;
        var corporations = _glimraQuarrin.Corporations;
        // Lives to the end of the method, so the popup is kept up to date while it waits for a
        // choice and through the confirmation and the call.
        using var tracker = new Tracker(
            clan,
            corporations.ModeratorLimit,
            _glimraQuarrin.Player.PlayerId,
            member.Id,
            OnTrackerUpdate
        );
        // Completes with the button that was chosen; the popup itself changes nothing in the clan.
        var choice = await _memberPopupPresenter.Open(token);
        switch (choice)
        {
            // Empty closes without an action, and the two invite buttons have nothing to do from
            // the chat. They are listed so that a value not known here reaches the throw below.
            case CorporationMemberButtons.Empty or CorporationMemberButtons.AcceptInvite or CorporationMemberButtons.RejectInvite:
                break;
            case CorporationMemberButtons.IncreaseRole:
                await Confirmed(
                    _increasePopupPresenter,
                    "Increase role",
                    member.Id,
                    () => _increaseRoleUseCase.IncreaseRole(member.Id),
                    token
                );
                break;
            case CorporationMemberButtons.DecreaseRole:
                await Confirmed(
                    _decreasePopupPresenter,
                    "Decrease role",
                    member.Id,
                    () => _decreaseRoleUseCase.DecreaseRole(member.Id),
                    token
                );
                break;
            case CorporationMemberButtons.Kick:
                await Confirmed(_kickPopupPresenter, "Kick", member.Id, () => _kickUseCase.Kick(member.Id), token);
                break;
            default:
                throw new UnhandledCaseException(choice.ToString());
        }
    }

    /// <summary>
    /// Copies the tracker's state into the popup. A finished tracker closes the popup first, and
    /// the last state is still written after that; the member's data is left as it was when the
    /// tracker has no member.
    /// </summary>
    private void OnTrackerUpdate(Tracker tracker)
    {
        if (tracker.Finished)
            _memberPopupPresenter.OnCloseClick();
        _memberPopupPresenter.SetButtons(tracker.Buttons);
        _memberPopupPresenter.SetInviteAcceptAvailability(tracker.InviteAcceptAvailable);
        _memberPopupPresenter.SetRoleIncreaseAvailability(tracker.RoleIncreaseAvailable);
        if (tracker.Member is { } member)
            _memberPopupPresenter.Update(member);
    }

    /// <summary>
    /// The shared path of the three role and kick actions: ask, then call. The call comes in as a
    /// function so that nothing is sent before the player has accepted; "what" and the member id
    /// serve only the log.
    /// </summary>
    private async Task Confirmed(
        ICorporationConfirmationPopupPresenter confirmation,
        string what,
        string memberId,
        Func<Task> call,
        CancellationToken token
    )
    {
        token.ThrowIfCancellationRequested();
        if (!await confirmation.Open(token))
            return;
        // Opened after the answer, so the loader does not cover the question, and released when
        // the call ends or throws.
        using var hold = _loaderPresenter.Open();
        Log.Info($"[{LOG_TAG}] {what} '{memberId}'");
        await call().WaitForComplete(token);
    }

    /// <summary>
    /// Starts the one refresh loop. UpdateTime runs up to its first wait before this method
    /// returns, so the rows have their ages by then. A second start without a finish throws, since
    /// two loops would refresh the same rows.
    /// </summary>
    private void LaunchTimeUpdate()
    {
        if (_timeUpdateCancellation is not null)
            throw new InvalidOperationException($"[{LOG_TAG}] The time update runs already");
        var cancellation = new CancellationTokenSource();
        _timeUpdateCancellation = cancellation;
        UpdateTime(cancellation.Token).Forget();
    }

    private void FinishTimeUpdate()
    {
        if (_timeUpdateCancellation is null)
            throw new InvalidOperationException($"[{LOG_TAG}] The time update does not run");
        _timeUpdateCancellation.Cancel();
        _timeUpdateCancellation = null;
    }

    /// <summary>
    /// Gives the player messages their age, then waits for the interval, until cancelled. The time
    /// is read once for each pass, so that all rows are measured from the same moment. System rows
    /// have no record and are not touched.
    /// </summary>
    private async Task UpdateTime(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            var now = _globalTime.Now;
            Log.Info($"[{LOG_TAG}] Update time");
            foreach (var message in _playerMessages.Values)
                message.Dto.UpdateLifetime(now);
            Log.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "[{0}] Next update in {1} seconds",
                    LOG_TAG,
                    TimeUpdateInterval.TotalSeconds
                )
            );
            await Wait.Seconds(TimeUpdateInterval, token);
        }
    }

    /// <summary>
    /// Adds the newest message at the end and checks whether it is the line whose answer was lost.
    /// It must be the player's own and equal the text as sent, because censoring may have made that
    /// differ from the text as typed.
    /// </summary>
    private void OnHeadMessageInsert(IMessageModel message)
    {
        _messageDtoCollection.Add(Build(message));
        _restartTimeUpdate = true;
        if (
            _unanswered is { } lost
            && message is IPlayerMessageModel line
            && line.SenderProfileId == _glimraQuarrin.Player.PlayerId
            && line.Text == lost.Text
        )
        {
            // Cleared before Settle sends again, so that a message of the same words arriving
            // meanwhile does not settle the line a second time.
            _unanswered = null;
            Settle(lost).Forget();
        }
    }

    /// <summary>
    /// A line whose answer was lost has shown in the chat, so it went: it leaves the field as a sent line does. Sent again under
    /// the same request id, it is answered as it was the first time and says nothing twice, and the next line of the same words
    /// is a line of its own.
    /// </summary>
    private async Task Settle((string Typed, string Text) line)
    {
        // The same rule as in Send: if the player has typed something else since, that text is
        // left alone.
        if (_message.Value == line.Typed)
            SetMessage("");
        MessageSentEvent?.Invoke();
        try
        {
            // Started from a chat event and awaited by nobody, so it takes no token, and a failure
            // ends in the log below.
            await _messageSendingUseCase.SendMessage(line.Text);
        }
        catch (Exception failure)
        {
            Log.Info($"[{LOG_TAG}] A line that showed was not answered again: {failure.GetType().Name}");
        }
    }

    /// <summary>
    /// Older messages go in front. With rows B, C and then A from the history, the rows become A,
    /// B, C, and a tail removal takes A again.
    /// </summary>
    private void OnTailMessageInsert(IMessageModel message)
    {
        _messageDtoCollection.Insert(0, Build(message));
        _restartTimeUpdate = true;
    }

    /// <summary>
    /// Removes the record by id but the row by place, which fits because the tail's row is at index
    /// 0. For a player message both steps reach the same dto, as the record disposes it too. The
    /// count is checked because the rows may be empty already.
    /// </summary>
    private void OnTailMessageRemove(IMessageModel message)
    {
        if (_playerMessages.Remove(message.Id, out var record))
            record.Dispose();
        if (_messageDtoCollection.Count > 0)
        {
            _messageDtoCollection[0].Dispose();
            _messageDtoCollection.RemoveAt(0);
        }
        _restartTimeUpdate = true;
    }

    /// <summary>
    /// Disposes before clearing, while the records and rows can still be reached; otherwise the
    /// records would stay subscribed to profiles and members.
    /// </summary>
    private void OnClear()
    {
        foreach (var record in _playerMessages.Values)
            record.Dispose();
        _playerMessages.Clear();
        foreach (var dto in _messageDtoCollection)
            dto.Dispose();
        _messageDtoCollection.Clear();
    }

    /// <summary>
    /// Makes the row for one message and, for a player message, its record as well. Names in system
    /// rows are looked up once, here, and do not follow later profile changes, unlike the author
    /// data of player messages.
    /// </summary>
    private MessageDto Build(IMessageModel message)
    {
        switch (message)
        {
            case IPlayerMessageModel player:
                var dto = new PlayerMessageDto(player.SenderProfileId, player.Text, player.Timestamp, _asyncAssets);
                dto.SetMyState(player.SenderProfileId == _glimraQuarrin.Player.PlayerId);
                // The profile is null when it is not known; the record then shows an empty name
                // and asks for the default avatar.
                _shortProfileProvider.Profiles.TryGetValue(player.SenderProfileId, out var profile);
                var record = new PlayerMessage(this, dto, profile, player.SenderProfileId);
                record.SetCorporation(MyCorporation);
                // If the id is already present, the earlier record is disposed, so that it does
                // not go on listening after losing its place in the dictionary.
                if (_playerMessages.Remove(message.Id, out var previous))
                    previous.Dispose();
                _playerMessages[message.Id] = record;
                return dto;
            case ISystemMessageModel { Event: ICorporationJoinModel join }:
                var joined = new CorporationJoinDto();
                joined.SetTargetPlayerName(NameOf(join.TargetPlayerProfileId));
                return joined;
            case ISystemMessageModel { Event: ICorporationLeaveModel leave }:
                var left = new CorporationLeaveDto();
                left.SetTargetPlayerName(NameOf(leave.TargetPlayerProfileId));
                return left;
            case ISystemMessageModel { Event: ICorporationSetRoleModel role }:
                var changed = new CorporationSetRoleDto();
                changed.SetPrevRole(role.PrevRole);
                changed.SetNextRole(role.NextRole);
                changed.SetActionPlayerName(NameOf(role.ActionPlayerProfileId));
                changed.SetTargetPlayerName(NameOf(role.TargetPlayerProfileId));
                return changed;
            case ISystemMessageModel { Event: ICorporationKickModel kick }:
                var kicked = new CorporationKickDto();
                kicked.SetActionPlayerName(NameOf(kick.ActionPlayerProfileId));
                kicked.SetTargetPlayerName(NameOf(kick.TargetPlayerProfileId));
                return kicked;
            default:
                // Every chat message must give a row, or removal by place would hit the wrong one,
                // so an unknown kind throws instead of being skipped.
                throw new UnhandledCaseException(message.GetType().Name);
        }
    }

    /// <summary>A player that no profile names keeps an empty name, so that the rows stay in step with the chat.</summary>
    private string NameOf(string playerId) =>
        _shortProfileProvider.Profiles.TryGetValue(playerId, out var profile) ? profile.Name : "";

    /// <summary>Keeps one player message's author data current: name and avatar from the profile, role from the clan.</summary>
    private sealed class PlayerMessage
    {
        private readonly CorporationChatWindowPresenter _owner;
        private readonly IPlayerShortProfileModel? _profile;
        private readonly string _authorId;
        private IMyCorporationModel? _myCorporation;
        /// <summary>
        /// The author's entry in the clan, or null while the author is not in it; SetMember alone
        /// changes it, so that the event subscription moves along.
        /// </summary>
        private IMemberModel? _member;
        private bool _disposed;

        public PlayerMessage(
            CorporationChatWindowPresenter owner,
            PlayerMessageDto dto,
            IPlayerShortProfileModel? profile,
            string authorId
        )
        {
            _owner = owner;
            Dto = dto;
            _profile = profile;
            _authorId = authorId;
            // Does nothing for a null profile, so an author unknown at this point keeps the empty
            // name for the life of the record.
            _profile?.UpdateEvent += FillProfile;
            FillProfile(profile);
            // Fills in "not a member" for now; the clan comes with the SetCorporation call that
            // Build makes next.
            FillMembership();
        }

        public PlayerMessageDto Dto { get; }

        /// <summary>
        /// Moves the record from one clan to another, where null means none. The old member and the
        /// old clan's events are let go before the new ones are taken, so the record never listens
        /// to two clans. It then looks the author up, because the insert event tells only of later
        /// joiners.
        /// </summary>
        public void SetCorporation(IMyCorporationModel? corporation)
        {
            if (ReferenceEquals(_myCorporation, corporation))
                return;
            SetMember(null);
            if (_myCorporation is { } previous)
            {
                previous.MemberInsertEvent -= OnMemberInsert;
                previous.MemberRemoveEvent -= OnMemberRemove;
            }
            _myCorporation = corporation;
            if (corporation is null)
                return;
            corporation.MemberInsertEvent += OnMemberInsert;
            corporation.MemberRemoveEvent += OnMemberRemove;
            corporation.TryGetMember(_authorId, out var member);
            SetMember(member);
        }

        public void Dispose()
        {
            if (_disposed)
                return;
            _disposed = true;
            // Before the dto is disposed, since letting go of the member writes the role and
            // membership into it once more.
            SetCorporation(null);
            _profile?.UpdateEvent -= FillProfile;
            Dto.Dispose();
        }

        /// <summary>
        /// Swaps the member and its update subscription together, then writes the role. The same
        /// member again is ignored, which keeps the handler from being added twice.
        /// </summary>
        private void SetMember(IMemberModel? member)
        {
            if (ReferenceEquals(_member, member))
                return;
            _member?.UpdateEvent -= OnMemberUpdate;
            _member = member;
            _member?.UpdateEvent += OnMemberUpdate;
            FillMembership();
        }

        /// <summary>
        /// The clan reports every member who joins, so the ones who are not this author are passed
        /// over.
        /// </summary>
        private void OnMemberInsert(IMemberModel member)
        {
            if (member.Id == _authorId)
                SetMember(member);
        }

        private void OnMemberRemove(IMemberModel member)
        {
            if (member.Id == _authorId)
                SetMember(null);
        }

        private void OnMemberUpdate(IMemberModel _) => FillMembership();

        /// <summary>
        /// Used for the first fill and as the handler of profile updates. A missing avatar is
        /// passed as an empty string together with the clan default, and the provider decides on
        /// the path.
        /// </summary>
        private void FillProfile(IPlayerShortProfileModel? profile)
        {
            var corporations = _owner._glimraQuarrin.Corporations;
            _owner._avatarProvider.GetIconPath(profile?.Avatar ?? "", corporations.DefaultPlayerAvatar, out var avatar);
            Dto.SetName(profile?.Name ?? "");
            Dto.SetAvatar(avatar);
        }

        /// <summary>
        /// Without a member the role is None and the row is marked as outside the clan, which is
        /// how an author who has left is shown.
        /// </summary>
        private void FillMembership()
        {
            Dto.SetRole(_member?.Role ?? MemberRole.None);
            Dto.SetInCorporation(_member is not null);
        }
    }
}
