/*
 * Covers the event map as the player sees it: clan colours, town names, road owners, zoom limits
 * and the towns on an order card. Presenter builds the object tree that the map presenter reads,
 * with Answers behind most interfaces and small hand-written models for the map itself. The models
 * hold reactive properties, so a test can change a road after the presenter or card exists and
 * expect the display to follow without a rebuild. Town d is left out of Names on purpose, and both
 * the map and the card must then fall back to the same default name.
 */
using System.Reflection;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Api.Expansion.Map;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Quarrin.ViewLayer.PresentersLayer.Expansion.Map;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Tests.Game.Expansion;

public sealed class ExpansionMapPresenterTests
{
    private static readonly Color Grey = Color.Hex(0x9A9A9A);
    /// <summary>
    /// Two colours against three clans make the third wrap round to the first.
    /// </summary>
    private static readonly Color[] Palette = [Color.Hex(0x3B82D0), Color.Hex(0xD9483B)];

    [Fact]
    public void ClansTakeColoursByIdAndThePaletteStartsOverPastItsEnd()
    {
        var road = new Road("b_c", "b", "c");
        // The clans are listed as z, x, y so that sorting by id is visible: x takes colour 0, y
        // colour 1, and z, at index 2, colour 0 again.
        var map = new Map([new Team("z", "c"), new Team("x", "a"), new Team("y", "b")], ["a", "b", "c", "d"], [road]);
        using var presenter = Presenter(map, ownClan: "y");

        Assert.Equal(["x", "y", "z"], presenter.TeamDtoCollection.Select(team => team.Id));
        Assert.Equal([Palette[0], Palette[1], Palette[0]], presenter.TeamDtoCollection.Select(team => team.Color.Value));
        Assert.Equal("y", presenter.GetMyTeam()?.Id);
        // Clan x sits at a, the own clan y at b and z at c; nobody sits at d.
        Assert.Equal(
            [CityTeamState.OtherTeam, CityTeamState.MyTeam, CityTeamState.OtherTeam, CityTeamState.Default],
            new[] { "a", "b", "c", "d" }.Select(city => presenter.CityDtoMap[city].TeamState.Value)
        );
        Assert.Equal(ExpansionMapPresenter.DEFAULT_CITY_NAME, presenter.CityDtoMap["d"].Name.Value);

        var record = presenter.RoadDtoMap["b_c"];
        Assert.Equal(Grey, record.Color.Value);
        // Teams keeps the listed order, so index 0 is z, whose colour is Palette[0]. The record
        // was fetched before this change and has to update itself.
        road.Owner.Value = map.Teams[0];
        Assert.Equal(Palette[0], record.Color.Value);
    }

    [Fact]
    public void ZoomIsHeldWithinItsLimitsAndNamesShowFromTheirScale()
    {
        using var presenter = Presenter(new Map([], [], []), ownClan: null);
        // The starting scale equals the lower limit of 1 given in Presenter.
        Assert.Equal(1f, presenter.Scale.Value);

        // The limits are 1 and 2.5, and names appear from 1.6. Both 9 and -9 land on the nearest
        // limit, which turns the names on and then off.
        presenter.OnScaleChange(9);
        Assert.Equal((2.5f, true), (presenter.Scale.Value, presenter.CityNameVisible.Value));
        presenter.OnScaleChange(-9);
        Assert.Equal((1f, false), (presenter.Scale.Value, presenter.CityNameVisible.Value));
        // SetScale refuses a value above the limit, whereas OnScaleChange holds it at the limit.
        Assert.Throws<ArgumentOutOfRangeException>(() => presenter.SetScale(3));
    }

    [Fact]
    public void AnOrderCardNamesATownWithoutANameRowAsTheMapDoes()
    {
        // The card is given only a road id and has to find the towns through the map. Town b has a
        // name row and d has none.
        var road = new Road("b_d", "b", "d");
        var order = Replying.Create<IExpansionOrderModel>(
            ("RoadId", "b_d"),
            ("Region", null),
            ("LocomotiveRarities", Array.Empty<IRarityModel>()),
            ("ResourceLimit", 10)
        );
        using var card = new ExpansionOrderCardDto(
            order,
            Inert.Create<IAsyncAssets>(),
            Inert.Create<ICountablesPresenter>(),
            Inert.Create<IRegionPresenter>(),
            new Names(),
            new Map([], ["b", "d"], [road])
        );

        Assert.Equal(("B", ExpansionMapPresenter.DEFAULT_CITY_NAME), (card.TownFrom.Value, card.TownTo.Value));
        ((ReactiveProperty<bool>)road.BackwardDirection).Value = true;
        // Turning the road round after the card was built swaps its two towns, so the card follows
        // the property instead of reading it once.
        Assert.Equal((ExpansionMapPresenter.DEFAULT_CITY_NAME, "B"), (card.TownFrom.Value, card.TownTo.Value));
    }

    private static ExpansionMapPresenter Presenter(Map map, string? ownClan)
    {
        // A null own clan becomes a listed null answer below, which Answers returns as it is;
        // leaving the key out would make the read throw.
        var own = ownClan is null ? null : Answers.Of<IMyCorporationModel>(new() { ["get_Id"] = ownClan });
        var corporations = Answers.Of<ICorporations>(new() { ["get_MyCorporation"] = own });
        var expansion = Answers.Of<IExpansion>(
            new()
            {
                ["get_Event"] = Answers.Of<IExpansionEventModel>(new() { ["get_Map"] = map }),
                ["get_MapMinScale"] = 1f,
                ["get_MapMaxScale"] = 2.5f,
                ["get_CityNameScale"] = 1.6f,
            }
        );
        var root = Answers.Of<IGlimraQuarrin>(new() { ["get_Corporations"] = corporations, ["get_Expansion"] = expansion });
        // The window is already open when the presenter is constructed.
        var window = Answers.Of<ICorporationMainWindowPresenter>(new() { ["get_IsOpened"] = new ReactiveProperty<bool>(true) });
        return new ExpansionMapPresenter(
            root,
            new ExpansionMapDetailedStateProvider(),
            new Colours(),
            new Names(),
            Inert.Create<IAsyncAssets>(),
            new HighlightPresenter(),
            window
        );
    }

    private sealed class Colours : IExpansionMapColorProvider
    {
        public Color OwnerlessRoadColor => Grey;
        public IReadOnlyList<Color> TeamColors => Palette;
    }

    private sealed class Names : ICityNameProvider
    {
        public IReadOnlyDictionary<string, string> NameMap { get; } =
            new Dictionary<string, string>
            {
                ["a"] = "A",
                ["b"] = "B",
                ["c"] = "C",
            };
    }

    private sealed record City(string Id) : ICity;

    private sealed class Team(string id, string city) : ITeam
    {
        public string Id => id;
        public string CityId => city;
        public IReactiveProperty<string> Name { get; } = new ReactiveProperty<string>(id);
        public IReactiveProperty<string> Logotype { get; } = new ReactiveProperty<string>("");
        public IReactiveProperty<string> LogotypeIconPath { get; } = new ReactiveProperty<string>("");
        public IReactiveProperty<bool> Deleted { get; } = new ReactiveProperty<bool>(false);
    }

    private sealed class Road(string id, string from, string to) : IRoad
    {
        public string Id => id;
        public string CityId1 => from;
        public string CityId2 => to;
        public IReactiveList<ITeam> Rivals { get; } = new ReactiveList<ITeam>();
        /// <summary>
        /// Owner is public as the concrete type so that a test can assign it, while the explicit
        /// member below gives the presenter the same object through IRoad.
        /// </summary>
        public ReactiveProperty<ITeam?> Owner { get; } = new(null);
        IReactiveProperty<ITeam?> IRoad.Owner => Owner;
        public IReactiveProperty<bool> Discovered { get; } = new ReactiveProperty<bool>(true);
        /// <summary>
        /// The object behind the interface is a ReactiveProperty, and the order card test casts
        /// back to that type to set it.
        /// </summary>
        public IReactiveProperty<bool> BackwardDirection { get; } = new ReactiveProperty<bool>(false);

        /// <summary>
        /// Discovered stays true whatever is passed here.
        /// </summary>
        public void SetDiscovered(bool discovered) { }
    }

    private sealed class Map(IReadOnlyList<ITeam> teams, IReadOnlyList<string> cities, IReadOnlyList<IRoad> roads) : IMapModel
    {
        /// <summary>
        /// Subscribers are accepted and dropped, so changes reach the presenter only through the
        /// reactive properties.
        /// </summary>
        public event Action? UpdateEvent
        {
            add { }
            remove { }
        }

        /// <summary>
        /// The dictionaries are built afresh on each read but hold the same objects as the lists,
        /// so a changed road is seen through either. Two equal ids would make ToDictionary throw.
        /// </summary>
        public IReadOnlyDictionary<string, ICity> CityMap => Cities.ToDictionary(city => city.Id);
        public IReadOnlyDictionary<string, IRoad> RoadMap => Roads.ToDictionary(road => road.Id);
        public IReadOnlyDictionary<string, ITeam> TeamMap => Teams.ToDictionary(team => team.Id);
        public IReadOnlyList<ICity> Cities { get; } = [.. cities.Select(city => new City(city))];
        public IReadOnlyList<IRoad> Roads => roads;
        public IReadOnlyList<ITeam> Teams => teams;

        /// <summary>
        /// An unknown id sets the out value to null and returns false.
        /// </summary>
        public bool TryGetCity(string cityId, out ICity? city) => (city = CityMap.GetValueOrDefault(cityId)) is not null;

        public bool TryGetRoad(string roadId, out IRoad? road) => (road = RoadMap.GetValueOrDefault(roadId)) is not null;

        public bool TryGetTeam(string teamId, out ITeam? team) => (team = TeamMap.GetValueOrDefault(teamId)) is not null;
    }

    /// <summary>Answers the named members and fails on any other.</summary>
    public class Answers : DispatchProxy
    {
        /// <summary>
        /// DispatchProxy creates the instance without arguments, so the answers are put in right
        /// after creation.
        /// </summary>
        private Dictionary<string, object?> _answers = [];

        public static T Of<T>(Dictionary<string, object?> answers)
        {
            var proxy = Create<T, Answers>();
            ((Answers)(object)proxy!)._answers = answers;
            return proxy;
        }

        /// <summary>
        /// Listed answers come first, null included. The event accessors named below are let
        /// through because subscribing needs no result, and any other member throws with its name,
        /// which shows what a new dependency of the presenter still needs.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod!.Name switch
            {
                var name when _answers.TryGetValue(name, out var answer) => answer,
                "add_MyCorporationCreateEvent" or "remove_MyCorporationCreateEvent" => null,
                "add_MyCorporationRemoveEvent" or "remove_MyCorporationRemoveEvent" => null,
                "add_UpdateEvent" or "remove_UpdateEvent" => null,
                _ => throw new NotSupportedException(targetMethod.Name),
            };
    }
}
