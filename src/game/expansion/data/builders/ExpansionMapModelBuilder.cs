using Quarrin.DataLayer.Expansion.Models;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Server.Internal;

namespace Quarrin.DataLayer.Expansion;

/// <summary>
/// Builds the event map from the server's paths and clans at the start of a season and then only updates it in place, so that
/// screens keep the same roads and teams. It also works out which roads the own clan sees, and from which end.
/// </summary>
public sealed class ExpansionMapModelBuilder(
    ICorporationLogotypeProvider corporationLogotypeProvider,
    ICorporations corporations,
    ExpansionsDataLayerAnalytics expansionsDataLayerAnalytics,
    IExpansion expansion
)
{
    /// <summary>
    /// True when the map was built anew: for another season, or for a player whose clan the built map does not hold, who has
    /// moved to a clan on another map of the same season.
    /// </summary>
    public bool Update(
        MapModel model,
        string seasonId,
        string? myTeamId,
        IReadOnlyList<ExpansionEventPath> paths,
        IReadOnlyList<ExpansionEventClanInfo> clanInfoCollection
    )
    {
        var movedMap =
            myTeamId is not null
            && !model.TeamMap.ContainsKey(myTeamId)
            && clanInfoCollection.Any(clan => clan.ClanId == myTeamId);
        var rebuilt = !string.Equals(seasonId, model.SeasonId, StringComparison.Ordinal) || movedMap;
        if (rebuilt)
            Rebuild(model, seasonId, paths, clanInfoCollection);
        else
            Sync(model, paths, clanInfoCollection);
        Discover(model, myTeamId);
        if (rebuilt)
            model.OnUpdate();
        return rebuilt;
    }

    private void Rebuild(
        MapModel model,
        string seasonId,
        IReadOnlyList<ExpansionEventPath> paths,
        IReadOnlyList<ExpansionEventClanInfo> clans
    )
    {
        var teams = clans.Select(clan => new Team(clan, corporationLogotypeProvider, corporations)).ToArray();
        var teamMap = new Dictionary<string, Team>();
        foreach (var team in teams)
            teamMap.Add(team.Id, team);
        model.SetTeams(teams);

        var roads = paths.Select(path => new Road(path, model.TeamView)).ToArray();
        var cityIds = paths.SelectMany(path => new[] { path.CityId1, path.CityId2 }).Distinct().ToList();
        var cityRoads = cityIds.ToDictionary(id => id, _ => new List<Road>());
        var roadMap = new Dictionary<string, Road>();
        foreach (var road in roads)
        {
            roadMap.Add(road.Id, road);
            cityRoads[road.CityId1].Add(road);
            cityRoads[road.CityId2].Add(road);
        }
        model.SetRoads(roads, [.. cityIds.Select(id => new City(id))], cityRoads, roadMap);
        model.SeasonId = seasonId;
    }

    private void Sync(MapModel model, IReadOnlyList<ExpansionEventPath> paths, IReadOnlyList<ExpansionEventClanInfo> clans)
    {
        foreach (var clan in clans)
        {
            if (!model.TeamMap.TryGetValue(clan.ClanId, out var team))
                continue;
            team.SetName(clan.Name);
            team.SetLogotype(clan.Icon);
            team.SetDeleted(clan.Deleted);
        }
        foreach (var path in paths)
        {
            var road = model.RoadMap[path.Id];
            var before = road.Owner.Value;
            road.Sync(path);
            if (road.Owner.Value is { } owner && owner != before)
                expansionsDataLayerAnalytics.SendClanWarSeizeRailline(road, expansion.Event);
        }
    }

    /// <summary>
    /// The home-town tests come before the tests of neighbouring roads, and the first town wins a tie. A player who has just
    /// left the clan has no own team, and sees the map as an onlooker until the next state.
    /// </summary>
    private static void Discover(MapModel model, string? myTeamId)
    {
        var myTeam = myTeamId is null ? null : model.TeamMap[myTeamId];
        bool OwnedByMe(string cityId) => myTeam is not null && model.CityRoadMap[cityId].Any(road => road.Owner.Value == myTeam);
        bool Owned(string cityId) => model.CityRoadMap[cityId].Any(road => road.Owner.Value is not null);
        foreach (var road in model.Roads)
        {
            bool discovered;
            if (road.Owner.Value is not null)
                discovered = true;
            else if (road.CityId1 == myTeam?.CityId)
                (discovered, _) = (true, Backward(road, false));
            else if (road.CityId2 == myTeam?.CityId)
                (discovered, _) = (true, Backward(road, true));
            else if (OwnedByMe(road.CityId1))
                (discovered, _) = (true, Backward(road, false));
            else if (OwnedByMe(road.CityId2))
                (discovered, _) = (true, Backward(road, true));
            else
                discovered =
                    model.Teams.Any(team => team.CityId == road.CityId1 || team.CityId == road.CityId2)
                    || Owned(road.CityId1)
                    || Owned(road.CityId2);
            road.SetDiscovered(discovered);
        }
    }

    private static bool Backward(Road road, bool backward)
    {
        road.SetBackwardDirection(backward);
        return backward;
    }
}
