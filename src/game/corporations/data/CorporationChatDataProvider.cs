/*
 * Keeps at most one ChatListener, for the chat id of the clan being followed, and runs its stream
 * while Listening is true. Clan create and remove events lead to Follow, and clan updates to
 * OnMyCorporationUpdated; both end in SetChatId, which swaps the listener when the id differs. The
 * wish to listen and the listener come and go separately, and the stream is started by whichever
 * arrives second. The nested Adapter connects the listener to the chat in the read model.
 */
using Quarrin.Adapters.Profile;
using Quarrin.DataLayer.Chats;
using Quarrin.GameLogicLayer.Adapters.Api.Chats;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Tolvek.Server.Internal;

namespace Quarrin.DataLayer.Corporations;

/// <summary>
/// Ties the clan chat to the player's clan: one chat listener for the clan's chat id, fed into the read model's chat,
/// listening while the adapter wants it and started again five seconds after each end of its stream.
/// </summary>
public sealed class CorporationChatDataProvider : ICorporationChatDataProvider, IDisposable
{
    private const string LOG_TAG = "CorporationChatDataProvider";
    private static readonly TimeSpan LISTEN_RETRY_DELAY = TimeSpan.FromSeconds(5);

    private readonly Glimra.Corporations _corporations;
    private readonly IPlayerShortProfileProvider _playerShortProfileProvider;
    private readonly IServerInternalServices _serverInternalServices;
    private readonly ICorporationsAnalyticsLastMessageDateProvider _lastMessageDateProvider;
    private bool _disposed;
    private bool _listening;
    /// <summary>
    /// The id applied last; null and empty both mean that there is no chat.
    /// </summary>
    private string? _chatId;
    private IMyCorporationModel? _myCorporation;
    /// <summary>
    /// Set only while a stream has been launched; SendMessage takes null to mean that nothing is
    /// listening.
    /// </summary>
    private CancellationTokenSource? _listeningCancellationTokenSource;
    private ChatListener? _listener;

    public CorporationChatDataProvider(
        Glimra.Corporations corporations,
        IPlayerShortProfileProvider playerShortProfileProvider,
        IServerInternalServices serverInternalServices,
        ICorporationsAnalyticsLastMessageDateProvider lastMessageDateProvider
    )
    {
        _corporations = corporations;
        _playerShortProfileProvider = playerShortProfileProvider;
        _serverInternalServices = serverInternalServices;
        _lastMessageDateProvider = lastMessageDateProvider;
        corporations.MyCorporationCreateEvent += Follow;
        corporations.MyCorporationRemoveEvent += Unfollow;
        // A clan that exists already raises no create event for this object, so it is picked up
        // directly; null is fine and follows nothing.
        Follow(corporations.MyCorporation);
    }

    public bool Listening
    {
        get => _listening;
        set
        {
            ObjectDisposedException.ThrowIf(_disposed, LOG_TAG);
            // Setting the same value again must not launch a second stream on the same listener.
            if (_listening == value)
                return;
            _listening = value;
            // Without a chat the wish is only remembered; CreateListener acts on it once a chat id
            // arrives.
            if (_listener is null)
                return;
            if (value)
                LaunchListening();
            else
                FinishListening();
        }
    }

    /// <summary>
    /// Needs a clan chat but not a running stream, so it also works while Listening is false.
    /// </summary>
    public void LoadFromHistory()
    {
        ObjectDisposedException.ThrowIf(_disposed, LOG_TAG);
        (_listener ?? throw new InvalidOperationException($"[{LOG_TAG}] No clan chat")).LoadFromHistory();
    }

    public async Task SendMessage(string text)
    {
        ObjectDisposedException.ThrowIf(_disposed, LOG_TAG);
        var listener = _listener ?? throw new InvalidOperationException($"[{LOG_TAG}] No clan chat");
        // Sending shares the token of the running stream, so going offline or changing chat
        // cancels the token of a message still under way.
        var listening = _listeningCancellationTokenSource ?? throw new InvalidOperationException($"[{LOG_TAG}] Not listening");
        await listener.SendMessage(text, listening.Token);
        // Reached only when the send completes; a failed or cancelled one leaves the last message
        // date alone.
        _lastMessageDateProvider.OnMessageSent();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _corporations.MyCorporationCreateEvent -= Follow;
        _corporations.MyCorporationRemoveEvent -= Unfollow;
        // Detaches from the clan and, if a chat is open, cancels its stream, disposes the listener
        // and clears the chat in the read model.
        Follow(null);
    }

    private void Unfollow(IMyCorporationModel _) => Follow(null);

    private void Follow(IMyCorporationModel? model)
    {
        // The same object is not followed twice, which would attach the update handler a second
        // time.
        if (ReferenceEquals(model, _myCorporation))
            return;
        if (_myCorporation is { } followed)
        {
            // The old clan's chat is closed before the new one is taken up, even if both should
            // carry the same chat id.
            SetChatId(null);
            followed.UpdateEvent -= OnMyCorporationUpdated;
        }
        _myCorporation = model;
        if (model is null)
            return;
        model.UpdateEvent += OnMyCorporationUpdated;
        SetChatId(model.ChatId);
    }

    /// <summary>
    /// The chat id can change while the clan object stays the same, so it is compared on each clan
    /// update.
    /// </summary>
    private void OnMyCorporationUpdated() => SetChatId(_myCorporation?.ChatId);

    private void SetChatId(string? id)
    {
        // Clan updates that leave the id alone end here and do not disturb the running stream.
        if (string.Equals(id, _chatId, StringComparison.Ordinal))
            return;
        // Going from "a" to "b" removes a's listener, clears its messages and then creates b's, so
        // the two chats never mix. Going from null to an empty id only stores it.
        if (!string.IsNullOrEmpty(_chatId))
        {
            RemoveListener();
            _corporations.ClearChat();
        }
        // Assigned after the removal, whose log lines still name the old chat.
        _chatId = id;
        Log.Info($"[{LOG_TAG}] Chat ID is {(string.IsNullOrEmpty(id) ? "NULL" : id)}");
        if (!string.IsNullOrEmpty(id))
            CreateListener(id);
    }

    private void CreateListener(string id)
    {
        Log.Info($"[{LOG_TAG}] Create chat {id} listener");
        _listener = new ChatListener(
            id,
            (int)_corporations.ChatMessageLimit,
            new Adapter(this),
            _playerShortProfileProvider,
            _serverInternalServices
        );
        // Covers a wish to listen that was set before this chat existed.
        if (_listening)
            LaunchListening();
    }

    private void RemoveListener()
    {
        // The stream is cancelled before its listener is disposed, as the loop in Listen runs on
        // that listener.
        if (_listening)
            FinishListening();
        Log.Info($"[{LOG_TAG}] Remove chat {_chatId} listener");
        _listener?.Dispose();
        _listener = null;
    }

    private void LaunchListening()
    {
        Log.Info($"[{LOG_TAG}] Launch chat {_chatId} listening");
        _listeningCancellationTokenSource = new CancellationTokenSource();
        // Not awaited: the loop runs on its own until its token is cancelled.
        Listen(_listeningCancellationTokenSource.Token).Forget();
    }

    private void FinishListening()
    {
        Log.Info($"[{LOG_TAG}] Finish chat {_chatId} listening");
        // Cancelled before the reference is dropped, since that is the only handle on the running
        // loop.
        _listeningCancellationTokenSource?.Cancel();
        _listeningCancellationTokenSource = null;
    }

    private async Task Listen(CancellationToken token)
    {
        while (true)
        {
            try
            {
                await _listener!.Run(token);
            }
            catch (OperationCanceledException) when (token.IsCancellationRequested)
            {
                // Only a cancellation of our own token ends the loop; one from elsewhere falls
                // through to the next handler, is logged and leads to a retry.
                return;
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
            // Follows a normal end of the stream as well as a failure, so a stream that closes at
            // once is retried every five seconds and not in a tight loop.
            await Wait.RealSeconds(LISTEN_RETRY_DELAY, token);
        }
    }

    /// <summary>Lets the chat listener write into the read model's clan chat.</summary>
    private sealed class Adapter(CorporationChatDataProvider owner) : IChatDataProvider
    {
        /// <summary>
        /// Read through the owner on each access, so the adapter keeps no chat state of its own.
        /// </summary>
        public string? HeadMsgId => owner._corporations.Chat.HeadMsgId;
        public string? TailMsgId => owner._corporations.Chat.TailMsgId;
        public int MessageCount => owner._corporations.Chat.Messages.Count;

        public bool Holds(string messageId) => owner._corporations.Chat.TryGetMessage(messageId, out _);

        public void AddHeadMessage(IMessageModel message) => owner._corporations.TryAddChatHeadMessage(message);

        public void AddTailMessage(IMessageModel message) => owner._corporations.TryAddChatTailMessage(message);

        public void RemoveTailMessage() => owner._corporations.TryRemoveTailMessage();
    }
}
