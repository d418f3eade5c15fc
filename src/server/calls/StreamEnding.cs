using Grpc.Core.Interceptors;

namespace Quarrin.Server;

/// <summary>
/// Ends every open stream with UNAVAILABLE when the server stops, before the listener closes: a stream that is still open then
/// would be reset, which a game reads as a fault of the server rather than as its going away. Keeps each player to
/// <see cref="LocalBackendOptions.StreamsPerPlayer"/> open streams: a new one beyond them ends the player's oldest, which is
/// most likely one whose game has gone without a word.
/// </summary>
internal sealed class StreamEnding(LocalBackendOptions options) : Interceptor, IDisposable
{
    private static readonly TimeSpan LastFramesOut = TimeSpan.FromMilliseconds(100);

    private readonly CancellationTokenSource _stopping = new();
    private readonly Lock _lock = new();
    private readonly TaskCompletionSource _allEnded = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Dictionary<long, LinkedList<CancellationTokenSource>> _byPlayer = [];
    private int _open;

    public void Dispose() => _stopping.Dispose();

    /// <summary>Tells every stream to end, refuses new ones, and waits a while for the last to end.</summary>
    public async Task EndAllAsync(TimeSpan patience)
    {
        bool anyOpen;
        lock (_lock)
        {
            anyOpen = _open > 0;
            if (!anyOpen)
                _allEnded.TrySetResult();
        }
        await _stopping.CancelAsync();
        await _allEnded.Task.WaitAsync(patience).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        // Kestrel hands a finished stream's last frames to its connection's writer and may still hold them a moment; a
        // connection that closes in that moment drops them, and the game reads the lost status as a fault of the server.
        if (anyOpen)
            await Task.Delay(LastFramesOut);
    }

    public override Task ServerStreamingServerHandler<TRequest, TResponse>(
        TRequest request,
        IServerStreamWriter<TResponse> responseStream,
        ServerCallContext context,
        ServerStreamingServerMethod<TRequest, TResponse> continuation
    ) => RunAsync(context, (ending, _) => continuation(request, responseStream, ending));

    public override Task DuplexStreamingServerHandler<TRequest, TResponse>(
        IAsyncStreamReader<TRequest> requestStream,
        IServerStreamWriter<TResponse> responseStream,
        ServerCallContext context,
        DuplexStreamingServerMethod<TRequest, TResponse> continuation
    ) =>
        RunAsync(
            context,
            (ending, ended) => continuation(new EndingReader<TRequest>(requestStream, ended), responseStream, ending)
        );

    /// <param name="stream">Runs the stream with its context and a token cancelled when the server ends it.</param>
    private async Task RunAsync(ServerCallContext context, Func<ServerCallContext, CancellationToken, Task> stream)
    {
        var player = context.GetHttpContext().Features.Get<Caller>()?.PlayerId;
        using var crowded = new CancellationTokenSource();
        LinkedListNode<CancellationTokenSource>? place = null;
        CancellationTokenSource? oldest = null;
        lock (_lock)
        {
            if (_stopping.IsCancellationRequested)
                throw Stopped();
            _open++;
            if (player is { } id)
            {
                if (!_byPlayer.TryGetValue(id, out var streams))
                    _byPlayer[id] = streams = [];
                place = streams.AddLast(crowded);
                if (streams.Count > options.StreamsPerPlayer)
                {
                    oldest = streams.First!.Value;
                    streams.RemoveFirst();
                }
            }
        }
        // Outside the lock, since cancelling runs what waits on the token.
        EndCrowded(oldest);
        try
        {
            using var ended = CancellationTokenSource.CreateLinkedTokenSource(_stopping.Token, crowded.Token);
            using var ending = CancellationTokenSource.CreateLinkedTokenSource(context.CancellationToken, ended.Token);
            await stream(new EndingContext(context, ending.Token), ended.Token);
        }
        catch (Exception) when (_stopping.IsCancellationRequested && !context.CancellationToken.IsCancellationRequested)
        {
            throw Stopped();
        }
        catch (Exception) when (crowded.IsCancellationRequested && !context.CancellationToken.IsCancellationRequested)
        {
            throw Crowded();
        }
        finally
        {
            lock (_lock)
            {
                if (place?.List is { } streams)
                {
                    streams.Remove(place);
                    if (streams.Count == 0)
                        _byPlayer.Remove(player!.Value);
                }
            }
            // Open until its status has been sent, and not only until the handler returns. Kestrel closes a connection at once
            // when none of its streams runs as it begins to close; a stream that ends after that is counted only when the
            // client next sends something, which a client that still holds the finished stream never does.
            context
                .GetHttpContext()
                .Response.OnCompleted(() =>
                {
                    lock (_lock)
                    {
                        if (--_open == 0 && _stopping.IsCancellationRequested)
                            _allEnded.TrySetResult();
                    }
                    return Task.CompletedTask;
                });
        }
        if (_stopping.IsCancellationRequested)
            throw Stopped();
        if (crowded.IsCancellationRequested)
            throw Crowded();
    }

    private static void EndCrowded(CancellationTokenSource? stream)
    {
        try
        {
            stream?.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // It has ended meanwhile.
        }
    }

    private static RpcException Crowded() =>
        Refusals.TryLater("The player has too many streams open; a newer one has taken the place of this, the oldest.");

    private static RpcException Stopped() => new(new Status(StatusCode.Unavailable, "The server is stopping."));

    /// <summary>The caller's messages, which stop coming when the server stops: the library's reader does not heed the token.</summary>
    private sealed class EndingReader<T>(IAsyncStreamReader<T> messages, CancellationToken stopping) : IAsyncStreamReader<T>
    {
        public T Current => messages.Current;

        public Task<bool> MoveNext(CancellationToken cancellationToken) =>
            messages.MoveNext(cancellationToken).WaitAsync(stopping);
    }

    /// <summary>The call as it is, with a token that is also cancelled when the server stops.</summary>
    private sealed class EndingContext(ServerCallContext call, CancellationToken ending) : ServerCallContext
    {
        private readonly Dictionary<object, object> _state = new(call.UserState)
        {
            // Where the library looks for the request of a call that is not its own.
            ["__HttpContext"] = call.GetHttpContext(),
        };

        protected override string MethodCore => call.Method;
        protected override string HostCore => call.Host;
        protected override string PeerCore => call.Peer;
        protected override DateTime DeadlineCore => call.Deadline;
        protected override Metadata RequestHeadersCore => call.RequestHeaders;
        protected override CancellationToken CancellationTokenCore => ending;
        protected override Metadata ResponseTrailersCore => call.ResponseTrailers;
        protected override IDictionary<object, object> UserStateCore => _state;
        protected override AuthContext AuthContextCore => call.AuthContext;

        protected override Status StatusCore
        {
            get => call.Status;
            set => call.Status = value;
        }

        protected override WriteOptions? WriteOptionsCore
        {
            get => call.WriteOptions;
            set => call.WriteOptions = value;
        }

        protected override ContextPropagationToken CreatePropagationTokenCore(ContextPropagationOptions? options) =>
            call.CreatePropagationToken(options);

        protected override Task WriteResponseHeadersAsyncCore(Metadata responseHeaders) =>
            call.WriteResponseHeadersAsync(responseHeaders);
    }
}
