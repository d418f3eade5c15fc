/*
 * Checks the static map plan by itself and against the config rows generated for it. The first
 * test covers the graph of towns and roads and the bounds of the map; the second covers home towns
 * and the match between plan and rows. Both read the one shared plan and change nothing in it.
 */
using Quarrin.Content.Expansion;

namespace Quarrin.Tests.Content.Expansion;

/// <summary>The clan war's map as the backend will take it: a file that it refuses would leave the game offline.</summary>
public sealed class ExpansionMapTests
{
    private static readonly ExpansionMapPlan Map = ExpansionMapPlan.Map;

    [Fact]
    public void EveryRoadJoinsTwoTownsOfTheMapAndEveryTownIsReachedOnIt()
    {
        var towns = Map.Towns.Select(town => town.Id).ToList();
        Assert.Equal(towns.Count, towns.Distinct().Count());
        Assert.Equal(Map.Roads.Count, Map.Roads.Select(road => road.Id).Distinct().Count());
        Assert.All(
            Map.Roads,
            road =>
            {
                Assert.NotEqual(road.From, road.To);
                Assert.Contains(road.From, towns);
                Assert.Contains(road.To, towns);
                Assert.True(road.Cargo > 0, road.Id);
            }
        );
        // One road that touches the town at either end is enough, since direction does not count
        // here.
        Assert.All(towns, town => Assert.Contains(Map.Roads, road => road.From == town || road.To == town));
        Assert.All(
            Map.Towns,
            town =>
                Assert.True(
                    town.At.X >= 0
                        && town.At.Y >= 0
                        && town.At.X <= ExpansionMapPlan.Size.X
                        && town.At.Y <= ExpansionMapPlan.Size.Y,
                    town.Id
                )
        );
    }

    [Fact]
    public void SeveralClansHaveAHomeTownAndEachTownHasItsRow()
    {
        var homes = Map.Towns.Where(town => town.Home).ToList();
        Assert.True(homes.Count >= 3);
        // The two sequences are compared in order, so the rows must follow the plan's order; a
        // town with the id "x" needs the name "exp_town_x".
        Assert.Equal(
            Map.Towns.Select(town => (town.Id, $"exp_town_{town.Id}")),
            new ExpansionMapRows()
                .Generate()
                .Cast<Quarrin.Model.Configs.ExpansionMapCityConfig>()
                .Select(row => (row.Id, row.Name))
        );
    }
}
