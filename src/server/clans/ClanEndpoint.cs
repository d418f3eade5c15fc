/*
 * Serves the clan service's calls by handing each to Clans, ClanWar or both, and wraps the result
 * for the game. A call goes through one of two private helpers: Answer for calls that only read,
 * Act for those that change something. Both take the player from the call's context, never from
 * the request, and run the work through ClanDesk, so it happens in one transaction and its news is
 * handed on with the commit. Act also passes the work through Retries. A refusal is an exception
 * that passes through both helpers, so no news of that action is handed on.
 */
using Google.Protobuf;

namespace Quarrin.Server;

/// <summary>Serves the clan calls that the game makes, and those of the clan war.</summary>
internal sealed partial class ClanEndpoint(Clans clans, ClanWar war, ClanDesk desk, Retries retries)
    : IdleClanService.IdleClanServiceBase
{
    public override Task<DtoIdleClanMenu.Types.Response> IdleClanMenu(
        DtoIdleClanMenu.Types.Request request,
        ServerCallContext context
    ) =>
        Answer(
            context,
            (player, _) =>
            {
                // The menu comes from two sources: Clans builds it without the war, and the war's
                // state is then set on the same message. Both run inside one desk action, so they
                // belong to the same transaction.
                var menu = clans.Menu(player);
                menu.State = war.State(player);
                return menu;
            }
        );

    public override Task<DtoGetClanSeasonState.Types.Response> GetClanSeasonState(
        DtoGetClanSeasonState.Types.Request request,
        ServerCallContext context
    ) => Answer(context, (player, _) => new DtoGetClanSeasonState.Types.Response { State = war.State(player) });

    /// <summary>
    /// Builds the full menu and keeps only its clan part, so the two menu calls cannot show
    /// different clans.
    /// </summary>
    public override Task<DtoGetClanMenu.Types.Response> GetClanMenu(
        DtoGetClanMenu.Types.Request request,
        ServerCallContext context
    ) => Answer(context, (player, _) => new DtoGetClanMenu.Types.Response { ClanMenu = clans.Menu(player).ClanMenu });

    public override Task<DtoListClans.Types.Response> ListClans(DtoListClans.Types.Request request, ServerCallContext context) =>
        Answer(context, (player, _) => clans.List(player, request));

    /// <summary>
    /// The war is asked first, and Clans looks the id up only when RivalInfo gives null. The order
    /// matters: an id that the war knows never reaches Clans.
    /// </summary>
    public override Task<DtoGetClanInfo.Types.Response> GetClanInfo(
        DtoGetClanInfo.Types.Request request,
        ServerCallContext context
    ) => Answer(context, (player, _) => war.RivalInfo(request.ClanId) ?? clans.Info(player, request.ClanId));

    public override Task<DtoCreateClan.Types.Response> CreateClan(
        DtoCreateClan.Types.Request request,
        ServerCallContext context
    ) => Act(request, context, (player, news) => clans.Create(player, request, news));

    /// <summary>
    /// The news is left unused here, so an update tells other players nothing through the desk.
    /// </summary>
    public override Task<DtoUpdateClanInfo.Types.Response> UpdateClanInfo(
        DtoUpdateClanInfo.Types.Request request,
        ServerCallContext context
    ) => Act(request, context, (player, _) => clans.Update(player, request));

    public override Task<DtoJoinClan.Types.Response> JoinClan(DtoJoinClan.Types.Request request, ServerCallContext context) =>
        Act(request, context, (player, news) => clans.Join(player, request.ClanId, news));

    public override Task<DtoLeaveClan.Types.Response> LeaveClan(DtoLeaveClan.Types.Request request, ServerCallContext context) =>
        Act(request, context, clans.Leave);

    public override Task<DtoSetMemberRole.Types.Response> SetMemberRole(
        DtoSetMemberRole.Types.Request request,
        ServerCallContext context
    ) => Act(request, context, (player, news) => clans.SetRole(player, request, news));

    public override Task<DtoKick.Types.Response> Kick(DtoKick.Types.Request request, ServerCallContext context) =>
        Act(request, context, (player, news) => clans.Kick(player, request.PlayerId, news));

    /// <summary>
    /// What the protocol calls an invite is, in Clans, a player's own request to join. The id in
    /// this request is therefore a clan's, while accept, reject and revoke take the id of the
    /// request itself.
    /// </summary>
    public override Task<DtoCreateInvite.Types.Response> CreateInvite(
        DtoCreateInvite.Types.Request request,
        ServerCallContext context
    ) => Act(request, context, (player, news) => clans.Request(player, request.ClanId, news));

    public override Task<DtoAcceptInvite.Types.Response> AcceptInvite(
        DtoAcceptInvite.Types.Request request,
        ServerCallContext context
    ) => Act(request, context, (player, news) => clans.Accept(player, request.InviteId, news));

    public override Task<DtoRejectInvite.Types.Response> RejectInvite(
        DtoRejectInvite.Types.Request request,
        ServerCallContext context
    ) => Act(request, context, (player, news) => clans.Reject(player, request.InviteId, news));

    public override Task<DtoRevokeInvite.Types.Response> RevokeInvite(
        DtoRevokeInvite.Types.Request request,
        ServerCallContext context
    ) => Act(request, context, (player, news) => clans.Revoke(player, request.InviteId, news));

    public override Task<DtoListInvites.Types.Response> ListInvites(
        DtoListInvites.Types.Request request,
        ServerCallContext context
    ) => Answer(context, (player, _) => clans.Requests(player));

    /// <summary>
    /// Reads go through the desk as well, so those that run several queries do so in one
    /// transaction. Use it only for actions that change nothing, since a repeated call runs the
    /// action again.
    /// </summary>
    private Task<T> Answer<T>(ServerCallContext context, Func<long, ClanNews, T> action)
    {
        var player = context.PlayerId();
        return Task.FromResult(desk.Act(news => action(player, news)));
    }

    /// <summary>A write, which a retry with the same request id does not carry out again.</summary>
    private Task<T> Act<T>(IMessage request, ServerCallContext context, Func<long, ClanNews, T> action)
        where T : IMessage<T>, new()
    {
        var player = context.PlayerId();
        // Once sits inside the desk's action, so the check for a repeat and the write it guards
        // share one transaction. When the action is skipped for a repeat, the news stays empty and
        // nobody is told twice.
        return Task.FromResult(desk.Act(news => retries.Once(context, request, () => action(player, news))));
    }
}
