using Tolvek.Server.Internal;

namespace Tolvek.Server.Services;

/// <summary>Forwards the season call to the client of the current channel.</summary>
public sealed class SeasonPassClient(IServerInternalServices services) : ISeasonPassClient
{
    public Task<SeasonPassResponse> GetSeason() => services.BattlePassService.GetSeason();
}
