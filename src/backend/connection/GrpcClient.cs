using System.Net.Security;
using Grpc.Core;
using Grpc.Net.Client;

namespace GrpcApi;

/// <summary>Holds the open channel and has the service clients made anew whenever it is replaced.</summary>
public abstract class GrpcClient : IDisposable
{
    private GrpcChannel? _channel;
    private bool _disposed;

    public virtual void Dispose()
    {
        if (_disposed)
            return;

        _disposed = true;
        OnDispose();
    }

    /// <summary>Opens a channel, in cleartext when there are no credentials. It connects at the first call.</summary>
    public void OpenChannel(string host, int port, SslClientAuthenticationOptions? credentials, GrpcOptions? options = null)
    {
        options ??= new GrpcOptions();
        var address = new UriBuilder(credentials is null ? Uri.UriSchemeHttp : Uri.UriSchemeHttps, host, port).Uri;
        var handler = new SocketsHttpHandler
        {
            KeepAlivePingDelay = options.KeepAliveTime,
            KeepAlivePingTimeout = options.KeepAliveTimeout,
            KeepAlivePingPolicy = options.KeepAliveWithoutCalls
                ? HttpKeepAlivePingPolicy.Always
                : HttpKeepAlivePingPolicy.WithActiveRequests,
            PooledConnectionIdleTimeout = Timeout.InfiniteTimeSpan,
            ConnectTimeout = options.ConnectTimeout,
            UseProxy = !address.IsLoopback,
            SslOptions = credentials,
        };
        SetChannel(
            GrpcChannel.ForAddress(
                address,
                new GrpcChannelOptions
                {
                    HttpHandler = new ConnectTimeoutHandler(handler),
                    DisposeHttpClient = true,
                    MaxReconnectBackoff = options.MaxReconnectBackoff,
                }
            )
        );
    }

    /// <summary>What every call of the offline channel fails with.</summary>
    public const string OfflineDetail = "The game is offline.";

    /// <summary>Opens a channel whose calls all fail as UNAVAILABLE without touching the network.</summary>
    public void OpenOfflineChannel() =>
        SetChannel(
            GrpcChannel.ForAddress("http://offline.invalid", new GrpcChannelOptions { HttpHandler = new OfflineHandler() })
        );

    /// <summary>Completes once the channel has connected, which after a lost connection is when its back-off lets it try again.</summary>
    internal Task Connected(CancellationToken token) =>
        (_channel ?? throw new InvalidOperationException("No channel is open.")).ConnectAsync(token);

    public TGrpcServiceClient CreateServiceClient<TGrpcServiceClient>()
        where TGrpcServiceClient : ClientBase =>
        (TGrpcServiceClient)
            Activator.CreateInstance(
                typeof(TGrpcServiceClient),
                _channel ?? throw new InvalidOperationException("No channel is open.")
            )!;

    protected abstract void CreateServices();

    protected abstract void RemoveServices();

    protected virtual void OnDispose() => _channel?.Dispose();

    private void SetChannel(GrpcChannel channel)
    {
        if (_channel is not null)
        {
            RemoveServices();
            _channel.Dispose();
        }

        _channel = channel;
        CreateServices();
    }

    /// <summary>Reports a connect time-out as UNAVAILABLE; the library would make it CANCELLED, which is no lost connection.</summary>
    private sealed class ConnectTimeoutHandler(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        )
        {
            try
            {
                return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            }
            catch (OperationCanceledException failure) when (failure.InnerException is TimeoutException timeout)
            {
                throw new RpcException(new Status(StatusCode.Unavailable, timeout.Message, failure));
            }
        }
    }

    private sealed class OfflineHandler : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromException<HttpResponseMessage>(new RpcException(new Status(StatusCode.Unavailable, OfflineDetail)));
    }
}
