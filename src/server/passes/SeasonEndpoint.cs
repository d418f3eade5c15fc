namespace Quarrin.Server;

/// <summary>Answers that no pass season runs or is planned.</summary>
internal sealed class SeasonEndpoint : IdleBattlePassService.IdleBattlePassServiceBase
{
    public override Task<DtoGetCurrentSeason.Types.Response> GetSeason(
        DtoGetCurrentSeason.Types.Request request,
        ServerCallContext context
    ) => Task.FromResult(new DtoGetCurrentSeason.Types.Response { NoNextSeason = new() });
}
