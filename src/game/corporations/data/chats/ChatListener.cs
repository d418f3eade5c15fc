using System.Globalization;
using Quarrin.Adapters.Profile;
using Quarrin.GameLogicLayer.Adapters.Api.Chats;
using Quarrin.GameLogicLayer.Adapters.Impl.Chats;
using Tolvek.Core;
using Tolvek.Server.Internal;
using ChatMessageError = Quarrin.GameLogicLayer.Adapters.Api.Chats.ChatMessageError;

namespace Quarrin.DataLayer.Chats;

/// <summary>
/// Keeps one chat in step with the backend: runs its stream, loads or catches up on the newest messages when the stream
/// opens, appends what the stream pushes, pages older history in on request and sends the player's messages. The head is
/// the newest end of the chat, the tail its oldest.
/// </summary>
/// <remarks>
/// A stream can miss a message: one written after the head load of a reconnect but before the server took the stream's
/// request, or one sent while a stream that looks open has in truth been lost. So the listener catches up from the history
/// again when the server answers the stream's request, and when a message that the player sent has not come a moment after
/// the server took it. A message already held is never added twice.
/// </remarks>
public sealed class ChatListener(
    string chatId,
    int messageLimit,
    IChatDataProvider chatDataProvider,
    IPlayerShortProfileProvider playerShortProfileProvider,
    IServerInternalServices serverInternalServices
) : IDisposable
{
    private const string LOG_TAG = "ChatListener";
    private const int SMALL_MSG_BLOCK_SIZE = 20;
    private const int LARGE_MSG_BLOCK_SIZE = 50;

    /// <summary>How long a message that the server took may take to come on the stream before the history is asked for it.</summary>
    public static readonly TimeSpan SentMessagePatience = TimeSpan.FromSeconds(2);

    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private bool _disposed;
    private bool _open;
    private bool _listening;
    private bool _tailReached;
    private bool _headAgain;
    private CancellationToken _streamToken;

    // The texts sent and not seen in the chat since, each as often as it went.
    private readonly List<string> _unseen = [];

    public bool Open
    {
        get => _open;
        private set
        {
            if (_open == value)
                return;
            _open = value;
            Log.Info($"[{LOG_TAG}] Status: {(value ? "open" : "closed")}");
        }
    }

    public bool HeadLoading { get; private set; }
    public bool TailLoading { get; private set; }

    private IChatService ChatService => serverInternalServices.ChatService;
    private bool AtLimit => messageLimit > 0 && chatDataProvider.MessageCount >= messageLimit;

    public async Task Run(CancellationToken token)
    {
        ObjectDisposedException.ThrowIf(_disposed, LOG_TAG);
        if (_listening)
            throw new InvalidOperationException($"[{LOG_TAG}] Already listening");
        Log.Info($"[{LOG_TAG}] Run");
        _listening = true;
        try
        {
            var signal = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            SecureRun(signal, token).Forget();
            await signal.Task;
        }
        finally
        {
            _listening = false;
        }
    }

    public async Task SendMessage(string text, CancellationToken token)
    {
        ObjectDisposedException.ThrowIf(_disposed, LOG_TAG);
        // Counted before the call: the stream may bring the message before the call's answer comes.
        _unseen.Add(text);
        WriteChatMessageResponse answer;
        try
        {
            answer = await ChatService.Write(chatId, text, token);
        }
        catch (Exception failure)
        {
            _unseen.Remove(text);
            Log.Info($"[{LOG_TAG}] Message not sent: {failure.GetType().Name}");
            throw;
        }
        switch (answer.Status)
        {
            case WriteChatMessageResponse.Types.Status.Success:
                Log.Info($"[{LOG_TAG}] Message sent");
                CatchUpUnlessSeen(text).Forget();
                return;
            case WriteChatMessageResponse.Types.Status.Failure:
                _unseen.Remove(text);
                var error = ChatMessageErrorXlat.API_TO_FEATURE[answer.Union.Failure.Error];
                Log.Info($"[{LOG_TAG}] Message refused: {error}");
                throw error switch
                {
                    ChatMessageError.Throttling => new MessageSendThrottlingException(),
                    _ => new MessageSendUnknownException(),
                };
            default:
                _unseen.Remove(text);
                throw new UnexpectedAnswerException($"Chat write status {answer.Status}");
        }
    }

    public void LoadFromHistory()
    {
        if (HeadLoading || TailLoading || _tailReached || AtLimit)
            return;
        LoadTail(_cancellationTokenSource.Token).Forget();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _cancellationTokenSource.Cancel();
    }

    private async Task SecureRun(TaskCompletionSource signal, CancellationToken token)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(token, _cancellationTokenSource.Token);
        try
        {
            await ChatService.Run(() => OnStreamOpened(linked.Token), OnMessagePushed, linked.Token);
            signal.TrySetResult();
        }
        catch (OperationCanceledException canceled)
        {
            signal.TrySetCanceled(canceled.CancellationToken);
        }
        catch (Exception exception)
        {
            signal.TrySetException(exception);
        }
        finally
        {
            Open = false;
        }
    }

    private async Task OnStreamOpened(CancellationToken token)
    {
        Log.Info($"[{LOG_TAG}] Connecting to chat {chatId}");
        await ChatService.Connect(chatId, token);
        Log.Info($"[{LOG_TAG}] Connection with {chatId} established");
        _streamToken = token;
        Open = true;
        await LoadHead(token);
    }

    private void OnMessagePushed(ChatMessageBlock block)
    {
        var messages = (block.Messages ?? []).OrderBy(message => message.Timestamp).ToList();
        Log.Info($"[{LOG_TAG}] Messages received: (M: {messages.Count}|P: {block.Profiles?.Count ?? 0})");
        AddAtHead(messages, block.Profiles);
        // The server's answer to the stream's request, without messages: every later one comes on the stream. One written
        // after the head load but before that may have come on neither.
        if (messages.Count == 0)
            CatchUp("the stream follows the chat");
    }

    private async Task CatchUpUnlessSeen(string text)
    {
        try
        {
            await Wait.RealSeconds(SentMessagePatience, _cancellationTokenSource.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (_unseen.Remove(text))
            CatchUp("a sent message has not come");
    }

    /// <summary>Loads what the chat lacks at its head, after the head load that runs if there is one.</summary>
    private void CatchUp(string reason)
    {
        if (_disposed || !Open)
            return;
        if (HeadLoading)
        {
            _headAgain = true;
            return;
        }
        Log.Info($"[{LOG_TAG}] Catch up ({reason})");
        CatchUpQuietly(_streamToken).Forget();
    }

    // A failed catch-up waits for the next one, or for the next stream's head load; the connection has logged its failure.
    private async Task CatchUpQuietly(CancellationToken token)
    {
        try
        {
            await LoadHead(token);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Log.Info($"[{LOG_TAG}] Catch up failed: {failure.GetType().Name}");
        }
    }

    private async Task LoadHead(CancellationToken token)
    {
        HeadLoading = true;
        try
        {
            do
            {
                _headAgain = false;
                await LoadHeadOnce(token);
            } while (_headAgain && !token.IsCancellationRequested);
        }
        finally
        {
            HeadLoading = false;
        }
    }

    private async Task LoadHeadOnce(CancellationToken token)
    {
        Log.Info($"[{LOG_TAG}] Load head messages ({chatId})");
        var headId = chatDataProvider.HeadMsgId;
        if (string.IsNullOrEmpty(headId))
        {
            Log.Info($"[{LOG_TAG}] Load {LARGE_MSG_BLOCK_SIZE} messages");
            var answer = await ChatService.GetMessages(chatId, LARGE_MSG_BLOCK_SIZE, token);
            var messages = Received(answer, ascending: true);
            if (!answer.HasMoreData)
                ReachTail();
            AddAtHead(messages, answer.MessageBlock.Profiles);
        }
        else
        {
            var collected = new List<ChatMessage>();
            var profiles = new Dictionary<string, PlayerShortProfile>();
            var fromId = headId;
            while (true)
            {
                Log.Info($"[{LOG_TAG}] Load {LARGE_MSG_BLOCK_SIZE} head messages from {fromId}");
                var answer = await ChatService.GetNewerMessages(chatId, fromId, LARGE_MSG_BLOCK_SIZE, token);
                collected.AddRange(Received(answer, ascending: true));
                foreach (var (id, profile) in answer.MessageBlock.Profiles ?? new Dictionary<string, PlayerShortProfile>())
                    profiles[id] = profile;
                if (!answer.HasMoreData || collected.Count == 0)
                    break;
                fromId = collected[^1].Id;
            }
            // Catching up reaches the newest end, which says nothing of how far the older history goes.
            AddAtHead(collected, profiles);
        }
        Log.Info($"[{LOG_TAG}] Head messages loading finished ({chatId})");
    }

    private async Task LoadTail(CancellationToken token)
    {
        TailLoading = true;
        Log.Info($"[{LOG_TAG}] Load tail messages ({chatId})");
        try
        {
            if (chatDataProvider.TailMsgId is { Length: > 0 } tailId)
            {
                Log.Info($"[{LOG_TAG}] Load {SMALL_MSG_BLOCK_SIZE} tail messages from {tailId}");
                var answer = await ChatService.GetLaterMessages(chatId, tailId, SMALL_MSG_BLOCK_SIZE, token);
                var messages = Received(answer, ascending: false);
                if (!answer.HasMoreData)
                    ReachTail();
                AddAtTail(messages, answer.MessageBlock.Profiles);
            }
            Log.Info($"[{LOG_TAG}] Tail messaged loading finished");
        }
        finally
        {
            TailLoading = false;
        }
    }

    private static List<ChatMessage> Received(GetChatMessageResponse answer, bool ascending)
    {
        var messages = answer.MessageBlock.Messages ?? [];
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "[{0}] Messages received: (M: {1}|P: {2}|Has more: {3})",
                LOG_TAG,
                messages.Count,
                answer.MessageBlock.Profiles?.Count ?? 0,
                answer.HasMoreData
            )
        );
        return ascending
            ? [.. messages.OrderBy(message => message.Timestamp)]
            : [.. messages.OrderByDescending(message => message.Timestamp)];
    }

    private void ReachTail()
    {
        _tailReached = true;
        Log.Info($"[{LOG_TAG}] Tail reached");
    }

    private void AddAtHead(IReadOnlyList<ChatMessage> messages, IReadOnlyDictionary<string, PlayerShortProfile>? profiles)
    {
        playerShortProfileProvider.UpdateProfiles(profiles?.Values ?? []);
        foreach (var message in messages)
        {
            try
            {
                if (message.Type == ChatMessage.Types.Type.Player)
                    _unseen.Remove(message.Union.PlayerInfo.Text);
                // Held already, it came both on the stream and in a page: it must not push the oldest out for nothing.
                if (chatDataProvider.Holds(message.Id))
                    continue;
                var model = MessageFactory.CreateMessage(message);
                if (AtLimit)
                    chatDataProvider.RemoveTailMessage();
                chatDataProvider.AddHeadMessage(model);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private void AddAtTail(IReadOnlyList<ChatMessage> messages, IReadOnlyDictionary<string, PlayerShortProfile>? profiles)
    {
        playerShortProfileProvider.UpdateProfiles(profiles?.Values ?? []);
        foreach (var message in messages)
        {
            try
            {
                var model = MessageFactory.CreateMessage(message);
                if (!AtLimit)
                    chatDataProvider.AddTailMessage(model);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
