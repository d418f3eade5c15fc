namespace Quarrin.Server;

/// <summary>Keeps the clan cheats, and those that step the clan war through its stages, behind the developer setting.</summary>
[DeveloperOnly]
internal sealed class ClanCheatsEndpoint(Clans clans, ClanWar war, ClanDesk desk) : IdleCheatService.IdleCheatServiceBase
{
    public override Task<DtoResetClanDelays.Types.Response> ResetClanDelays(
        DtoResetClanDelays.Types.Request request,
        ServerCallContext context
    )
    {
        // The kick delay is the only kind there is, and no kinds at all asks for every kind.
        if (request.Delays.Count == 0 || request.Delays.Contains(DtoResetClanDelays.Types.DelayType.ClanKickDelay))
            clans.ResetDelays(context.PlayerId());
        return Task.FromResult(new DtoResetClanDelays.Types.Response());
    }

    public override Task<DtoAddClanScore.Types.Response> AddClanScore(
        DtoAddClanScore.Types.Request request,
        ServerCallContext context
    ) =>
        Act(
            context,
            (player, news) => new DtoAddClanScore.Types.Response { NewScore = war.CheatScore(player, request.Count, news) }
        );

    public override Task<DtoCompleteExpRegistration.Types.Response> CompleteExpRegistration(
        DtoCompleteExpRegistration.Types.Request request,
        ServerCallContext context
    ) =>
        Act(
            context,
            (player, news) =>
                new DtoCompleteExpRegistration.Types.Response { CurrentClanScores = war.CheatComplete(player, news) }
        );

    public override Task<DtoStartExpRegistration.Types.Response> StartExpRegistration(
        DtoStartExpRegistration.Types.Request request,
        ServerCallContext context
    ) => Act(context, (_, _) => new DtoStartExpRegistration.Types.Response { CheatSeasonId = war.SkipTo(WarStage.Registration) });

    public override Task<DtoStartExpEvent.Types.Response> StartExpEvent(
        DtoStartExpEvent.Types.Request request,
        ServerCallContext context
    ) => Act(context, (_, _) => new DtoStartExpEvent.Types.Response { CheatSeasonId = war.SkipTo(WarStage.Event) });

    public override Task<DtoEndExpEvent.Types.Response> EndExpEvent(
        DtoEndExpEvent.Types.Request request,
        ServerCallContext context
    ) => Act(context, (_, _) => new DtoEndExpEvent.Types.Response { CheatSeasonId = war.SkipTo(WarStage.Awaiting) });

    private Task<T> Act<T>(ServerCallContext context, Func<long, ClanNews, T> action)
    {
        var player = context.PlayerId();
        return Task.FromResult(desk.Act(news => action(player, news)));
    }
}
