namespace Quarrin.Server;

/// <summary>Keeps the clan cheats behind the developer setting; with it they answer UNIMPLEMENTED.</summary>
[DeveloperOnly]
internal sealed class ClanCheatsEndpoint : IdleCheatService.IdleCheatServiceBase;
