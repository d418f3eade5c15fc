/*
 * Checks how server paths and clan lists become the map model: who owns a road, when the map is
 * rebuilt and which roads are discovered. Every test feeds one MapModel through the builder, and
 * the returned bool tells whether the map was built anew or updated in place. Within a season the
 * road objects must survive, since others may hold them, so tests compare references as well as
 * values. The recording analytics sits behind the real reporting class and shows which changes of
 * owner were reported.
 */
using Quarrin.DataLayer.Expansion;
using Quarrin.DataLayer.Expansion.Models;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Server.Internal;

namespace Quarrin.Tests.Game.Expansion;

public sealed class ExpansionMapTests
{
    private readonly RecordingAnalytics _analytics = new();
    /// <summary>
    /// The event model returns this same instance, so the builder and the current event agree on
    /// the map.
    /// </summary>
    private readonly MapModel _map = new();
    private readonly ExpansionMapModelBuilder _builder;

    public ExpansionMapTests()
    {
        // Only A and B have corporation data. Clans C and D of the move test are built without an
        // entry here.
        var currentEvent = Replying.Create<IExpansionEventModel>(
            ("Corporations", new List<ICorporationInfoModel> { Clan("A"), Clan("B") }),
            ("Map", _map),
            ("SeasonId", "s1")
        );
        _builder = new ExpansionMapModelBuilder(
            Inert.Create<ICorporationLogotypeProvider>(),
            Inert.Create<ICorporations>(),
            new ExpansionsDataLayerAnalytics(_analytics),
            Replying.Create<IExpansion>(("Event", currentEvent))
        );
    }

    /// <summary>
    /// In the first row both clans reach their limits and A wins by coming first. In the second A
    /// has 3 of 5, while B's 0 of 0 counts as reached. The third expects no owner, with A listed
    /// once among the rivals despite its two entries.
    /// </summary>
    public static TheoryData<(string Clan, int Count, int Limit)[], string?, string[]> Standings =>
        new()
        {
            { [("A", 5, 5), ("B", 7, 6)], "A", ["B"] },
            { [("A", 3, 5), ("B", 0, 0)], "B", ["A"] },
            { [("X", 5, 5), ("A", 9, 5), ("A", 1, 5)], null, ["A"] },
        };

    /// <summary>The first clan of the list that reached its limit owns the road; a clan outside the season counts for nothing.</summary>
    [Theory]
    [MemberData(nameof(Standings))]
    public void A_road_belongs_to_the_first_clan_that_reached_its_limit(
        (string Clan, int Count, int Limit)[] progress,
        string? owner,
        string[] rivals
    )
    {
        Update("s1", Path("ab", "a", "b", progress));

        var road = _map.RoadMap["ab"];
        Assert.Equal(owner, road.Owner.Value?.Id);
        Assert.Equal(rivals, road.Rivals.Select(team => team.Id));
    }

    [Fact]
    public void Within_a_season_the_same_roads_change_hands_and_only_a_new_owner_is_reported()
    {
        // The first call builds the map and returns true. A owns the road from the start, and that
        // is not reported.
        Assert.True(Update("s1", Path("ab", "a", "b", ("A", 5, 5))));
        var road = _map.RoadMap["ab"];

        // A falls to 1 of 5 and B reaches 6 of 6, so the owner changes inside the same road object
        // and the call returns false.
        Assert.False(Update("s1", Path("ab", "a", "b", ("A", 1, 5), ("B", 6, 6))));
        Assert.Same(road, _map.RoadMap["ab"]);
        Assert.Equal("B", road.Owner.Value!.Id);
        var seized = Assert.Single(_analytics.Events);
        Assert.Equal(
            ("clan_war_seize_railline", "B", 1),
            (seized.Name, seized.Parameters["clan_id"], seized.Parameters["raillines_seized"])
        );

        // B drops to 0 of 6 and nobody holds the road. Neither this loss nor the build for s2 adds
        // a report, so the count stays at one to the end.
        Update("s1", Path("ab", "a", "b", ("B", 0, 6)));
        Assert.Null(road.Owner.Value);
        Assert.True(Update("s2", Path("ab", "a", "b", ("A", 5, 5))));
        Assert.NotSame(road, _map.RoadMap["ab"]);
        Assert.Single(_analytics.Events);
    }

    /// <summary>
    /// A player who joins a clan on another map of the same season gets that map's clans, of which the built map holds none: the
    /// map is built anew for them, as for a new season, rather than failing on the missing own clan.
    /// </summary>
    [Fact]
    public void A_move_to_a_clan_on_another_map_of_the_season_builds_that_map()
    {
        Update("s1", Path("ab", "a", "b", ("A", 5, 5)));
        var road = _map.RoadMap["ab"];

        // The season is still s1, but the own clan C is not on the built map, and that alone must
        // force a rebuild.
        var rebuilt = _builder.Update(
            _map,
            "s1",
            "C",
            [Path("ab", "a", "b", ("D", 5, 5)), Path("bc", "b", "c")],
            [new ExpansionEventClanInfo { ClanId = "C", CityId = "c" }, new ExpansionEventClanInfo { ClanId = "D", CityId = "a" }]
        );

        Assert.True(rebuilt);
        Assert.NotSame(road, _map.RoadMap["ab"]);
        Assert.Equal(["C", "D"], _map.Teams.Select(team => team.Id));
        Assert.Equal("D", _map.RoadMap["ab"].Owner.Value!.Id);
        // Nobody has progress on bc; it is discovered because C's town c is at its end.
        Assert.True(_map.RoadMap["bc"].Discovered.Value);
        Assert.Empty(_analytics.Events);
    }

    /// <summary>Towns a-b-c-d-e in a row, the own clan at a and the other at e.</summary>
    [Fact]
    public void The_own_clan_sees_the_roads_at_its_town_and_beside_its_roads_drawn_from_its_side()
    {
        // The listed directions are mixed on purpose. Road ab, given from b to a, is expected
        // unturned, while bc, given from c to b, is turned.
        ExpansionEventPath[] paths =
        [
            Path("ab", "b", "a", ("A", 5, 5)),
            Path("bc", "c", "b"),
            Path("cd", "c", "d"),
            Path("de", "d", "e"),
        ];
        Update("s1", paths);

        // Road bc is visible because it meets A's road at b, and de, which ends at B's town e, is
        // visible too. Road cd touches neither a clan's town nor an owned road, so it stays
        // hidden.
        Assert.Equal(
            [(true, false), (true, true), (false, false), (true, false)],
            _map.Roads.Select(road => (road.Discovered.Value, road.BackwardDirection.Value))
        );

        // With 1 of 1, B now owns bc, which meets cd at c. An update within the season is enough
        // to uncover cd.
        paths[1] = Path("bc", "c", "b", ("B", 1, 1));
        Update("s1", paths);
        Assert.True(_map.RoadMap["cd"].Discovered.Value);
    }

    /// <summary>
    /// The own clan is A at town a, with B at e, so only the season and the paths vary between
    /// calls.
    /// </summary>
    private bool Update(string season, params ExpansionEventPath[] paths) =>
        _builder.Update(
            _map,
            season,
            "A",
            paths,
            [new ExpansionEventClanInfo { ClanId = "A", CityId = "a" }, new ExpansionEventClanInfo { ClanId = "B", CityId = "e" }]
        );

    /// <summary>
    /// Leaving out the progress gives an empty list, which is a road nobody has worked on.
    /// </summary>
    private static ExpansionEventPath Path(
        string id,
        string from,
        string to,
        params (string Clan, int Count, int Limit)[] progress
    ) =>
        new()
        {
            Id = id,
            CityId1 = from,
            CityId2 = to,
            ClanProgreses =
            [
                .. progress.Select(item => new ExpansionEventPathProgress
                {
                    ClanId = item.Clan,
                    ResourceCount = item.Count,
                    ResourceLimit = item.Limit,
                }),
            ],
        };

    private static CorporationInfoModel Clan(string id) =>
        new()
        {
            Id = id,
            Name = "Clan " + id,
            Logotype = "",
        };
}
