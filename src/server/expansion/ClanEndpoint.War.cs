/*
 * Exposes the clan war to the game: registration quests, deals, orders and event resources. Each
 * method hands the player and the request's values to a method of war, whose result makes up the
 * answer, so the war's rules belong there. All go through Act with their request, except
 * GetClanDeals, which uses Answer without it.
 */
namespace Quarrin.Server;

internal sealed partial class ClanEndpoint
{
    public override Task<DtoProcessClanRegistrationQuest.Types.Response> ProcessClanRegistrationQuest(
        DtoProcessClanRegistrationQuest.Types.Request request,
        ServerCallContext context
    ) => Act(request, context, (player, _) => war.Progress(player, request.QuestId, request.IncActionsCount));

    public override Task<DtoClaimClanRegistrationQuest.Types.Response> ClaimClanRegistrationQuest(
        DtoClaimClanRegistrationQuest.Types.Request request,
        ServerCallContext context
    ) => Act(request, context, (player, news) => war.Claim(player, request.QuestId, news));

    /// <summary>
    /// Asking can itself renew deals: a board four hours old is replaced, keeping its beat. One
    /// started at second 0 and asked for at 30000 restarts at 28800, with 13200 seconds left.
    /// </summary>
    public override Task<DtoGetClanDeals.Types.Response> GetClanDeals(
        DtoGetClanDeals.Types.Request request,
        ServerCallContext context
    ) => Answer(context, (player, _) => new DtoGetClanDeals.Types.Response { Deals = war.Deals(player) });

    /// <summary>
    /// A deal can be made once; it then stays on the board as used for 30 minutes. Slot 2 turns 40
    /// goods into 11 cargo.
    /// </summary>
    public override Task<DtoMakeClanDeal.Types.Response> MakeClanDeal(
        DtoMakeClanDeal.Types.Request request,
        ServerCallContext context
    ) => Act(request, context, (player, _) => new DtoMakeClanDeal.Types.Response { Deals = war.Make(player, request.Id) });

    /// <summary>
    /// A deal not yet made is refused before its price is taken.
    /// </summary>
    public override Task<DtoSpeedUpClanDeal.Types.Response> SpeedUpClanDeal(
        DtoSpeedUpClanDeal.Types.Request request,
        ServerCallContext context
    ) =>
        Act(
            request,
            context,
            (player, _) => new DtoSpeedUpClanDeal.Types.Response { Deals = war.SpeedUpDeal(player, request.Id) }
        );

    /// <summary>
    /// Renews unused deals too, and restarts the four hours from now instead of the old beat.
    /// </summary>
    public override Task<DtoSpeedUpAllClanDeals.Types.Response> SpeedUpAllClanDeals(
        DtoSpeedUpAllClanDeals.Types.Request request,
        ServerCallContext context
    ) => Act(request, context, (player, _) => new DtoSpeedUpAllClanDeals.Types.Response { Deals = war.SpeedUpAllDeals(player) });

    public override Task<DtoProcessClanOrder.Types.Response> ProcessClanOrder(
        DtoProcessClanOrder.Types.Request request,
        ServerCallContext context
    ) => Act(request, context, (player, news) => war.Send(player, request, news));

    public override Task<DtoSpeedUpClanOrder.Types.Response> SpeedUpClanOrder(
        DtoSpeedUpClanOrder.Types.Request request,
        ServerCallContext context
    ) => Act(request, context, (player, _) => war.SpeedUp(player, request));

    public override Task<DtoRemoveClanEventResource.Types.Response> RemoveClanEventResource(
        DtoRemoveClanEventResource.Types.Request request,
        ServerCallContext context
    ) => Act(request, context, (player, _) => war.Remove(player, request.ResourceId, request.Count));
}
