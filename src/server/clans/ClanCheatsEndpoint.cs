namespace Quarrin.Server;

/// <summary>Keeps the clan cheats behind the developer setting. Those of the clan event answer UNIMPLEMENTED.</summary>
[DeveloperOnly]
internal sealed class ClanCheatsEndpoint(Clans clans) : IdleCheatService.IdleCheatServiceBase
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
}
