namespace Quarrin.Server;

/// <summary>Serves the menu of a player without a clan; the other clan calls answer UNIMPLEMENTED.</summary>
internal sealed class ClanEndpoint : IdleClanService.IdleClanServiceBase
{
    public override Task<DtoIdleClanMenu.Types.Response> IdleClanMenu(
        DtoIdleClanMenu.Types.Request request,
        ServerCallContext context
    ) =>
        Task.FromResult(
            new DtoIdleClanMenu.Types.Response
            {
                ClanMenu = new() { NotInClan = new() },
                State = new() { Empty = new() },
            }
        );
}
