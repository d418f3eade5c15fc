using System.Globalization;
using Quarrin.Adapters.Tutorial;
using Quarrin.Content;
using Quarrin.Content.Screens.Expansion;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Items;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Phases;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Quarrin.ViewLayer.PresentersLayer.Expansion.Map;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>The running clan war: its map, a deal for cargo, and a train sent on a road's order.</summary>
public sealed class ClanWarMapJourneys
{
    [Journey("English", "Russian")]
    public void TheMapShowsHomeRoadsAndRivalsAndFollowsDragAndWheel(Driver game, string language)
    {
        ReachTheWar(game, language);
        var map = game.Resolve<IExpansionMapPresenter>();
        var home = map.GetMyTeam();
        Assert.NotNull(home);
        Assert.True(map.TeamDtoCollection.Count > 1, "rivals share the map");
        Assert.Equal(map.TeamDtoCollection.Count, map.TeamDtoCollection.Select(team => team.Color.Value).Distinct().Count());
        Assert.False(map.CityNameVisible.Value);
        // At the first size the names do not show, and the pins only their cargo.
        PlatesStandClear("at the first size");
        game.Picture(Path.Combine("clanwar", $"war-map-{language}"));
        // The clan's window, whose war and map fill in as it opens, stands in the screen's middle, as a window over a view that
        // takes the HUD's place does.
        var frame = game.Find("CorporationMainWindow").Find("Frame")!.Rect().ScreenArea;
        Assert.True(
            Math.Abs(frame.Center.Y - Screen.Height / 2f) < 1,
            $"the clan's window stands at {frame}, off the middle of a screen {Screen.Height} high"
        );
        PictureAtOtherSizes(game, $"war-map-{language}");

        // Where the names first show, the map is in sight from side to side and its towns stand closest.
        map.OnScaleChange(game.Resolve<ExpansionMapPresenter>().CityNameScale);
        game.Wait(TimeSpan.FromSeconds(0.5));
        Assert.True(map.CityNameVisible.Value);
        PlatesStandClear("where the names first show");
        game.Picture(Path.Combine("clanwar", $"war-map-names-{language}"));
        PanToEachSide(game, map, "where the names first show", $"war-map-names-{{0}}-{language}", corners: true);

        game.Wheel(8, "ExpansionMap");
        game.WaitUntil(() => map.Scale.Value >= map.MaxScale, TimeSpan.FromSeconds(5), "the wheel to zoom in");
        game.Wait(TimeSpan.FromSeconds(0.5));
        Assert.True(map.CityNameVisible.Value);
        PlatesStandClear("zoomed in");
        game.Picture(Path.Combine("clanwar", $"war-map-zoomed-{language}"));
        // Zoomed in on the middle, the home lies beyond the left edge with its road's order: the marker keeps clear of its pin.
        game.Expect("HomeMarker");
        MarkerClearsThePins(game);
        PictureAtOtherSizes(game, $"war-map-zoomed-{language}");
        PanToEachSide(game, map, "zoomed in", $"war-map-zoomed-{{0}}-{language}", corners: false);

        var before = map.OxShift.Value;
        // Drags start on open land near the map's corners, away from the clans' and the orders' buttons.
        game.Drag("300,545", "+300,0");
        Assert.True(map.OxShift.Value > before, "a drag pans the map");
        game.Drag("990,545", "-600,0");
        game.Drag("990,545", "-600,0");
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Picture(Path.Combine("clanwar", $"war-map-panned-{language}"));
        game.Expect("HomeMarker");
        MarkerClearsThePins(game);
        PlatesStandClear("panned");

        game.Wheel(-10, "ExpansionMap");
        game.WaitUntil(() => map.Scale.Value <= map.MinScale, TimeSpan.FromSeconds(5), "the wheel to zoom out");
        Assert.Equal(0, map.OxShift.Value);
        Assert.Equal(0, map.OyShift.Value);
    }

    /// <summary>
    /// Pans the map as far as it goes to each side, or into each corner, and back: there the towns just past the edge show no
    /// name cut at it. Each view's picture is named by the pattern with its side.
    /// </summary>
    private static void PanToEachSide(Driver game, IExpansionMapPresenter map, string when, string pattern, bool corners)
    {
        var (shiftX, shiftY) = (map.OxShift.Value, map.OyShift.Value);
        (string, int, int)[] sides = corners
            ? [("north-west", 1, -1), ("north-east", -1, -1), ("south-west", 1, 1), ("south-east", -1, 1)]
            : [("west", 1, 0), ("east", -1, 0), ("north", 0, -1), ("south", 0, 1)];
        foreach (var (side, across, down) in sides)
        {
            map.SetOxShift(across * 1e4f);
            map.SetOyShift(down * 1e4f);
            game.Wait(TimeSpan.FromSeconds(0.5));
            game.Picture(Path.Combine("clanwar", string.Format(CultureInfo.InvariantCulture, pattern, side)));
            PlatesStandClear($"{when}, panned {side}");
        }
        map.SetOxShift(shiftX);
        map.SetOyShift(shiftY);
        game.Wait(TimeSpan.FromSeconds(0.5));
    }

    /// <summary>
    /// The home marker at the edge covers no order's pin, and stands clear of the other towns that show there (their stations,
    /// names and emblems), so that it is not read as the emblem of a town that the clan does not hold.
    /// </summary>
    private static void MarkerClearsThePins(Driver game)
    {
        const float apart = 8;
        var marker = Box(game.Find("HomeMarker"));
        var near = (marker.Min - new Vector2(apart), marker.Max + new Vector2(apart));
        var home = game.Resolve<IExpansionMapPresenter>().GetMyTeam()!.CityId.Value;
        var content = Scenes.FindNode("MapContent")!;
        foreach (var pin in Scenes.FindNode("ExpansionMap")!.GetAllInChildren<Rect>().Where(rect => rect.Node.Name == "OrderPin"))
        {
            if (pin.Node.ActiveInHierarchy)
                Assert.False(Overlap(marker, Box(pin.Node)), $"the home marker {marker} covers an order's pin {Box(pin.Node)}");
        }
        var towns = content
            .Find("Towns")!
            .Children.Where(town => town.Name != home && town.ActiveInHierarchy)
            .SelectMany(town => town.Children.Select(part => (What: $"{part.Name} of {town.Name}", Part: part)))
            .Where(town => town.Part.ActiveInHierarchy && town.Part.Get<CanvasGroup>() is not { Alpha: <= 0.01f });
        var emblems = content
            .Find("Teams")!
            .Children.Where(team => team.ActiveInHierarchy && team.Find("HomeMark") is { ActiveSelf: false })
            .Select(team => (What: $"the emblem {team.Name}", Part: team));
        foreach (var (what, part) in towns.Concat(emblems))
            Assert.False(Overlap(near, Box(part)), $"the home marker {marker} stands within {apart} of {what} {Box(part)}");
    }

    /// <summary>
    /// Every town's name lies on no railway, station, emblem, order's pin or other name, and inside the map, as the map stands
    /// now. Shapes are compared as they are turned on the screen, so that a name beside a slanting railway is not taken for one on it.
    /// </summary>
    private static void PlatesStandClear(string when)
    {
        var map = Scenes.FindNode("MapContent")!;
        var shown = map.GetAllInChildren<Rect>().Where(rect => rect.Node.ActiveInHierarchy).ToList();
        List<(string What, Vector2[] Shape, Node Node)> All(string name, string what) =>
            [
                .. shown
                    .Where(rect => rect.Node.Name == name)
                    .Select(rect => ($"{what} {rect.Node.Parent!.Name}", Corners(rect.Node), rect.Node)),
            ];
        // What the player sees of the map, and the names as they show: each that reaches into it stands whole inside it, whether
        // its town is in sight or just past the edge.
        var (low, high) = Box(Scenes.FindNode("ExpansionMap")!);
        var plates = All("TownName", "the name of").Where(plate => Shown(plate.Node)).ToList();
        if (when == "at the first size")
            Assert.Empty(plates);
        var obstacles = All("Rails", "the railway")
            .Concat(All("Station", "the station of"))
            .Concat(All("Outline", "the emblem on"))
            .Concat(All("OrderPin", "the pin of"))
            .ToList();
        var faults = new List<string>();
        foreach (var (name, plate, node) in plates)
        {
            faults.AddRange(
                obstacles
                    .Concat(plates.Where(other => other.What != name))
                    .Where(other => Overlap(plate, other.Shape))
                    .Select(other => $"{when}, {name} {Format(plate)} lies on {other.What} {Format(other.Shape)}")
            );
            var reaches = plate.Any(corner => corner.X > low.X && corner.Y > low.Y && corner.X < high.X && corner.Y < high.Y);
            if (
                (reaches || InSight(node.Parent!, low, high))
                && plate.Any(corner => corner.X < low.X || corner.Y < low.Y || corner.X > high.X || corner.Y > high.Y)
            )
                faults.Add($"{when}, {name} {Format(plate)} stands past the edge of the map that shows");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>No order's pin that shows lies on another.</summary>
    private static void PinsStandApart(string when)
    {
        var pins = Scenes
            .FindNode("MapContent")!
            .GetAllInChildren<Rect>()
            .Where(rect => rect.Node.Name == "OrderPin" && rect.Node.ActiveInHierarchy)
            .Select(rect => Box(rect.Node))
            .ToList();
        Assert.True(pins.Count > 1, "the map shows several orders");
        var faults = pins.SelectMany(
            (a, i) => pins.Skip(i + 1).Where(b => Overlap(a, b)).Select(b => $"{when}: the pin {a} lies on {b}")
        );
        Assert.True(!faults.Any(), string.Join("\n", faults));
    }

    /// <summary>
    /// Each order's pin that shows, moved off another or not, stands within half its height of its place on its road, inside the
    /// map that shows, and a tap on its middle opens that pin's order. Where the map is panned, a pin that lies past its edge is
    /// cut there as the land is, unless it was moved off another: that one stands whole inside.
    /// </summary>
    private static void PinsOpenTheirOwnOrders(Driver game, string when, bool panned = false)
    {
        var (low, high) = Box(Scenes.FindNode("ExpansionMap")!);
        var pins = ShownPins()
            .Select(order => (Road: order.Model.RoadId.Value, Box: Box(order.Node.Find("OrderPin")!), Moved: MovedBy(order)))
            .ToList();
        foreach (var (road, (min, max), moved) in pins)
        {
            Assert.True(
                moved.Length() < (max.Y - min.Y) / 2,
                $"{when}: the pin of the road {road} stands {moved} from its place on the road"
            );
            var middle = (min + max) / 2;
            if (panned && (max.X <= low.X || max.Y <= low.Y || min.X >= high.X || min.Y >= high.Y))
                continue;
            Assert.True(
                (panned && moved.Length() < 0.5f) || (min.X >= low.X && min.Y >= low.Y && max.X <= high.X && max.Y <= high.Y),
                $"{when}: the pin of the road {road} at ({min}, {max}), moved {moved}, passes the edge of the map ({low}, {high})"
            );
            if (middle.X <= low.X || middle.Y <= low.Y || middle.X >= high.X || middle.Y >= high.Y)
                continue;
            game.Click(string.Create(CultureInfo.InvariantCulture, $"{middle.X:0},{Screen.Height - middle.Y:0}"));
            game.Wait("ExpansionsOrderStartWindow");
            Assert.True(
                game.Resolve<IExpansionOrderStartPresenter>().OrderCardDto.Value?.RoadId.Value == road,
                $"{when}: a tap on the pin of the road {road} at {middle} opened another order"
            );
            game.Click("ExpansionsOrderStartWindow > Close");
            game.WaitGone("ExpansionsOrderStartWindow");
        }
    }

    private static List<Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.Map.OrderViewModel> ShownPins() =>
        [
            .. Scenes
                .FindNode("MapContent")!
                .GetAllInChildren<Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.Map.OrderViewModel>()
                .Where(order => order.Node.ActiveInHierarchy),
        ];

    private static Vector2 MovedBy(Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.Map.OrderViewModel order)
    {
        var moved = order.Node.Position - order.Node.Parent!.TransformPoint(order.Mount!.Value);
        return new(moved.X, moved.Y);
    }

    /// <summary>
    /// Pans the map so that each pin that was moved off another stands on its road against the edge of the map that shows, on
    /// the side it was moved to, where the map pans that far: there it is not pushed past the edge, stays clear of the others
    /// and opens its own order. One such place at least is reached.
    /// </summary>
    private static void MovedPinsStayInsideAtTheEdge(Driver game, IExpansionMapPresenter map, string when, string picture)
    {
        var (shiftX, shiftY) = (map.OxShift.Value, map.OyShift.Value);
        var (low, high) = Box(Scenes.FindNode("ExpansionMap")!);
        var moved = ShownPins().Where(order => MovedBy(order).Length() > 1).Select(order => order.Model.RoadId.Value).ToList();
        Assert.True(moved.Count > 0, $"{when}: no pin was moved off another");
        var reached = 0;
        foreach (var road in moved)
        {
            var order = ShownPins().Single(pin => pin.Model.RoadId.Value == road);
            var away = MovedBy(order);
            var acrossX = Math.Abs(away.X) >= Math.Abs(away.Y);
            var way = acrossX ? Math.Sign(away.X) : Math.Sign(away.Y);
            // The side of the pin's box on its road that leads the way it was moved, and the edge it is brought to.
            float Lead()
            {
                var pin = ShownPins().Single(pin => pin.Model.RoadId.Value == road);
                var (min, max) = Box(pin.Node.Find("OrderPin")!);
                var back = MovedBy(pin);
                var at = (way > 0 ? max : min) - back;
                return acrossX ? at.X : at.Y;
            }
            var edge = (acrossX ? (way > 0 ? high.X : low.X) : (way > 0 ? high.Y : low.Y)) - way;
            void Shift(float by)
            {
                if (acrossX)
                    map.SetOxShift(map.OxShift.Value + by);
                else
                    map.SetOyShift(map.OyShift.Value + by);
                game.Wait(TimeSpan.FromSeconds(0.5));
            }
            // How far the map's content goes on the screen for a step of its shift, measured both ways as the pan may stop.
            var start = Lead();
            Shift(40);
            var rate = (Lead() - start) / 40;
            if (Math.Abs(rate) < 0.01f)
            {
                Shift(-80);
                rate = (Lead() - start) / -40;
            }
            if (Math.Abs(rate) >= 0.01f)
                for (var step = 0; step < 3 && Math.Abs(Lead() - edge) > 2; step++)
                    Shift((edge - Lead()) / rate);
            if (Math.Abs(rate) >= 0.01f && Math.Abs(Lead() - edge) <= 3)
            {
                reached++;
                game.Picture(Path.Combine("clanwar", $"{picture}-{reached}"));
                PinsStandApart($"{when}, the pin of the road {road} at the edge");
                PinsOpenTheirOwnOrders(game, $"{when}, the pin of the road {road} at the edge", panned: true);
            }
            map.SetOxShift(shiftX);
            map.SetOyShift(shiftY);
            game.Wait(TimeSpan.FromSeconds(0.5));
        }
        Assert.True(reached > 0, $"{when}: the map does not pan a moved pin to the edge");
    }

    private static bool Shown(Node node) => node.Require<CanvasGroup>().Alpha > 0.01f;

    private static bool InSight(Node town, Vector2 low, Vector2 high)
    {
        var at = town.Rect().LocalToWorld(Vector2.Zero);
        return at.X > low.X && at.X < high.X && at.Y > low.Y && at.Y < high.Y;
    }

    private static Vector2[] Corners(Node node) =>
        [.. node.Rect().GetWorldCorners().Select(corner => new Vector2(corner.X, corner.Y))];

    private static string Format(Vector2[] shape) => string.Join(" ", shape.Select(corner => $"({corner.X:0},{corner.Y:0})"));

    /// <summary>Whether two convex outlines overlap: no edge of either separates them.</summary>
    private static bool Overlap(Vector2[] a, Vector2[] b)
    {
        foreach (var outline in new[] { a, b })
            for (var i = 0; i < outline.Length; i++)
            {
                var edge = outline[(i + 1) % outline.Length] - outline[i];
                var axis = new Vector2(-edge.Y, edge.X);
                if (axis.LengthSquared() < 1e-9f)
                    continue;
                var (aLow, aHigh) = (a.Min(point => Vector2.Dot(point, axis)), a.Max(point => Vector2.Dot(point, axis)));
                var (bLow, bHigh) = (b.Min(point => Vector2.Dot(point, axis)), b.Max(point => Vector2.Dot(point, axis)));
                if (aHigh <= bLow || bHigh <= aLow)
                    return false;
            }
        return true;
    }

    private static (Vector2 Min, Vector2 Max) Box(Node node)
    {
        var corners = node.Rect().GetWorldCorners().Select(corner => new Vector2(corner.X, corner.Y)).ToArray();
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>The map as the smallest and the largest window that the game lays out for show it, and back to the first size.</summary>
    private static void PictureAtOtherSizes(Driver game, string name)
    {
        foreach (var (width, height) in new[] { (960, 540), (1920, 1080) })
        {
            game.Resize(width, height);
            game.Wait(TimeSpan.FromSeconds(0.5));
            game.Picture(Path.Combine("clanwar", $"{name}-{width}x{height}"));
        }
        game.Resize(1280, 720);
        game.Wait(TimeSpan.FromSeconds(0.5));
    }

    /// <summary>
    /// Only a clan's member can open the war's map, so a player in no clan is spared its reading and drawing, even with the clan
    /// window open; founding a clan has it drawn ahead, before the war's panel is first opened.
    /// </summary>
    [Journey]
    public void TheMapIsDrawnAheadOnlyForAPlayerInAClan(Driver game)
    {
        game.Options = game.Options with { Cheats = true };
        ClanJourneys.OpenClans(game);
        // The drawing ahead runs on a thread of its own, which a start used to begin within a second or two of the HUD.
        Thread.Sleep(TimeSpan.FromSeconds(3));
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.False(ClanWarMapPicture.IsDrawnAhead, "the war's map was drawn for a player in no clan");
        ClanWarWindowJourneys.FoundClan(game, "Pioneers");
        // Drawn on a thread of its own, which the game's simulated clock does not wait for.
        game.WaitInRealTime(() => ClanWarMapPicture.IsDrawnAhead, TimeSpan.FromSeconds(60), "the war's map drawn ahead");
    }

    /// <summary>
    /// The first war's lesson, once the player has gone through it, is done while that war still runs: a restart in the same war
    /// brings no lesson, and the clan button opens the war's map as for any other start.
    /// </summary>
    [Journey]
    public void TheWarsLessonSeenOnceDoesNotComeBackAtTheNextStartOfTheSameWar(Driver game)
    {
        ReachTheWar(game, "English");
        game.Wait(TimeSpan.FromSeconds(2));
        game.Press(Key.Escape);
        game.WaitGone("CorporationMainWindow");

        game.Restart(TimeSpan.FromMinutes(10));
        game.Wait("CorporationsHudButton");
        Assert.Equal(ExpansionStage.Event, game.Resolve<IGlimraQuarrin>().Expansion.CurrentStage);
        game.Wait(TimeSpan.FromSeconds(5));
        game.ExpectNo("TutorialPress");
        game.ExpectNo("ExpansionHelpPopup");
        game.Click("CorporationsHudButton");
        game.Wait("ExpansionSeasonPanel");
        game.Wait(TimeSpan.FromSeconds(2));
        game.ExpectNo("TutorialPress");
        game.ExpectNo("ExpansionHelpPopup");
        Assert.True(game.Resolve<ITutorialAdapter>()["clan_wars_tutorial"], "the war's lesson is not done");
    }

    /// <summary>
    /// A war that begins while the clan's chat is open: back in the clan window the lesson is there, on the war's help, before its
    /// deals can be pressed, rather than on the map once the player has used them; after it the deals open, and the map brings
    /// no lesson.
    /// </summary>
    [Journey("English", "Russian")]
    public void AWarThatBeginsUnderTheChatHasItsLessonInTheClanWindowBeforeItsDeals(Driver game, string language)
    {
        game.Options = game.Options with { Cheats = true };
        ClanJourneys.OpenClans(game);
        game.Resolve<ILocalizationService>().Locale = language;
        ClanWarWindowJourneys.FoundClan(game, "Pioneers");
        game.Skip(TimeSpan.FromMinutes(61));
        game.Run(game.Resolve<IAddCorporationScoresUseCase>().AddCorporationScores(100));
        game.Click("ClanChat");
        game.Wait("CorporationChatWindow");
        game.Skip(TimeSpan.FromHours(24));
        game.Wait(TimeSpan.FromSeconds(2));
        Assert.Equal(ExpansionStage.Event, game.Resolve<IGlimraQuarrin>().Expansion.CurrentStage);

        game.Click("CorporationChatWindow > Close");
        game.Wait("ExpansionHelpPopup");
        game.Wait("TutorialPress");
        Assert.False(game.CanClick("ExpansionSeasonPanel > Deals"), "the war's deals can be used before its lesson");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Picture(Path.Combine("clanwar", $"war-lesson-after-chat-{language}"));
        ReadTheLessonOnTheHelp(game);
        Assert.True(game.Resolve<ITutorialAdapter>()["clan_wars_tutorial"], "the war's lesson is not done");

        game.Click("ExpansionSeasonPanel > Deals");
        game.Wait("ExpansionDealsWindow");
        game.Click("ExpansionDealsWindow > Close");
        game.WaitGone("ExpansionDealsWindow");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
        game.Wait(TimeSpan.FromSeconds(3));
        game.ExpectNo("TutorialPress");
        Assert.True(game.CanClick("CorporationsHudButton"));
    }

    [Journey("English", "Russian")]
    public void ADealMakesCargoAndATrainCarriesItAlongARoad(Driver game, string language)
    {
        ReachTheWar(game, language);
        var war = game.Resolve<IGlimraQuarrin>().Expansion.Event;
        var wallet = game.Resolve<IWallet>();
        wallet.SetCurrency("Hard", 500);
        foreach (var deal in war.Deals.Deals)
            wallet.SetCurrency(deal.SourceResource.Id, deal.SourceCount * 3);
        var order = war.Orders[0];
        var cargo = order.Resource;
        Assert.Equal(0, cargo.Count);

        // Without the cargo a locomotive cannot be picked, and its card says so; the orders list counts the cargo in ink.
        game.Click("OrderPin");
        game.Wait("ExpansionsOrderStartWindow");
        game.Wait("OrderLocomotive");
        game.Expect("NoCargoState");
        game.ExpectNo("PickState");
        Assert.False(game.CanClick("PickLocomotive"));
        game.Picture(Path.Combine("clanwar", $"war-order-start-no-cargo-{language}"));
        // The plus beside the stock tells where the cargo comes from: the war's deals, by their picture and name.
        game.Click("GetCargo");
        game.Wait("ResourceRedirectPopup");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Picture(Path.Combine("clanwar", $"war-cargo-source-{language}"));
        Assert.NotNull(game.Find("ResourceRedirectPopup > Source").Require<Image>().Sprite);
        game.Expect(language == "English" ? "The clan war's deals" : "Сделки клановой войны");
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        game.WaitGone("ResourceRedirectPopup");
        game.Click("ExpansionsOrderStartWindow > Close");
        game.WaitGone("ExpansionsOrderStartWindow");
        game.Click("ExpansionSeasonPanel > Orders");
        game.Wait("ExpansionOrdersListPopup");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Picture(Path.Combine("clanwar", $"war-orders-list-{language}"));
        // The war cargo's count on the list's cream, as every word of the list, reads clearly.
        var faint = FirstHourScreenJourneys.Faint(game.Find("ExpansionOrdersListPopup")).ToList();
        Assert.True(faint.Count == 0, string.Join("\n", faint));
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        game.WaitGone("ExpansionOrdersListPopup");

        game.Click("ExpansionSeasonPanel > Deals");
        game.Wait("ExpansionDealsWindow");
        game.Wait("MakeDeal");
        // Only the first road's cargo has deals at the start: the other cargoes' columns say so.
        game.Expect("NoDeals");
        game.Picture(Path.Combine("clanwar", $"war-deals-{language}"));
        RowsHoldTheirWords(game, "ExpansionDealsWindow", "NewDeal");
        var made = war.Deals.Deals.First(deal => deal.TargetResource.Id == cargo.Id);
        game.Click("MakeDeal");
        game.WaitUntil(() => cargo.Count > 0, TimeSpan.FromSeconds(20), "the deal to bring cargo");
        game.Click("ExpansionDealsWindow > Close");
        game.WaitGone("ExpansionDealsWindow");

        game.Click("OrderPin");
        game.Wait("ExpansionsOrderStartWindow");
        game.Wait("OrderLocomotive");
        game.Picture(Path.Combine("clanwar", $"war-order-start-{language}"));
        RowsHoldTheirWords(game, "ExpansionsOrderStartWindow", "OrderCard");
        var stock = cargo.Count;
        // The window holds its top where it opened while what it shows changes under it.
        var top = game.Find("ExpansionsOrderStartWindow").Find("Frame")!.Rect().ScreenArea.Max.Y;
        game.Click("OrderLocomotive");
        game.Wait("SendState");
        game.Click("ConfirmSend");
        // The card swells as its send is confirmed.
        game.WaitUntil(
            () => game.Find("OrderLocomotive").LocalScale.X > 1.02f,
            TimeSpan.FromSeconds(5),
            "the card to swell as its locomotive is sent"
        );
        game.WaitUntil(() => cargo.Count < stock, TimeSpan.FromSeconds(20), "the cargo to leave the stock");
        game.WaitUntil(() => war.FindOrder(order.Id)!.ResourceCount > 0, TimeSpan.FromSeconds(20), "the order to count the load");
        game.Wait(language == "English" ? "Drivers out: 1 / 3" : "Машинисты в пути: 1 / 3");
        game.Wait(TimeSpan.FromSeconds(2));
        game.Picture(Path.Combine("clanwar", $"war-sent-{language}"));
        Assert.Equal(top, game.Find("ExpansionsOrderStartWindow").Find("Frame")!.Rect().ScreenArea.Max.Y, 1f);
        // The card of the locomotive under way tells no load of its own: its strip shows what it carries.
        game.ExpectNo("OrderLocomotive > LoadNone");
        Assert.True(made.TargetCount > 0);

        // Under way, the locomotive cannot be picked or sent again: its card offers only the speed-up.
        var card = game.Resolve<IExpansionOrderStartPresenter>().TrainsList.Single();
        Assert.True(card.Locomotive.IsBusyOnExpansionDelivery.Value);
        game.Expect("UnderWayState");
        BadgesHoldOneLine(game, "ExpansionsOrderStartWindow");
        game.Click("ExpansionsOrderStartWindow > Close");
        game.WaitGone("ExpansionsOrderStartWindow");
        // The list's card of the order under way says so in its badge, on one line.
        game.Click("ExpansionSeasonPanel > Orders");
        game.Wait("ExpansionOrdersListPopup");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Picture(Path.Combine("clanwar", $"war-orders-list-under-way-{language}"));
        BadgesHoldOneLine(game, "ExpansionOrdersListPopup");
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        game.WaitGone("ExpansionOrdersListPopup");

        // A restart in mid-trip keeps the delivery and its driver.
        game.Restart();
        game.Wait("hud_orders");
        OpenTheWar(game);
        game.Wait(language == "English" ? "Drivers out: 1 / 3" : "Машинисты в пути: 1 / 3");

        game.Click("ExpansionSeasonPanel > Drivers");
        game.Wait("DriverTrain");
        game.Picture(Path.Combine("clanwar", $"war-drivers-{language}"));
        RowsHoldTheirWords(game, "DriverTrainsPanel", "DriverTrain");
        wallet = game.Resolve<IWallet>();
        var hard = wallet.GetCurrencyAmount("Hard");
        game.Click("DriverTrain > SpeedUp");
        game.Wait("HardConfirmationPurchasePopup");
        var price = game.Resolve<IExpansionDeliverySchedule>().Deliveries.Single().GetSpeedUpPrice().Amount;
        game.Click("HardConfirmationPurchasePopup > popup_spend");
        game.WaitUntil(() => wallet.GetCurrencyAmount("Hard") < hard, TimeSpan.FromSeconds(20), "the speed-up to be paid");
        Assert.InRange((int)(hard - wallet.GetCurrencyAmount("Hard")), price - 1, price);
        game.Wait(language == "English" ? "Drivers out: 0 / 3" : "Машинисты в пути: 0 / 3");
        var arrived = game.Resolve<IGlimraQuarrin>().Expansion.Event.FindOrder(order.Id);
        Assert.Equal(5, arrived?.ResourceCount);
    }

    [Journey("English", "Russian")]
    public void AFilledRoadTakesTheClansColourAndOpensItsNeighboursWhereAPlainLocomotiveIsRefused(Driver game, string language)
    {
        ReachTheWar(game, language);
        var war = game.Resolve<IGlimraQuarrin>().Expansion.Event;
        var map = game.Resolve<IExpansionMapPresenter>();
        var wallet = game.Resolve<IWallet>();
        var order = war.Orders.Single();
        var road = map.RoadDtoMap[order.RoadId];
        var home = map.GetMyTeam()!;
        Assert.NotEqual(home.Color.Value, road.Color.Value);

        // Three loads of the one locomotive fill the first road; deals renew while its trips run.
        while (war.FindOrder(order.Id) is { } open && open.ResourceCount < open.ResourceLimit)
        {
            foreach (var deal in war.Deals.Deals)
                wallet.SetCurrency(deal.SourceResource.Id, deal.SourceCount * 3);
            game.Click("ExpansionSeasonPanel > Deals");
            game.Wait("ExpansionDealsWindow");
            game.Wait(TimeSpan.FromSeconds(1));
            for (var i = 0; i < war.Deals.Deals.Count && game.Sees("MakeDeal"); i++)
            {
                game.Click("MakeDeal");
                game.Wait(TimeSpan.FromSeconds(1));
            }
            game.Click("ExpansionDealsWindow > Close");
            game.WaitGone("ExpansionDealsWindow");
            if (order.Resource.Count > 0)
            {
                var sent = open.ResourceCount;
                game.Click("OrderPin");
                game.Wait("ExpansionsOrderStartWindow");
                game.Click("OrderLocomotive");
                game.Wait("SendState");
                game.Click("ConfirmSend");
                game.WaitUntil(() => war.FindOrder(order.Id)!.ResourceCount > sent, TimeSpan.FromSeconds(20), "the load");
                game.Click("ExpansionsOrderStartWindow > Close");
                game.WaitGone("ExpansionsOrderStartWindow");
            }
            // The trip and the deals' wait pass.
            game.Skip(TimeSpan.FromMinutes(31));
            game.Wait(TimeSpan.FromSeconds(2));
        }

        game.WaitUntil(
            () => road.Color.Value == home.Color.Value,
            TimeSpan.FromSeconds(20),
            "the road to take the clan's colour"
        );
        game.WaitUntil(() => war.Orders.Count > 1, TimeSpan.FromSeconds(20), "the neighbouring roads' orders");
        Assert.DoesNotContain(war.Orders, next => next.Id == order.Id);
        game.Wait(TimeSpan.FromSeconds(1));
        game.Picture(Path.Combine("clanwar", $"war-road-taken-{language}"));

        // Where the names first show, the new roads' pins with their details stand apart from each other at every size.
        map.OnScaleChange(game.Resolve<ExpansionMapPresenter>().CityNameScale);
        foreach (var (width, height) in new[] { (960, 540), (1280, 720), (1920, 1080) })
        {
            game.Resize(width, height);
            game.Wait(TimeSpan.FromSeconds(0.5));
            game.Picture(Path.Combine("clanwar", $"war-road-taken-names-{language}-{width}x{height}"));
            PinsStandApart($"{width}x{height}");
            PlatesStandClear($"{width}x{height}, three orders");
            PinsOpenTheirOwnOrders(game, $"{width}x{height}");
            MovedPinsStayInsideAtTheEdge(game, map, $"{width}x{height}", $"war-road-taken-edge-{language}-{width}x{height}");
        }
        game.Resize(1280, 720);
        map.OnScaleChange(map.MinScale);
        game.Wait(TimeSpan.FromSeconds(0.5));

        // One of the new roads takes only rarer locomotives than the first one: its card cannot be sent.
        var start = game.Resolve<IExpansionOrderStartPresenter>();
        var refused = false;
        for (var i = 1; i <= war.Orders.Count && !refused; i++)
        {
            game.Click($"MapOrder #{i} > OrderPin");
            game.Wait("ExpansionsOrderStartWindow");
            game.Wait(TimeSpan.FromSeconds(1));
            refused = start.TrainsPanelState.Value == OrderStartTrainsPanelState.NoSuitableTrains;
            if (refused)
            {
                game.Expect(
                    language == "English"
                        ? "None of your locomotives has the rarity this order takes."
                        : "Ни у одного вашего локомотива нет нужной редкости."
                );
                // The card names the rarities that the order takes; the trains panel under it names the first, and how many
                // more its count takes in, so that the two lines agree.
                var rule = game.Texts("RarityRule");
                var takes = game.Texts("OrderCard > RequiredRarity").Skip(1).ToList();
                Assert.Equal(takes[0], Assert.Single(game.Texts("RarityName")));
                var more = takes.Count - 1;
                Assert.Equal(
                    more == 0 ? takes[0]
                        : language == "English" ? $"{takes[0]} and {more} more"
                        : $"{takes[0]} и ещё {more}",
                    rule[1]
                );
                // Only the name takes its rarity's colour: the words that count the others keep the ink of the card's line.
                Assert.Equal(
                    game.Find("OrderCard > RarityName").Require<Text>().Color,
                    game.Find("RarityRule").Children[1].Require<Text>().Color
                );
                game.Picture(Path.Combine("clanwar", $"war-wrong-rarity-{language}"));
                // The longest route's card, as it shows while a load of the clan is on its way: its badge keeps to one line.
                var shown = game.Find("ExpansionsOrderStartWindow > OrderCard");
                shown.Find("NewOrder")!.SetActive(false);
                shown.Find("PlainOrder")!.SetActive(false);
                shown.Find("OrderRunning")!.SetActive(true);
                game.Wait(TimeSpan.FromSeconds(0.5));
                game.Picture(Path.Combine("clanwar", $"war-long-route-under-way-{language}"));
                BadgesHoldOneLine(game, "ExpansionsOrderStartWindow");
                // The locomotive that served the first road is not offered here at all.
                game.ExpectNo("OrderLocomotive");
                game.ExpectNo("ConfirmSend");
                Assert.All(start.TrainsList, card => Assert.True(card.IsUnavailable.Value));
            }
            game.Click("ExpansionsOrderStartWindow > Close");
            game.WaitGone("ExpansionsOrderStartWindow");
        }
        Assert.True(refused, "a new road asks for a rarer locomotive");
    }

    /// <summary>
    /// The load that fills a road, sped up while the clan window is open, colours the road and draws the roads that it opens on
    /// the map at once, without the window being opened again.
    /// </summary>
    [Journey]
    public void ARoadTakenBySpeedingUpTheLastLoadShowsOnTheOpenMapAtOnce(Driver game)
    {
        ReachTheWar(game, "English");
        var war = game.Resolve<IGlimraQuarrin>().Expansion.Event;
        var map = game.Resolve<IExpansionMapPresenter>();
        var wallet = game.Resolve<IWallet>();
        wallet.SetCurrency("Hard", 5000);
        var order = war.Orders.Single();
        var road = map.RoadDtoMap[order.RoadId];
        var home = map.GetMyTeam()!;
        while (war.FindOrder(order.Id) is { } open && open.ResourceCount < open.ResourceLimit)
        {
            foreach (var deal in war.Deals.Deals)
                wallet.SetCurrency(deal.SourceResource.Id, deal.SourceCount * 3);
            game.Click("ExpansionSeasonPanel > Deals");
            game.Wait("ExpansionDealsWindow");
            game.Wait(TimeSpan.FromSeconds(1));
            for (var i = 0; i < war.Deals.Deals.Count && game.Sees("MakeDeal"); i++)
            {
                game.Click("MakeDeal");
                game.Wait(TimeSpan.FromSeconds(1));
            }
            game.Click("ExpansionDealsWindow > Close");
            game.WaitGone("ExpansionDealsWindow");
            if (order.Resource.Count > 0)
            {
                var sent = open.ResourceCount;
                game.Click("OrderPin");
                game.Wait("ExpansionsOrderStartWindow");
                game.Click("OrderLocomotive");
                game.Wait("SendState");
                game.Click("ConfirmSend");
                game.WaitUntil(() => war.FindOrder(order.Id)!.ResourceCount > sent, TimeSpan.FromSeconds(20), "the load");
                game.Click("ExpansionsOrderStartWindow > Close");
                game.WaitGone("ExpansionsOrderStartWindow");
                game.Click("ExpansionSeasonPanel > Drivers");
                game.Wait("DriverTrain");
                game.Click("DriverTrain > SpeedUp");
                game.Wait("HardConfirmationPurchasePopup");
                game.Click("HardConfirmationPurchasePopup > popup_spend");
                game.WaitGone("HardConfirmationPurchasePopup");
                game.Wait("Drivers out: 0 / 3");
                if (game.CanClick("DriverTrainsCloser"))
                    game.Click("DriverTrainsCloser");
                game.WaitUntil(() => game.CanClick("ExpansionSeasonPanel > Deals"), null, "the drivers' list to close");
            }
            if (war.FindOrder(order.Id) is { } left && left.ResourceCount < left.ResourceLimit)
            {
                // The deals' wait passes.
                game.Skip(TimeSpan.FromMinutes(31));
                game.Wait(TimeSpan.FromSeconds(2));
            }
        }

        game.WaitUntil(
            () => road.Color.Value == home.Color.Value && map.RoadDtoMap.Values.Count(shown => shown.Visible.Value) > 1,
            TimeSpan.FromSeconds(10),
            "the open map to colour the road and draw the roads it opens"
        );
        game.Wait(TimeSpan.FromSeconds(1));
        ClanJourneys.Pictures(game, "war-road-taken-at-once");

        // The loads that took the road are the founder's points among the members.
        var clan = game.Resolve<IGlimraQuarrin>().Corporations.MyCorporation!;
        game.Click("MyClan");
        game.Wait("MyCorporationInfoWindow");
        game.WaitUntil(
            () => clan.Members.Single().Score >= order.ResourceLimit,
            TimeSpan.FromSeconds(10),
            "the founder's points"
        );
        game.Wait($"MemberRow > {clan.Members.Single().Score}");
        ClanJourneys.Pictures(game, "clan-member-points");
    }

    /// <summary>
    /// A player who has just opened New York gets the war's orders there, before owning a locomotive in it: the order's window
    /// says so and names the region, rather than calling every locomotive busy.
    /// </summary>
    [Journey("English", "Russian")]
    public void AnOrderInARegionWithoutTheLocomotivesOfThePlayerSaysWhere(Driver game, string language)
    {
        game.Options = game.Options with { Cheats = true };
        ClanJourneys.OpenClans(game);
        game.Resolve<ILocalizationService>().Locale = language;
        ClanWarWindowJourneys.FoundClan(game, "Pioneers");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
        game.Resolve<IInventory>().Add(new Region { Id = "new_york" });
        game.Restart();
        game.Wait("CorporationsHudButton", TimeSpan.FromSeconds(60));
        RegisterByTheDevelopersPoints(game, 100);
        OpenTheWar(game);

        var start = game.Resolve<IExpansionOrderStartPresenter>();
        game.Click("OrderPin");
        game.Wait("ExpansionsOrderStartWindow");
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.Equal(OrderStartTrainsPanelState.NoTrainsInRegion, start.TrainsPanelState.Value);
        game.Expect(language == "English" ? "*leave from New York*" : "*из региона Нью-Йорк*");
        game.ExpectNo("*busy with region orders*");
        game.Picture(Path.Combine("clanwar", $"war-no-locomotive-in-region-{language}"));
    }

    /// <summary>
    /// Cargo that no train took is paid for when the war ends: after the standings and the season's rewards, the exchange takes
    /// the cargo and gives its price, once, also across a kill just after it showed.
    /// </summary>
    [Journey("English", "Russian")]
    public void CargoLeftAtTheWarsEndIsPaidForOnce(Driver game, string language)
    {
        ReachTheWar(game, language);
        var war = game.Resolve<IGlimraQuarrin>().Expansion.Event;
        var wallet = game.Resolve<IWallet>();
        foreach (var deal in war.Deals.Deals)
            wallet.SetCurrency(deal.SourceResource.Id, deal.SourceCount * 3);
        var cargo = war.Orders[0].Resource;
        game.Click("ExpansionSeasonPanel > Deals");
        game.Wait("MakeDeal");
        game.Click("MakeDeal");
        game.WaitUntil(() => cargo.Count > 0, TimeSpan.FromSeconds(20), "the deal to bring cargo");
        var left = cargo.Count;
        game.Click("ExpansionDealsWindow > Close");
        game.WaitGone("ExpansionDealsWindow");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");

        game.Skip(TimeSpan.FromDays(3));
        ContinueToTheExchange(game);
        game.Picture(Path.Combine("clanwar", $"war-compensation-{language}"));
        Assert.Equal([left.ToString(System.Globalization.CultureInfo.InvariantCulture)], game.Texts("ToRemove"));
        Assert.Equal([(left * 10).ToString(System.Globalization.CultureInfo.InvariantCulture)], game.Texts("ToAdd"));

        // Killed before it is collected, the game brings the end again from its start, and pays it then.
        game.Kill();
        game.Start();
        ContinueToTheExchange(game);
        wallet = game.Resolve<IWallet>();
        var soft = wallet.GetCurrencyAmount("Soft");
        game.Click("reward_notification > Collect");
        game.WaitGone("reward_notification");
        Assert.Equal((soft + left * 10, 0), (wallet.GetCurrencyAmount("Soft"), wallet.GetCurrencyAmount(cargo.Id)));

        game.Restart();
        game.Wait("hud_orders", TimeSpan.FromSeconds(60));
        game.Wait(TimeSpan.FromSeconds(5));
        game.ExpectNo("ExpansionFinishPopup");
        game.ExpectNo("reward_notification");
        Assert.Equal(soft + left * 10, game.Resolve<IWallet>().GetCurrencyAmount("Soft"));
    }

    /// <summary>From the war's end popup, collects the season's rewards one popup at a time, up to the exchange of the cargo.</summary>
    private static void ContinueToTheExchange(Driver game)
    {
        game.Wait("ExpansionFinishPopup", TimeSpan.FromSeconds(60));
        game.Click("FinishContinue");
        game.WaitGone("ExpansionFinishPopup");
        game.WaitUntil(
            () =>
            {
                if (game.Sees("reward_notification > ExpansionCompensation"))
                    return true;
                // Each reward is collected in its own popup, which is left before the next one is looked for.
                if (GameSetup.ViewState is { } shown && game.Sees(shown + " > Collect"))
                {
                    game.Click(shown + " > Collect");
                    game.WaitGone(shown);
                }
                return false;
            },
            TimeSpan.FromSeconds(30),
            "the exchange of what was left"
        );
        game.Wait(TimeSpan.FromSeconds(0.5));
    }

    /// <summary>
    /// In each shown row of that name in the window no picture or text lies on another (a progress bar counting as one), no text runs out of its box, and no word
    /// is broken over lines, as a row that is too narrow for its parts makes them.
    /// </summary>
    internal static void RowsHoldTheirWords(Driver game, string window, string row)
    {
        var rows = game.Find(window).SelfAndDescendants().Where(node => node.Name == row && node.ActiveInHierarchy).ToList();
        Assert.NotEmpty(rows);
        foreach (var node in rows)
        {
            var shown = node.SelfAndDescendants()
                .Where(part => part.ActiveInHierarchy && part.Get<Graphic>() is not null)
                .Where(part => part.Get<Text>() is not { Value.Length: 0 })
                .Where(part => part.Get<Tolvek.Engine.Ui.Rect>() is { } rect && !rect.ScreenArea.IsEmpty)
                // A bar's fills and its caption lie on each other by design: the bar is one piece.
                .Where(part => part.Parent?.GetInParent<Slider>() is null)
                .ToList();
            foreach (var (a, b) in shown.SelectMany((a, i) => shown.Skip(i + 1).Select(b => (a, b))))
                if (!a.SelfAndDescendants().Contains(b) && !b.SelfAndDescendants().Contains(a))
                    Assert.False(
                        a.Rect().ScreenArea.Grow(-1).Overlaps(b.Rect().ScreenArea.Grow(-1)),
                        $"{a.Path} lies on {b.Path}"
                    );
            foreach (
                var text in node.GetAllInChildren<Text>().Where(text => text.Node.ActiveInHierarchy && text.Value.Length > 0)
            )
            {
                Assert.False(text.Overflows, $"\"{text.PlainText}\" runs out of its box in {row}");
                var lines = MathF.Round(text.MeasureHeight(text.Rect.Width) / text.MeasureHeight(float.PositiveInfinity));
                Assert.True(lines <= text.PlainText.Split(' ').Length, $"\"{text.PlainText}\" breaks a word over lines in {row}");
            }
        }
    }

    /// <summary>The "new" and "on the way" badges of the window's order cards that show keep their words on one line in their pill.</summary>
    private static void BadgesHoldOneLine(Driver game, string window)
    {
        var badges = game.Find(window)
            .SelfAndDescendants()
            .Where(node => node.Name is "OrderRunning" or "NewOrder" && node.ActiveInHierarchy)
            .SelectMany(node => node.GetAllInChildren<Text>())
            .Where(text => text.Node.ActiveInHierarchy && text.Value.Length > 0)
            .ToList();
        Assert.NotEmpty(badges);
        foreach (var text in badges)
        {
            var lines = MathF.Round(text.MeasureHeight(text.Rect.Width) / text.MeasureHeight(float.PositiveInfinity));
            Assert.True(lines <= 1, $"\"{text.PlainText}\" takes {lines} lines in its badge, {text.Rect.Size} in {window}");
        }
    }

    /// <summary>A new clan registers by the backend's developer points and the clock runs on to the war.</summary>
    internal static void ReachTheWar(Driver game, string language)
    {
        game.Options = game.Options with { Cheats = true };
        ClanJourneys.OpenClans(game);
        game.Resolve<ILocalizationService>().Locale = language;
        ClanWarWindowJourneys.FoundClan(game, "Pioneers");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
        RegisterByTheDevelopersPoints(game, 100);
        // The war's first start brings its lesson, which points at the clan button.
        OpenTheWar(game);
    }

    /// <summary>
    /// The registration opens an hour after a season's start, with its badge; the clan's points come by the developer's switch,
    /// and the war begins a day later.
    /// </summary>
    internal static void RegisterByTheDevelopersPoints(Driver game, long points)
    {
        game.Skip(TimeSpan.FromMinutes(61));
        game.Wait("ClanBadge");
        game.Run(game.Resolve<IAddCorporationScoresUseCase>().AddCorporationScores(points));
        game.Skip(TimeSpan.FromHours(24));
        game.Wait(TimeSpan.FromSeconds(2));
    }

    /// <summary>
    /// Opens the clan window on the running war; while the first war runs, its lesson leads there and shows the help. Whether the
    /// lesson comes is read from the lessons' progress, not from the screen, where it may show a moment after the button.
    /// </summary>
    internal static void OpenTheWar(Driver game)
    {
        game.Wait("CorporationsHudButton");
        var progress = game.Resolve<ITutorialAdapter>();
        var lesson = !progress[ExpansionsPhase.PhaseName] && !progress[Constants.ExpansionsPhase.ExpansionsTutorialInfo];
        if (lesson)
            game.Wait("TutorialPress");
        game.Click(lesson ? "TutorialPress" : "CorporationsHudButton");
        game.Wait("ExpansionSeasonPanel");
        if (lesson)
            ReadTheLessonOnTheHelp(game);
        game.Wait(TimeSpan.FromSeconds(1));
    }

    /// <summary>The lesson points at the help's next page, or speaks first: either is pressed until the second page shows.</summary>
    private static void ReadTheLessonOnTheHelp(Driver game)
    {
        game.WaitUntil(
            () =>
            {
                if (game.Sees("TutorialPress"))
                    game.Click("TutorialPress");
                else if (game.Sees("TutorialMain"))
                    game.Click("TutorialMain");
                return game.Sees("HelpPage2");
            },
            TimeSpan.FromSeconds(30),
            "the lesson to turn the help's page"
        );
        game.Click("HelpDone");
        game.WaitGone("ExpansionHelpPopup");
    }
}
