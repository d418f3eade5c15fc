using GrpcApi;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server.Grpc.Api;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Grpc.Services.Extensions;
using Tolvek.Server.Internal;
using ZezUza.Common;

namespace Tolvek.Server.Grpc.Services;

/// <summary>The client of the push inbox: it turns each event of the clan topic into a record and drops the rest.</summary>
public sealed class TolvekInboxService(
    InboxService.InboxServiceClient serviceClient,
    IMetadataProvider metadataProvider,
    IClientConfig clientConfig,
    ILogger logger,
    ClanChanges changes
)
    : GrpcInboxService<InboxService.InboxServiceClient, DtoListen.Types.Request, DtoListen.Types.Response>(
        serviceClient,
        metadataProvider,
        clientConfig,
        logger
    ),
        IInboxService
{
    public Task Run(Func<Task> onStreamOpen, Action<InboxMessage>? onMessage, CancellationToken token) =>
        Run(onStreamOpen, response => OnMessage(response, onMessage), GrpcServiceClient.Listen, token);

    /// <summary>Clan news is noted as a change before the game applies it, so that a read under way meanwhile is asked again.</summary>
    private void OnMessage(DtoListen.Types.Response response, Action<InboxMessage>? onMessage)
    {
        if (onMessage is null || CreateFromResponse(response) is not { } message)
            return;
        changes.Note();
        onMessage(message);
    }

    private static InboxMessage? CreateFromResponse(DtoListen.Types.Response response)
    {
        var persistent = response.Persistent;
        var message = persistent is null ? response.Transient.Required() : persistent.Message.Required();
        if (message.Topic != InboxTopic.CLAN)
            return null;

        var inbox = message.Value.Required().Unpack<DtoClanInbox>();
        return persistent is null ? CreateInboxMessage(inbox) : CreateInboxMessage(inbox, persistent.Id);
    }

    private static PersistentInboxMessage? CreateInboxMessage(DtoClanInbox inbox, long id) =>
        inbox switch
        {
            { PlayerInviteAccepted: { } dto } => new PlayerInviteAcceptedInboxMessage
            {
                Id = id,
                InviteId = dto.InviteId,
                Clan = dto.Clan.ToRecord(),
            },
            { PlayerKicked: { } dto } => new PlayerKickedInboxMessage { Id = id, Clan = dto.Clan.ToRecord() },
            _ => null,
        };

    private static InboxMessage? CreateInboxMessage(DtoClanInbox inbox) =>
        inbox switch
        {
            { ClanInviteRequested: { } dto } => new ClanInviteRequestedInboxMessage
            {
                InviteId = dto.InviteId,
                PlayerShortProfile = dto.Player.ToRecord(),
            },
            { PlayerRoleChanged: { } dto } => new PlayerRoleChangedInboxMessage { ClanMemberRole = dto.NewRole },
            { PlayerInviteRejected: { } dto } => new PlayerInviteRejectedInboxMessage
            {
                InviteId = dto.InviteId,
                Clan = dto.Clan.ToRecord(),
            },
            { ClanMemberJoined: { } dto } => new ClanMemberJoinedInboxMessage { ClanMember = dto.Member.ToRecord() },
            { ClanMemberRemoved: { } dto } => new ClanMemberRemovedInboxMessage { ClanMember = dto.Member.ToRecord() },
            { ClanOrderChanged: { } dto } => new ClanOrderChangedInboxMessage
            {
                Order = dto.Order.ToRecord(),
                Action = OrderChangedActionXlat.DTO_TO_API[dto.Action],
            },
            { ClanInviteDeleted: { } dto } => new CorporationInviteDeletedInboxMessage { InviteId = dto.InviteId },
            { PlayerInviteDeleted: { } dto } => new PlayerInviteDeletedInboxMessage { InviteId = dto.InviteId },
            { ClanExpRegScoresChanged: { } dto } => new ExpansionRegistrationScoreChangedInboxMessage
            {
                NewScore = dto.UpdatedCount,
            },
            _ => null,
        };
}
