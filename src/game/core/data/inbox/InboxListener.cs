/*
 * Runs one background loop that opens the push stream and, five seconds after the stream ends or
 * fails, opens it again, until its token is cancelled. LaunchListening starts the loop, at once or
 * when a secret key appears, and FinishListening cancels it. On each opening the loop subscribes
 * to the clan topic, starts to empty the acknowledgement queue and goes online; when the stream
 * ends it goes offline. The queue outlives a stream, so acknowledgements made offline wait for the
 * next one. The queue and the flags have no lock, so calls must not overlap on different threads.
 */
using Grpc.Core;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Quarrin.GameLogicLayer.Adapters.Api.Inbox;
using Tolvek.Server;
using Tolvek.Server.Internal;
using Status = Quarrin.GameLogicLayer.Adapters.Api.Inbox.Status;

namespace Quarrin.Data.Core;

/// <summary>Keeps the push stream open for as long as the main scene lasts, and sends acknowledgements back on it.</summary>
public sealed class InboxListener(IServerInternalServices services, IServerProfileInfo profileInfo)
    : IInboxMessageListener,
        IDisposable
{
    private const string LOG_TAG = "InboxListener";
    private static readonly TimeSpan LISTEN_RETRY_DELAY = TimeSpan.FromSeconds(5);
    private static readonly DtoListen.Types.Request SUBSCRIBE_REQUEST = new()
    {
        Subscribe = new() { Topics = { InboxTopic.CLAN } },
    };

    private readonly Queue<DtoListen.Types.Request> _messages = new();
    /// <summary>
    /// Completed by the first change of status and never reset, so a later launch does not make
    /// start-up wait again.
    /// </summary>
    private readonly TaskCompletionSource _initialization = new();
    private CancellationTokenSource? _cancellationTokenSource;
    private bool _isSending;
    private bool _disposed;

    public event Action? OnlineStatusChangedEvent;
    public event Action<InboxMessage>? MessageEvent;

    public Status Status { get; private set; }

    private bool IsAuthorized => !string.IsNullOrEmpty(profileInfo.SecretKey);

    public void LaunchListening()
    {
        ThrowIfDisposed();
        // A second launch while one is active does nothing. FinishListening clears the field,
        // which allows a new launch.
        if (_cancellationTokenSource is not null)
            return;
        Log.Info($"[{LOG_TAG}] Launch listening");
        _cancellationTokenSource = new();
        if (IsAuthorized)
        {
            Listen(_cancellationTokenSource.Token).Forget();
            return;
        }
        ListenOnceAuthorized(_cancellationTokenSource.Token).Forget();
        // No stream is tried without a key, so the status is reported here and not by the loop;
        // start-up need not wait for the player to sign in.
        SetStatus(Status.Offline);
    }

    public void FinishListening()
    {
        ThrowIfDisposed();
        if (_cancellationTokenSource is not { } source)
            return;
        Log.Info($"[{LOG_TAG}] Finish listening");
        // Cleared before the cancel, because cancelling can run waiting code at once, and that
        // code must already see that listening has ended.
        _cancellationTokenSource = null;
        source.Cancel();
    }

    public void Acknowledge(long id)
    {
        ThrowIfDisposed();
        Log.Info($"[{LOG_TAG}] Enqueue acknowledge message '{id}' request");
        _messages.Enqueue(new() { AckPersistent = new() { MessageId = { id } } });
        // While offline the request is only queued, and OnStreamOpen sends it later.
        if (Status == Status.Online && _cancellationTokenSource is { } source)
            SendQueued(source.Token).Forget();
    }

    public Task WaitForInitialization(CancellationToken cancellationToken) => _initialization.Task.WaitAsync(cancellationToken);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _cancellationTokenSource?.Cancel();
    }

    private async Task ListenOnceAuthorized(CancellationToken token)
    {
        Log.Info($"[{LOG_TAG}] Waiting for authorization");
        await Wait.Until(() => IsAuthorized, token);
        await Listen(token);
    }

    private async Task Listen(CancellationToken token)
    {
        while (true)
        {
            Log.Info($"[{LOG_TAG}] Listen");
            try
            {
                // A cancellation passes both catches and ends the loop once the finally block has
                // set the status. A normal end or any other failure goes on to the delay and a new
                // attempt.
                await services.InboxService.Run(() => OnStreamOpen(token), message => MessageEvent?.Invoke(message), token);
            }
            catch (RpcException)
            {
                // Losing the stream is routine, and the status tells of it.
            }
            catch (Exception failure) when (failure is not OperationCanceledException)
            {
                Log.Exception(failure);
            }
            finally
            {
                SetStatus(Status.Offline);
            }
            await Wait.RealSeconds(LISTEN_RETRY_DELAY, token);
        }
    }

    private async Task OnStreamOpen(CancellationToken token)
    {
        await services.InboxService.Send(SUBSCRIBE_REQUEST, CancellationToken.None);
        // Not awaited, so a long queue does not hold back the online status.
        SendQueued(token).Forget();
        SetStatus(Status.Online);
    }

    private async Task SendQueued(CancellationToken token)
    {
        // One sender at a time keeps the order. The running one also takes requests that are
        // queued meanwhile, so returning here loses none.
        if (_isSending)
            return;
        _isSending = true;
        try
        {
            while (_messages.TryPeek(out var request))
            {
                await SendOnce(request, token);
                // Removed only after SendOnce returns. With 7 and 8 queued, a cancellation while 7
                // is being sent throws past this line and leaves both in place.
                _messages.Dequeue();
            }
        }
        finally
        {
            _isSending = false;
        }
    }

    // A failed acknowledgement is dropped, since the backend sends its message again. A cancelled one waits for the next stream.
    private async Task SendOnce(DtoListen.Types.Request request, CancellationToken token)
    {
        try
        {
            await services.InboxService.Send(request, token);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Log.Exception(failure);
        }
    }

    private void SetStatus(Status status)
    {
        // An unchanged status raises no event and does not complete the initialization either.
        if (status == Status)
            return;
        Status = status;
        Log.Info($"[{LOG_TAG} Status: {status}]");
        try
        {
            OnlineStatusChangedEvent?.Invoke();
        }
        finally
        {
            // Start-up waits for this, so a failing handler must not hold it back.
            _initialization.TrySetResult();
        }
    }

    private void ThrowIfDisposed()
    {
        if (_disposed)
            throw new ObjectDisposedException(LOG_TAG);
    }
}
