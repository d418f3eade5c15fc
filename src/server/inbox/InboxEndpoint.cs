using Microsoft.Extensions.Hosting;

namespace Quarrin.Server;

/// <summary>Holds a player's inbox stream open, which the game also takes as being online.</summary>
internal sealed class InboxEndpoint(PlayerInbox inbox, IHostApplicationLifetime lifetime) : InboxService.InboxServiceBase
{
    public override async Task Listen(
        IAsyncStreamReader<DtoListen.Types.Request> requestStream,
        IServerStreamWriter<DtoListen.Types.Response> responseStream,
        ServerCallContext context
    )
    {
        // The server ends its streams as it stops, or stopping would wait for them.
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(
            context.CancellationToken,
            lifetime.ApplicationStopping
        );
        await context.WriteResponseHeadersAsync([]);
        try
        {
            await new InboxStream(inbox, context.PlayerId()).RunAsync(requestStream, responseStream, ending.Token);
        }
        catch (OperationCanceledException)
        {
            // The stream's ordinary end.
        }
    }
}
