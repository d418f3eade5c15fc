using Google.Protobuf;
using Microsoft.Extensions.Hosting;
using Orvane.ZodiDovovodez.Meta.Protocol.Chat;

namespace Quarrin.Server;

/// <summary>The clan chat: a member's stream of new messages, the history in pages, and writing.</summary>
internal sealed class ChatEndpoint(
    ClanChat chat,
    ChatHub hub,
    ClanDesk desk,
    Catalog catalog,
    Retries retries,
    IHostApplicationLifetime lifetime
) : ChatService.ChatServiceBase
{
    public override async Task Connect(
        IAsyncStreamReader<DtoConnect.Types.Request> requestStream,
        IServerStreamWriter<DtoConnect.Types.Response> responseStream,
        ServerCallContext context
    )
    {
        // As with the inbox, stopping cuts the stream off rather than waiting for it.
        await using var stopping = lifetime.ApplicationStopping.Register(context.GetHttpContext().Abort);
        await context.WriteResponseHeadersAsync([]);
        var player = context.PlayerId();
        var listener = hub.Open(player);
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(context.CancellationToken);
        var reading = ReadAsync(requestStream, listener, ending.Token);
        try
        {
            await foreach (var block in listener.Queue.Reader.ReadAllAsync(ending.Token))
            {
                await responseStream.WriteAsync(block, ending.Token);
                hub.Written(listener, block);
            }
        }
        catch (OperationCanceledException) when (context.CancellationToken.IsCancellationRequested)
        {
            // The stream's ordinary end.
        }
        finally
        {
            hub.Close(listener);
            await ending.CancelAsync();
            await reading;
        }
    }

    public override Task<DtoLoadMessages.Types.Response> LoadMessages(
        DtoLoadMessages.Types.Request request,
        ServerCallContext context
    ) =>
        Task.FromResult(
            chat.ClanOfChat(context.PlayerId(), request.ChatId) is { } clanId
                ? chat.Page(clanId, request)
                : throw Refusals.NotFound()
        );

    public override Task<DtoWrite.Types.Response> Write(DtoWrite.Types.Request request, ServerCallContext context)
    {
        var player = context.PlayerId();
        var rules = catalog.Clans;
        ClanTexts.CheckChatMessage(request.Message, rules);

        // A line sent again after its answer was lost is answered as before, and counts no more against the allowance: the
        // stored answer is looked for in the same transaction that counts the line, so that copies sent at once, on one
        // process or several, spend one message of the allowance between them. A line held back stores nothing.
        return Task.FromResult(
            desk.Act(news =>
            {
                if (retries.Stored<DtoWrite.Types.Response>(context, request) is { } earlier)
                    return earlier;
                if (chat.ClanOfChat(player, request.ChatId) is not { } clanId)
                    throw Refusals.NotFound();
                if (!chat.Allow(player))
                    return new DtoWrite.Types.Response { Code = DtoWrite.Types.Response.Types.Code.Throttling };
                return retries.Once(
                    context,
                    request,
                    () =>
                    {
                        chat.Write(clanId, player, request.Message, news);
                        return new DtoWrite.Types.Response { Code = DtoWrite.Types.Response.Types.Code.Ok };
                    }
                );
            })
        );
    }

    // Each request names the chat to follow; a chat that is not the player's ends the stream.
    private async Task ReadAsync(
        IAsyncStreamReader<DtoConnect.Types.Request> requests,
        ChatListener listener,
        CancellationToken token
    )
    {
        try
        {
            await foreach (var request in requests.ReadAllAsync(token))
            {
                if (!hub.Follow(listener, request.ChatId))
                {
                    listener.Queue.Writer.TryComplete(Refusals.NotFound());
                    return;
                }
            }
        }
        catch (InvalidProtocolBufferException)
        {
            listener.Queue.Writer.TryComplete(Refusals.Malformed());
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException)
        {
            // The game has gone, or the stream is ending.
        }
        catch (Exception failure)
        {
            listener.Queue.Writer.TryComplete(failure);
        }
    }
}
