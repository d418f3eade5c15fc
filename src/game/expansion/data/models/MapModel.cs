/*
 * Holds a season's roads, towns and clans in two forms: concrete collections for code that builds
 * and updates the map, and dictionaries typed by interface for its readers. SetTeams and SetRoads
 * replace both forms in one call, which keeps them in step; assigning a public field directly
 * leaves the matching view as it was. Neither call raises UpdateEvent, so watchers hear of a
 * change through OnUpdate.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;

namespace Quarrin.DataLayer.Expansion.Models;

/// <summary>The event map of one season: built anew for each season, updated in place within it.</summary>
public sealed class MapModel : IMapModel
{
    public string SeasonId = "";
    public Dictionary<string, Road> RoadMap = [];
    public Dictionary<string, Team> TeamMap = [];
    public Dictionary<string, List<Road>> CityRoadMap = [];
    public City[] Cities = [];
    public Road[] Roads = [];
    public Team[] Teams = [];
    /// <summary>
    /// IReadOnlyDictionary is invariant in its value type, so a dictionary of City cannot stand in
    /// for one of ICity. Each view is therefore a second dictionary over the same objects.
    /// </summary>
    private IReadOnlyDictionary<string, ICity> _cityView = new Dictionary<string, ICity>();
    private IReadOnlyDictionary<string, IRoad> _roadView = new Dictionary<string, IRoad>();
    private IReadOnlyDictionary<string, ITeam> _teamView = new Dictionary<string, ITeam>();

    public event Action? UpdateEvent;

    public IReadOnlyDictionary<string, ICity> CityMap => _cityView;
    IReadOnlyDictionary<string, IRoad> IMapModel.RoadMap => _roadView;
    IReadOnlyDictionary<string, ITeam> IMapModel.TeamMap => _teamView;
    IReadOnlyList<ICity> IMapModel.Cities => Cities;
    IReadOnlyList<IRoad> IMapModel.Roads => Roads;
    IReadOnlyList<ITeam> IMapModel.Teams => Teams;

    public IReadOnlyDictionary<string, ITeam> TeamView => _teamView;

    public void SetTeams(Team[] teams)
    {
        Teams = teams;
        // Team ids must be unique, as ToDictionary throws on a duplicate key.
        TeamMap = teams.ToDictionary(team => team.Id);
        _teamView = teams.ToDictionary(team => team.Id, team => (ITeam)team);
    }

    public void SetRoads(Road[] roads, City[] cities, Dictionary<string, List<Road>> cityRoads, Dictionary<string, Road> roadMap)
    {
        (Roads, Cities, CityRoadMap, RoadMap) = (roads, cities, cityRoads, roadMap);
        _cityView = cities.ToDictionary(city => city.Id, city => (ICity)city);
        // Keyed by roadMap and not by the roads array, so the two arguments must describe the same
        // roads.
        _roadView = roadMap.ToDictionary(pair => pair.Key, pair => (IRoad)pair.Value);
    }

    public void OnUpdate()
    {
        // A handler that throws is logged and the caller goes on, but the handlers subscribed
        // after it are not reached in that call.
        try
        {
            UpdateEvent?.Invoke();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    public bool TryGetCity(string cityId, out ICity? city) => _cityView.TryGetValue(cityId, out city);

    public bool TryGetRoad(string roadId, out IRoad? road) => _roadView.TryGetValue(roadId, out road);

    public bool TryGetTeam(string teamId, out ITeam? team) => _teamView.TryGetValue(teamId, out team);
}

/// <summary>A town; it is on the map exactly when some road ends in it.</summary>
public sealed class City(string id) : ICity
{
    public string Id => id;
}
