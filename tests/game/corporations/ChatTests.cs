/*
 * Drives the chat listener with a scripted server and a plain in-memory message store. A test
 * queues the server's pages, starts the listener, steps the engine, and then compares the held ids
 * and the recorded requests. Run stays pending while the stream is open, so tests that start it
 * cancel it at the end and check that it ends as cancelled. Pushes stand for messages from the
 * stream, and pages for answers to history requests.
 */
using Quarrin.Adapters.Profile;
using Quarrin.DataLayer.Chats;
using Quarrin.GameLogicLayer.Adapters.Api.Chats;
using Quarrin.GameLogicLayer.Adapters.Impl.Chats;
using Tolvek.Core.Timers;
using Tolvek.Server.Internal;

namespace Quarrin.Tests.Game.Corporations;

public sealed class ChatTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly ScriptedChat _chat = new();
    private readonly Held _held = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void AnEmptyChatLoadsTheNewestPageAndAskedNoMoreItAsksForNoHistory()
    {
        // The server lists the newest message first, while the store keeps the oldest first: b, a
        // becomes a, b.
        _chat.Pages.Enqueue(Page(false, M("b", 2), M("a", 1)));
        using var listener = Listener(limit: 0);
        using var stop = new CancellationTokenSource();
        var run = listener.Run(stop.Token);
        _engine.Step();

        Assert.Equal(["a", "b"], _held.Ids);
        Assert.Contains(_engine.Logged, entry => entry.Message == "[ChatListener] Tail reached");
        // The page said that no more data follows, so the listener knows it holds the oldest
        // message and sends no request. One would also fail, since no page is queued.
        listener.LoadFromHistory();
        _engine.Step();
        Assert.Equal(["GetMessages"], _chat.Calls);

        // A listener can be run once at a time; a second Run during the first is refused.
        Assert.Throws<InvalidOperationException>(() => _engine.Run(listener.Run(CancellationToken.None)));
        stop.Cancel();
        Assert.True(_engine.Run(run.WasCancelled()));
    }

    [Fact]
    public void AReconnectCatchesUpPageByPageAndAFullChatDropsItsOldestForAPushedMessage()
    {
        _held.Messages.Add(Model("a", 1));
        // With a message held, loading starts from the newest one held. The first page says more
        // follows, so the next request starts from its newest message, c, and brings d.
        _chat.Pages.Enqueue(Page(true, M("c", 3), M("b", 2)));
        _chat.Pages.Enqueue(Page(false, M("d", 4)));
        using var listener = Listener(limit: 4);
        using var stop = new CancellationTokenSource();
        var run = listener.Run(stop.Token);
        _engine.Step();

        Assert.Equal(["a", "b", "c", "d"], _held.Ids);
        Assert.Equal(["GetNewerMessages a", "GetNewerMessages c"], _chat.Calls);

        // The limit is 4 and a, b, c, d fill it, so e pushes out a, the oldest.
        _chat.Push!(Block(M("e", 5)));
        Assert.Equal(["b", "c", "d", "e"], _held.Ids);
        stop.Cancel();
        Assert.True(_engine.Run(run.WasCancelled()));
    }

    [Fact]
    public void AfterACatchUpTheOlderHistoryStillPages()
    {
        _held.Messages.Add(Model("b", 2));
        _chat.Pages.Enqueue(Page(false, M("c", 3)));
        _chat.Pages.Enqueue(Page(false, M("a", 1)));
        using var listener = Listener(limit: 0);
        using var stop = new CancellationTokenSource();
        var run = listener.Run(stop.Token);
        _engine.Step();

        // The catch-up page also said that no more follows, but that concerned newer messages. It
        // must not mark the older history as exhausted, so this call still asks for what precedes
        // b.
        listener.LoadFromHistory();
        _engine.Step();

        Assert.Equal(["GetNewerMessages b", "GetLaterMessages b"], _chat.Calls);
        Assert.Equal(["a", "b", "c"], _held.Ids);
        stop.Cancel();
        Assert.True(_engine.Run(run.WasCancelled()));
    }

    [Fact]
    public void ASentMessageThatTheStreamMissesComesFromTheHistoryOnceAndOneThatCameAsksForNothing()
    {
        _held.Messages.Add(Model("a", 1));
        // The empty page answers the catch-up at the start, so the later request for the missing
        // message is the second call recorded.
        _chat.Pages.Enqueue(Page(false));
        using var listener = Listener(limit: 2);
        using var stop = new CancellationTokenSource();
        var run = listener.Run(stop.Token);
        _engine.Step();

        _engine.Run(listener.SendMessage("lost", CancellationToken.None));
        // Nothing is pushed for this message. Within the next three seconds the listener asks the
        // history for what is newer than a, and finds it there.
        _chat.Pages.Enqueue(Page(false, M("b", 2, "lost")));
        _engine.Play(3);
        Assert.Equal(["a", "b"], _held.Ids);
        Assert.Equal(["GetNewerMessages a", "GetNewerMessages a"], _chat.Calls);

        // The stream brings it after all: it is held already, and pushes no older message out of the full chat.
        _chat.Push!(Block(M("b", 2, "lost")));
        // The stream delivers c while the write is still in progress, before its answer. The
        // listener must notice this arrival too, so no third request follows. With a limit of 2, c
        // pushes out a.
        _chat.Writing = text => _chat.Push!(Block(M("c", 3, text)));
        _engine.Run(listener.SendMessage("came", CancellationToken.None));
        _engine.Play(3);
        Assert.Equal(["b", "c"], _held.Ids);
        Assert.Equal(2, _chat.Calls.Count);

        stop.Cancel();
        Assert.True(_engine.Run(run.WasCancelled()));
    }

    [Fact]
    public void TheServersAnswerToTheStreamsRequestCatchesUpOnWhatCameBetweenTheHeadLoadAndIt()
    {
        _held.Messages.Add(Model("a", 1));
        _chat.Pages.Enqueue(Page(false));
        _chat.Pages.Enqueue(Page(false, M("b", 2)));
        using var listener = Listener(limit: 0);
        using var stop = new CancellationTokenSource();
        var run = listener.Run(stop.Token);
        _engine.Step();

        // A block without messages is the server's answer to the stream's request. It triggers
        // another catch-up, which finds b, a message the first, empty page did not yet have.
        _chat.Push!(Block());
        _engine.Step();

        Assert.Equal(["a", "b"], _held.Ids);
        Assert.Equal(["GetNewerMessages a", "GetNewerMessages a"], _chat.Calls);
        stop.Cancel();
        Assert.True(_engine.Run(run.WasCancelled()));
    }

    [Fact]
    public void ARefusedMessageNamesItsReason()
    {
        _chat.WriteAnswer = new WriteChatMessageResponse
        {
            Status = WriteChatMessageResponse.Types.Status.Failure,
            Union = new() { Failure = new() { Error = Tolvek.Server.Internal.ChatMessageError.THROTTLING } },
        };
        // There is no using here because the test disposes the listener itself, to check that
        // sending is refused afterwards.
        var listener = Listener(limit: 0);
        Assert.Throws<MessageSendThrottlingException>(() => _engine.Run(listener.SendMessage("hi", CancellationToken.None)));
        listener.Dispose();
        Assert.Throws<ObjectDisposedException>(() => _engine.Run(listener.SendMessage("hi", CancellationToken.None)));
    }

    /// <summary>
    /// A limit of 0 means no bound: a test that uses it ends with three messages held and none
    /// dropped.
    /// </summary>
    private ChatListener Listener(int limit) =>
        new(
            "chat",
            limit,
            _held,
            new PlayerShortProfileProvider(Replying.Create<IGlobalTime>(("Now", new DateTime(2030, 1, 1)))),
            Replying.Create<IServerInternalServices>(("ChatService", _chat))
        );

    /// <summary>
    /// The text falls back to the id; tests of sending pass it so that the message carries the
    /// words that were sent.
    /// </summary>
    private static ChatMessage M(string id, long time, string? text = null) =>
        new()
        {
            Id = id,
            Type = ChatMessage.Types.Type.Player,
            Timestamp = time,
            Union = new() { PlayerInfo = new("p", text ?? id) },
        };

    private static ChatMessageBlock Block(params ChatMessage[] messages) =>
        new() { Messages = messages, Profiles = new Dictionary<string, PlayerShortProfile>() };

    private static IMessageModel Model(string id, long time) => MessageFactory.CreateMessage(M(id, time));

    /// <summary>
    /// Messages are given newest first, as the listener expects them from the server.
    /// </summary>
    private static GetChatMessageResponse Page(bool more, params ChatMessage[] messages) =>
        new()
        {
            HasMoreData = more,
            MessageBlock = new() { Messages = messages, Profiles = new Dictionary<string, PlayerShortProfile>() },
        };

    /// <summary>
    /// Keeps messages from oldest to newest, so index 0 is the tail and the last entry the head.
    /// Both ids are null while it is empty, and removing a tail then throws.
    /// </summary>
    private sealed class Held : IChatDataProvider
    {
        public List<IMessageModel> Messages { get; } = [];
        public IEnumerable<string> Ids => Messages.Select(message => message.Id);
        public string? HeadMsgId => Messages.Count == 0 ? null : Messages[^1].Id;
        public string? TailMsgId => Messages.Count == 0 ? null : Messages[0].Id;
        public int MessageCount => Messages.Count;

        public bool Holds(string messageId) => Messages.Any(message => message.Id == messageId);

        public void AddHeadMessage(IMessageModel message) => Messages.Add(message);

        public void AddTailMessage(IMessageModel message) => Messages.Insert(0, message);

        public void RemoveTailMessage() => Messages.RemoveAt(0);
    }

    private sealed class ScriptedChat : IChatService
    {
        public Queue<GetChatMessageResponse> Pages { get; } = new();
        public List<string> Calls { get; } = [];
        /// <summary>
        /// Null until the listener has started Run, so a test must step the engine before it
        /// pushes.
        /// </summary>
        public Action<ChatMessageBlock>? Push { get; private set; }
        /// <summary>
        /// Tests that leave this at its default see their message accepted.
        /// </summary>
        public WriteChatMessageResponse WriteAnswer { get; set; }

        /// <summary>Runs as the server takes a message, which its stream may bring before the call's answer.</summary>
        public Action<string>? Writing { get; set; }

        public async Task Run(Func<Task> onStreamOpen, Action<ChatMessageBlock>? onMessage, CancellationToken token)
        {
            // The callback is kept before the stream is reported open, so it can be used from that
            // moment. The endless delay then keeps the stream up until the token is cancelled.
            Push = onMessage;
            await onStreamOpen();
            await Task.Delay(Timeout.Infinite, token);
        }

        public Task Connect(string chatId, CancellationToken token) => Task.CompletedTask;

        public Task<GetChatMessageResponse> GetMessages(string chatId, int limit, CancellationToken token)
        {
            Calls.Add("GetMessages");
            // Dequeue throws on an empty queue, so a test has to queue a page for each request it
            // expects, and an unplanned request does not pass as an empty answer.
            return Task.FromResult(Pages.Dequeue());
        }

        public Task<GetChatMessageResponse> GetNewerMessages(string chatId, string messageId, int limit, CancellationToken token)
        {
            Calls.Add("GetNewerMessages " + messageId);
            return Task.FromResult(Pages.Dequeue());
        }

        public Task<GetChatMessageResponse> GetLaterMessages(string chatId, string messageId, int limit, CancellationToken token)
        {
            Calls.Add("GetLaterMessages " + messageId);
            return Task.FromResult(Pages.Dequeue());
        }

        public Task<WriteChatMessageResponse> Write(string chatId, string message, CancellationToken token)
        {
            Writing?.Invoke(message);
            return Task.FromResult(WriteAnswer);
        }
    }
}
