/*
 * Offers the clan chat over a long-lived stream and unary calls, both run by the inbox base class.
 * Run opens the stream and Connect then sends the chat's id on it, while the three history methods
 * differ only in the cursor they give LoadPage. Pushed messages and loaded pages alike pass
 * through ToBlock, so callers get the same shape from both. Write turns the server's answer code
 * into a success or failure value.
 */
using Google.Protobuf.Collections;
using GrpcApi;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Orvane.ZodiDovovodez.Meta.Protocol.Chat;
using Tolvek.Server.Grpc.Api;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Grpc.Services.Extensions;
using Tolvek.Server.Internal;
using ZezUza.Common;
using WriteStatus = Tolvek.Server.Internal.WriteChatMessageResponse.Types.Status;

namespace Tolvek.Server.Grpc.Services;

/// <summary>The client of the clan chat. It keeps no messages of its own.</summary>
public sealed class TolvekChatService(
    ChatService.ChatServiceClient serviceClient,
    IMetadataProvider metadataProvider,
    IClientConfig clientConfig,
    ILogger logger
)
    : GrpcInboxService<ChatService.ChatServiceClient, DtoConnect.Types.Request, DtoConnect.Types.Response>(
        serviceClient,
        metadataProvider,
        clientConfig,
        logger
    ),
        IChatService
{
    /// <summary>
    /// With a null onMessage the conversion is skipped too, since the conditional call does not
    /// evaluate its argument.
    /// </summary>
    public Task Run(Func<Task> onStreamOpen, Action<ChatMessageBlock>? onMessage, CancellationToken token) =>
        Run(
            onStreamOpen,
            response => onMessage?.Invoke(ToBlock(response.Messages, response.Profiles)),
            GrpcServiceClient.Connect,
            token
        );

    public async Task Connect(string chatId, CancellationToken token) => await Send(new() { ChatId = chatId }, token);

    /// <summary>
    /// Sends no cursor, only the chat and the limit, which is passed on unchecked.
    /// </summary>
    public async Task<GetChatMessageResponse> GetMessages(string chatId, int limit, CancellationToken token) =>
        await LoadPage(new() { ChatId = chatId, Limit = limit }, token);

    public async Task<GetChatMessageResponse> GetNewerMessages(
        string chatId,
        string messageId,
        int limit,
        CancellationToken token
    ) =>
        await LoadPage(
            new()
            {
                ChatId = chatId,
                SinceMessageId = messageId,
                Limit = limit,
            },
            token
        );

    /// <summary>
    /// The cursor is BeforeMessageId, so "later" here means further back in the history, the
    /// opposite direction to GetNewerMessages.
    /// </summary>
    public async Task<GetChatMessageResponse> GetLaterMessages(
        string chatId,
        string messageId,
        int limit,
        CancellationToken token
    ) =>
        await LoadPage(
            new()
            {
                ChatId = chatId,
                BeforeMessageId = messageId,
                Limit = limit,
            },
            token
        );

    public async Task<WriteChatMessageResponse> Write(string chatId, string message, CancellationToken token)
    {
        var response = await RunWrite(
            new DtoWrite.Types.Request { ChatId = chatId, Message = message },
            GrpcServiceClient.WriteAsync,
            token
        );
        // A refusal comes as a code in an ordinary response, so callers must check Status; it does
        // not throw by itself.
        if (response.Code == DtoWrite.Types.Response.Types.Code.Ok)
            return new() { Status = WriteStatus.Success };
        // Throttling, for example, becomes a Failure whose Error is ChatMessageError.THROTTLING.
        return new()
        {
            Status = WriteStatus.Failure,
            Union = { Failure = { Error = ChatMessageErrorXlat.DTO_TO_API[response.Code] } },
        };
    }

    private async Task<GetChatMessageResponse> LoadPage(DtoLoadMessages.Types.Request request, CancellationToken token)
    {
        var response = await Run(request, GrpcServiceClient.LoadMessagesAsync, token);
        // HasMoreData is the server's word and is not worked out from the limit or the number of
        // messages.
        return new() { MessageBlock = ToBlock(response.Messages, response.Profiles), HasMoreData = response.HasMoreData };
    }

    private static ChatMessageBlock ToBlock(RepeatedField<DtoChatMessage> messages, RepeatedField<DtoShortProfile> profiles)
    {
        // Fill assigns both fields of the block, so starting from the default leaves neither one
        // null by omission.
        var block = default(ChatMessageBlock);
        ChatMessageBlockExtension.Fill(ref block, messages, profiles);
        return block;
    }
}
