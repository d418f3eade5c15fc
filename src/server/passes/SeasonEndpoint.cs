namespace Quarrin.Server;

/// <summary>
/// Tells a game which pass runs, from the schedule and the server's clock at each call, so that every player hears the same
/// and a clock that jumps moves the passes with it. Progress, claims and premium live in the player's save.
/// </summary>
internal sealed class SeasonEndpoint(PassSchedule schedule, LocalBackendOptions options)
    : IdleBattlePassService.IdleBattlePassServiceBase
{
    public override Task<DtoGetCurrentSeason.Types.Response> GetSeason(
        DtoGetCurrentSeason.Types.Request request,
        ServerCallContext context
    )
    {
        var now = options.Clock.GetUtcNow();
        var moment = schedule.At(now);
        var response = moment switch
        {
            { Current: { } current } => new DtoGetCurrentSeason.Types.Response
            {
                CurrentSeason = new() { Id = current.Id, SecondsLeft = SecondsUntil(now, current.End) },
            },
            { Next: { } next } => new DtoGetCurrentSeason.Types.Response
            {
                NextSeason = new() { Id = next.Id, SecondsUntil = SecondsUntil(now, next.Start) },
            },
            _ => new DtoGetCurrentSeason.Types.Response { NoNextSeason = new() },
        };
        return Task.FromResult(response);
    }

    // Rounded up, so that a period that still runs never reads as over.
    private static long SecondsUntil(DateTimeOffset now, DateTimeOffset moment) =>
        (long)Math.Ceiling((moment - now).TotalSeconds);
}
