/*
 * Implements the clan calls for the menu, search, details, membership and roles, and holds the
 * constructor and helpers that the other parts of the class use. Reads go through Execute and
 * writes through ExecuteWrite; as a write ends, OnWriteEnded counts it in the ClanChanges passed
 * in. ClanMenu reads through that same object, so a write that ends during the read makes it ask
 * again. Replies are mapped to plain records: an expected refusal becomes a status with an error
 * code, and a reply of unknown shape throws.
 */
using GrpcApi;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server.Grpc.Api;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Grpc.Services.Extensions;
using Tolvek.Server.Internal;
using ZezUza.Common;

namespace Tolvek.Server.Grpc.Services;

/// <summary>The client of the clan service. It keeps nothing between calls; its writes, as they end, are noted as changes.</summary>
public sealed partial class TolvekClanService(
    IdleClanService.IdleClanServiceClient serviceClient,
    INetworkErrorHandlerProvider networkErrorHandlerProvider,
    ILogger logger,
    IMetadataProvider metadataProvider,
    IClientConfig clientConfig,
    ClanChanges changes
)
    : GrpcService<IdleClanService.IdleClanServiceClient>(
        serviceClient,
        networkErrorHandlerProvider,
        logger,
        metadataProvider,
        clientConfig
    ),
        IClanService
{
    /// <summary>
    /// Sent as the page limit of each search. No position is sent with it, so ClanList asks for one
    /// page of up to 50 clans and has no way to ask for more.
    /// </summary>
    private const int ClanListLimit = 50;

    /// <summary>The clan's menu and the war's state, read again while a change to them came during the read.</summary>
    public async Task<ClanMenuResponse> ClanMenu()
    {
        // Suppose the change count is 7 when the read starts and a Kick ends meanwhile, making it
        // 8: the menu is asked again, and that answer is returned if the count is still 8. If it
        // moves once more, the third answer is returned regardless.
        var response = await changes.Read(() => Execute(new DtoIdleClanMenu.Types.Request(), ServiceClient.IdleClanMenuAsync));
        // The arms fill only the part that matches Status, so InClan holds nothing useful when the
        // status is NotInClan, and the other way round.
        ClanMenuResponse menu = response.ClanMenu.Required() switch
        {
            { NotInClan: { } data } => new()
            {
                Status = ClanMenuResponse.Types.Status.NotInClan,
                NotInClan = { Clans = data.Clans.ToRecords(), MyInvites = data.Invites.ToRecords() },
            },
            { InClan: { } data } => new()
            {
                Status = ClanMenuResponse.Types.Status.InClan,
                InClan = { MyClan = data.Clan.ToRecord() },
            },
            var other => throw WireMessages.Unhandled(other.DataCase),
        };
        // The event state stands beside the menu in the reply, so it is set for players with and
        // without a clan.
        return menu with { ExpansionState = response.State.ToRecord(), Raw = new(response) };
    }

    /// <summary>
    /// A plain read that is not repeated when a change comes during it, unlike ClanMenu.
    /// </summary>
    public async Task<ClanListResponse> ClanList(ClanListRequest request)
    {
        // A null name becomes an empty string because protobuf string fields do not accept null.
        var filter = new DtoListClans.Types.Filter
        {
            Name = request.Name ?? "",
            Lang = request.Language,
            MinMembersCount = request.MinMemberCount,
            MaxMembersCount = request.MaxMemberCount,
            MinLevel = request.MinLevel,
        };
        // Null leaves the field unset, while 0 is the code OPEN and must be sent as a filter;
        // testing for 0 instead of null would lose it.
        if (request.JoinType is { } joinType)
            filter.JoinType = ClanJoinTypeXlat.API_TO_DTO[joinType];
        var response = await Execute(
            new DtoListClans.Types.Request
            {
                Filter = filter,
                Pagination = new() { Limit = ClanListLimit },
            },
            ServiceClient.ListClansAsync
        );
        return new() { Clans = response.Clans.ToRecords(), Raw = new(response) };
    }

    public async Task<GetClanInfoResponse> GetClanInfo(string clanId)
    {
        var response = await Execute(new DtoGetClanInfo.Types.Request { ClanId = clanId }, ServiceClient.GetClanInfoAsync);
        // The error's content is not mapped: the caller gets the Error status alone and can find
        // the rest only through Raw.
        GetClanInfoResponse result = response switch
        {
            { Clan: { } clan } => new() { Success = { ClanInfo = clan.ToRecord() } },
            { Error: not null } => new() { Status = GetClanInfoResponse.Types.Status.Error },
            _ => throw WireMessages.Unhandled(response.ResultCase),
        };
        return result with { Raw = new(response) };
    }

    public async Task<CreateClanResponse> CreateClan(CreateClanRequest request)
    {
        // The braces after ClientAttrs add to the message's existing list and do not replace it;
        // the icon travels there as a key and value, as it has no field of its own.
        var message = new DtoCreateClan.Types.Request
        {
            JoinType = ClanJoinTypeXlat.API_TO_DTO[request.JoinType],
            Name = request.Name,
            Lang = request.Language,
            Desc = request.Description,
            MinLevel = request.MinLevel,
            ClientAttrs = { IconAttribute(request.Icon) },
        };
        var response = await ExecuteWrite(message, ServiceClient.CreateClanAsync);
        // Two kinds of refusal share the Error field and their codes overlap: 0 is NAME_TAKEN
        // under ValidationError but NO_AVAILABLE_SPACE under JoinError. Status decides which table
        // applies.
        CreateClanResponse result = response switch
        {
            { Clan: { } clan } => new() { Success = { MyClan = clan.ToRecord() } },
            { HasValidationError: true } => new()
            {
                Status = CreateClanResponse.Types.Status.ValidationError,
                Failure = { Error = ClanValidationErrorXlat.DTO_TO_API[response.ValidationError] },
            },
            { HasJoinError: true } => new()
            {
                Status = CreateClanResponse.Types.Status.JoinError,
                Failure = { Error = ClanJoinErrorXlat.DTO_TO_API[response.JoinError] },
            },
            _ => throw WireMessages.Unhandled(response.ResultCase),
        };
        return result with { Raw = new(response) };
    }

    public async Task<UpdateClanResponse> UpdateClan(UpdateClanRequest request)
    {
        // Carries no name, so a clan cannot be renamed by this call. The other details are all
        // sent each time, so the caller must fill in the unchanged ones too.
        var message = new DtoUpdateClanInfo.Types.Request
        {
            JoinType = ClanJoinTypeXlat.API_TO_DTO[request.JoinType],
            Lang = request.Language,
            Desc = request.Description,
            MinLevel = request.MinLevel,
            ClientAttrs = { IconAttribute(request.Icon) },
        };
        var response = await ExecuteWrite(message, ServiceClient.UpdateClanInfoAsync);
        UpdateClanResponse result = response switch
        {
            { Clan: { } clan } => new() { Success = { MyClan = clan.ToRecord() } },
            { HasValidationError: true } => new()
            {
                Status = UpdateClanResponse.Types.Status.ValidationError,
                Failure = { Error = ClanValidationErrorXlat.DTO_TO_API[response.ValidationError] },
            },
            _ => throw WireMessages.Unhandled(response.ResultCase),
        };
        return result with { Raw = new(response) };
    }

    public async Task<JoinClanResponse> JoinClan(string clanId)
    {
        var response = await ExecuteWrite(new DtoJoinClan.Types.Request { ClanId = clanId }, ServiceClient.JoinClanAsync);
        // A refusal such as CLAN_KICK_DELAY (3) arrives as a JoinError status, not as an
        // exception.
        JoinClanResponse result = response switch
        {
            { Clan: { } clan } => new() { Success = { MyClan = clan.ToRecord() } },
            { HasJoinError: true } => new()
            {
                Status = JoinClanResponse.Types.Status.JoinError,
                Failure = { Error = ClanJoinErrorXlat.DTO_TO_API[response.JoinError] },
            },
            _ => throw WireMessages.Unhandled(response.ResultCase),
        };
        return result with { Raw = new(response) };
    }

    public async Task<LeaveClanResponse> LeaveClan()
    {
        var response = await ExecuteWrite(new DtoLeaveClan.Types.Request(), ServiceClient.LeaveClanAsync);
        // The reply brings clans to choose from next, so the screen for players without a clan
        // needs no separate search.
        return new() { Clans = response.Clans.ToRecords(), Raw = new(response) };
    }

    public async Task<KickClanMemberResponse> Kick(string playerId)
    {
        var response = await ExecuteWrite(new DtoKick.Types.Request { PlayerId = playerId }, ServiceClient.KickAsync);
        return new() { Members = response.Members.ToRecords(), Raw = new(response) };
    }

    public async Task<SetMemberRoleResponse> SetMemberRole(SetMemberRoleRequest request)
    {
        // The role is passed on as text, one of the ClanMemberRole values, with no translation
        // table as there is for join types.
        var response = await ExecuteWrite(
            new DtoSetMemberRole.Types.Request { PlayerId = request.Id, Role = request.Role },
            ServiceClient.SetMemberRoleAsync
        );
        return new() { Members = response.Members.ToRecords(), Raw = new(response) };
    }

    /// <summary>
    /// Runs for writes only. If reads were counted as well, each ClanMenu would see the count moved
    /// by its own request and repeat itself up to the limit. The ClanChanges must be the same
    /// instance that notes the inbox news, or reads would miss those changes.
    /// </summary>
    protected override void OnWriteEnded() => changes.Note();

    private static DtoKeyValue IconAttribute(string icon) => new() { Key = WireLists.IconKey, Value = icon };
}
