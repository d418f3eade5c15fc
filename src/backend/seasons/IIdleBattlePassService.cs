using Tolvek.Server.Services;

namespace Tolvek.Server.Internal;

/// <summary>Asks the backend which pass season runs.</summary>
public interface IIdleBattlePassService
{
    Task<SeasonPassResponse> GetSeason();
}
