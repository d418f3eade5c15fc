/*
 * Sorts the configured leagues by Order into one array, which serves both the full list and the
 * lookup by id.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Quarrin.Model.Configs.Expansions;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Expansion.Models;

/// <summary>The leagues of the clan event, read once from the configuration.</summary>
public sealed class Leagues(IConfigService configService) : ILeagues
{
    private readonly ExpansionLeagueConfig[] _leagues = [.. configService.Get<ExpansionLeagueConfig>().OrderBy(row => row.Order)];

    public IReadOnlyList<ILeague> AllLeagues => _leagues;

    /// <summary>
    /// Null when no row has the id. The same id gives the same object, so LeaderboardModel can
    /// compare leagues by reference.
    /// </summary>
    public ILeague? this[string? leagueId] => _leagues.FirstOrDefault(league => league.Id == leagueId);
}
