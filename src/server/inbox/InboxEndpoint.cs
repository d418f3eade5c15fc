using Microsoft.Extensions.Hosting;

namespace Quarrin.Server;

/// <summary>Holds a player's inbox stream open, which the game also takes as being online.</summary>
internal sealed class InboxEndpoint(PlayerInbox inbox, Presence presence, IHostApplicationLifetime lifetime)
    : InboxService.InboxServiceBase
{
    public override async Task Listen(
        IAsyncStreamReader<DtoListen.Types.Request> requestStream,
        IServerStreamWriter<DtoListen.Types.Response> responseStream,
        ServerCallContext context
    )
    {
        // Stopping would wait for an open stream. It is cut off at once and not ended with a status, because Kestrel
        // can overlook a stream that ends while it is closing the connection, and then waits all the same.
        await using var stopping = lifetime.ApplicationStopping.Register(context.GetHttpContext().Abort);
        using var online = presence.Enter(context.PlayerId());
        try
        {
            await new InboxStream(inbox, context.PlayerId()).RunAsync(
                requestStream,
                responseStream,
                () => context.WriteResponseHeadersAsync([]),
                context.CancellationToken
            );
        }
        catch (OperationCanceledException)
        {
            // The stream's ordinary end.
        }
    }
}
