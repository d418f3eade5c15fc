/*
 * Describes what the game can ask about clans, invitations and the clan event, with
 * TolvekClanService as the implementation. Calls that change something mostly answer with the new
 * state, such as the members after a kick, so the caller can show it without another read.
 */
namespace Tolvek.Server.Internal;

/// <summary>The calls for clans and the clan event. A refusal comes back as a status of the record, not as a failure.</summary>
public interface IClanService
{
    Task<ClanMenuResponse> ClanMenu();
    Task<ClanListResponse> ClanList(ClanListRequest request);
    Task<GetClanInfoResponse> GetClanInfo(string clanId);
    Task<CreateClanResponse> CreateClan(CreateClanRequest request);
    Task<UpdateClanResponse> UpdateClan(UpdateClanRequest request);
    Task<JoinClanResponse> JoinClan(string clanId);
    Task<LeaveClanResponse> LeaveClan();
    Task<KickClanMemberResponse> Kick(string playerId);
    Task<SetMemberRoleResponse> SetMemberRole(SetMemberRoleRequest request);
    Task<CreatePlayerInvaiteResponse> CreatePlayerInvaite(string clanId);
    Task<AcceptInviteResponse> AcceptInvite(string inviteId);
    Task<RevokeInviteResponse> RevokeInvite(string inviteId);
    Task<RejectInviteResponse> RejectInvite(string inviteId);
    /// <summary>
    /// The count is an increment: it is sent as the number of actions to add, not as the new total.
    /// </summary>
    Task<ProcessExpansionRegistrationQuestResponse> ProcessExpansionRegistrationQuest(string questId, int actionCounterIncrement);
    Task<ClaimExpansionRegistrationQuestResponse> ClaimExpansionRegistrationQuest(string questId);
    Task<GetExpansionDealsResponse> GetExpansionDeals();
    Task<MakeExpansionDealResponse> MakeExpansionDeal(string id);
    Task<SpeedUpExpansionDealResponse> SpeedUpExpansionDeal(string id);
    Task<SpeedUpAllExpansionDealsResponse> SpeedUpAllExpansionDeals();
    Task<ProcessExpansionOrderResponse> ProcessExpansionOrder(
        string orderId,
        string pathId,
        string locomotiveId,
        int targetCount
    );
    /// <summary>
    /// The jobId is sent as the delivery id, which a successful ProcessExpansionOrder returns as
    /// DeliveryId.
    /// </summary>
    Task<SpeedUpExpansionOrderResponse> SpeedUpExpansionOrder(string orderId, string jobId, string pathId);
    /// <summary>
    /// Gives back no record, so a failure can reach the caller only as an exception.
    /// </summary>
    Task RemoveExpansionEventResource(string resourceId, int conunt);
}
