using Quarrin.Content.Expansion;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.Map;
using Tolvek.Core.Ui;

namespace Quarrin.Content.Screens.Expansion;

/// <summary>
/// The clan war's map, laid out from the same file as the backend's: over the painted country, a town per place with its station
/// and a railway per link, named by their ids, the clans' markers on their home towns, the order icons on their roads, and the
/// marker that points home from the edge.
/// </summary>
public static class ClanWarMapScreens
{
    /// <summary>As many clan markers as a league can hold; the rest stay hidden.</summary>
    private const int TeamSlots = 8;

    private static readonly Vector2 MapSize = ExpansionMapPlan.Size;

    /// <summary>The node that zooms and pans; its towns' names and orders' pins keep their size.</summary>
    internal const string ContentName = "MapContent";

    /// <summary>
    /// The zoom from which the towns' names and the orders' details show ("Expansions.CityNameScale"); beyond it they keep the
    /// size they show at.
    /// </summary>
    private const float NamesZoom = 1.6f;

    /// <summary>
    /// How large the towns' names show where they first show, against their full size: the towns stand closest there, and a long
    /// name at its full size finds no room between their railways. They grow with the map to their full size, and keep it from
    /// there on, as the orders' pins keep theirs from where the names show.
    /// </summary>
    private const float NamesFirstSize = 0.7f;

    private const float NamesHeld = NamesZoom / NamesFirstSize;

    /// <summary>How much a town's name is scaled on the map at a zoom, against its own size.</summary>
    internal static float NameScaleAt(float zoom) => HoldsMapSize.ScaleAt(zoom, NamesHeld, NamesZoom);

    /// <summary>
    /// How much smaller than its size at a zoom a name shows at the smallest size the names show at, where they first show; the
    /// text is then set at the smallest size the theme allows.
    /// </summary>
    internal static float NameShrinkAt(float zoom) => Math.Min(1, NamesZoom / Math.Min(zoom, NamesHeld));

    /// <summary>The room round a name on its plate, across and down.</summary>
    internal static readonly Vector2 NameRim = new(24, 10);

    /// <summary>How much an order's pin is scaled on the map at a zoom, against its own size.</summary>
    internal static float PinScaleAt(float zoom) => HoldsMapSize.ScaleAt(zoom, NamesZoom);

    public static Node Map(float width, float height)
    {
        var plan = ExpansionMapPlan.Map;
        var towns = plan.Towns.ToDictionary(town => town.Id);
        // A loop, not a Select: at the panel's first opening the runtime took some 14 ms of the game's thread to set up that
        // Select over the roads (its own work, before any road was built), and the loop under 1 ms.
        var roadViews = new List<Node>(plan.Roads.Count);
        foreach (var road in plan.Roads)
            roadViews.Add(Road(road, towns[road.From].At, towns[road.To].At));
        var roadCollection = new RoadViewModelCollection
        {
            roadViewModels = [.. roadViews.Select(view => view.Require<RoadViewModel>())],
        };
        var cityViews = plan.Towns.Select(Town).ToList();
        var cityCollection = new CityViewModelCollection
        {
            cityViewModels = [.. cityViews.Select(view => view.Require<CityViewModel>())],
        };
        var teamViews = Enumerable.Range(0, TeamSlots).Select(index => TeamMarker(index, cityCollection)).ToList();
        var teamCollection = new TeamViewModelCollection
        {
            teamViewModels = [.. teamViews.Select(view => view.Require<TeamViewModel>())],
        };
        var orders = Group("Orders").Items(out var orderContainer, () => OrderIcon(roadCollection));
        Hang(orders, Vector2.Zero, MapSize);
        var labels = new CityLabelVisibilityController
        {
            labelGroups = [.. cityViews.Select(view => view.Find("TownName")!.Require<CanvasGroup>())],
        };
        var plates = new TownPlates
        {
            plates = [.. cityViews.Select(view => view.Find("TownName")!.Rect())],
            railways = [.. roadViews.Select(view => view.Find("Rails")!.Rect())],
            pins = orders,
        };
        var pinsApart = new ExpansionMapOrderViewModel { orders = orderContainer };
        var land = Group("Land").With(new Image { Sprite = ClanWarMapPicture.Create(), PreserveAspect = false });
        Hang(land, Vector2.Zero, ClanWarMapPicture.Size);
        var content = Group(
                ContentName,
                land,
                Group("Roads", [.. roadViews]).Fill(),
                Group("Towns", [.. cityViews]).Fill().With(plates),
                Group("Teams", [.. teamViews]).Fill(),
                orders
            )
            .With(roadCollection, cityCollection, teamCollection, labels, pinsApart);
        Hang(content, Vector2.Zero, MapSize);
        plates.content = content.Rect();
        // At its smallest scale the whole plan fits the space that the panel gives the map.
        var fit = Group("MapFit", content).With(new FitInBoundsScaler { originalSize = MapSize }).Fill();
        var marker = HomeMarker();
        var input = new ExpansionMapInput { _mouseWheelScaleSensitivity = 0.25f };
        var map = Group("ExpansionMap", fit, marker)
            .With(new Panel { Color = Palette.Sea, Radius = 18 }, input)
            .Clip(18)
            .Size(width, height);
        plates.viewport = map.Rect();
        pinsApart.viewport = map.Rect();
        map.With(
            new ExpansionMapViewModel
            {
                input = input,
                viewport = map.Rect(),
                content = content.Rect(),
                cities = cityCollection,
                roads = roadCollection,
                teams = teamCollection,
                homeMarker = marker.Require<TeamCityMarkerViewModel>(),
                labels = labels,
                orderPins = orders,
            },
            new ExpansionMapWidget()
        );
        return map;
    }

    /// <summary>Places a piece by its middle, in the plan's points from the middle of its parent, up being positive.</summary>
    private static void Hang(Node node, Vector2 at, Vector2 size) =>
        node.Set<Rect>(rect => rect.Hang(new(0.5f), new(0.5f), at, size));

    private static Vector2 FromPlan(Vector2 at) => new(at.X - MapSize.X / 2, MapSize.Y / 2 - at.Y);

    private static Node Road(ExpansionRoad road, Vector2 from, Vector2 to)
    {
        var (a, b) = (FromPlan(from), FromPlan(to));
        var along = b - a;
        var length = along.Length();
        const float width = ClanWarMapPicture.RailwayWidth;
        // The railway's bed takes the colour of the clan that holds it; the sleepers and rails lie on it as they are.
        var track = Group("Track")
            .With(new Image { Sprite = ClanWarMapPicture.Track(length), PreserveAspect = false })
            .ClickThrough()
            .Fill();
        var line = Group("Rails", track)
            .With(
                new Panel
                {
                    Color = Tone.Unavailable,
                    Radius = 6,
                    EdgeWidth = 2,
                },
                out var image
            );
        Hang(line, Vector2.Zero, new(length, width));
        var glow = Group("Glow").With(new Panel { Color = Palette.Glow, Radius = 16 }).Hidden();
        Hang(glow, Vector2.Zero, new(length + 14, width + 16));
        var mount = Group("OrderMount");
        Hang(mount, new Vector2(0, ClanWarMapPicture.PinLift), new(1, 1));
        var node = Group(road.Id, glow, line, mount)
            .With(
                new RoadViewModel
                {
                    roadImage = image,
                    orderMountingPoint = mount,
                    highlight = new HighlightWidget { highlight = glow },
                }
            );
        Hang(node, (a + b) / 2, new(length, width));
        node.LocalEuler = new Vector3(0, 0, MathF.Atan2(along.Y, along.X) * 180 / MathF.PI);
        // The order icon stands upright above the middle of the road whatever way the road runs.
        mount.LocalEuler = new Vector3(0, 0, -node.LocalEuler.Z);
        return node;
    }

    private static Node Town(ExpansionTown town)
    {
        // The town's houses are in the painted country; its station stands where its railways meet.
        var station = Group("Station").With(new Image { Sprite = ClanWarMapPicture.Station }).ClickThrough();
        Hang(station, new(0, ClanWarMapPicture.StationLift), ClanWarMapPicture.StationSize);
        var plate = NamePlate(out var name);
        var node = Group(town.Id, station, plate).With(new CityViewModel { nameLabel = name });
        Hang(node, FromPlan(town.At), new(28, 28));
        return node;
    }

    /// <summary>
    /// A town's name on its plate, shown from the zoom where the map turns detailed, a little smaller there, and growing with the
    /// map a little further in.
    /// </summary>
    internal static Node NamePlate(out LocalizedProperty name)
    {
        var label = Title().Localized(out name).Named("TownLabel");
        label.Tint(Palette.Card);
        // A name set on two lines keeps its size there.
        label.Set<Text>(text => text.ShrinkFirst = false);
        // The map's plates stand each name where it is clear, once the names have their sizes.
        return Row(label)
            .OnPlate()
            .Pad(NameRim.X / 2, 4, NameRim.X / 2, NameRim.Y - 4)
            .Hug()
            .Named("TownName")
            .With(new CanvasGroup { Alpha = 0 }, new HoldsMapSize { zoomHeld = NamesHeld, zoomSized = NamesZoom })
            .Anchor(Place.Center);
    }

    private static Node TeamMarker(int index, CityViewModelCollection cities)
    {
        var ring = Group("Outline")
            .With(
                new Panel
                {
                    Color = Palette.Accent,
                    Radius = 30,
                    Shadow = 3,
                },
                out var outline
            );
        Hang(ring, Vector2.Zero, new(ClanWarMapPicture.EmblemSize));
        var logo = Icon(out var logotype, 42).Named("Logotype").ClickThrough();
        logo.Anchor(Place.Center);
        var own = Icon("house", 26).Named("HomeMark").Anchor(Place.TopRight, -6, -6);
        var rival = Group("RivalMark").Hidden();
        var node = Group($"Team{index + 1}", ring, logo, own, rival)
            .Clickable(out var button)
            .With(
                new TeamViewModel
                {
                    cities = cities,
                    myTeamState = own,
                    opponentState = rival,
                    outlines = [outline],
                    logotypes = [logotype],
                    buttons = [button],
                }
            );
        Hang(node, Vector2.Zero, new(ClanWarMapPicture.EmblemSize));
        return node;
    }

    private static Node HomeMarker()
    {
        var arrow = Icon("arrow_up", 36).Named("Arrow");
        Hang(arrow, new(0, 44), new(36, 36));
        var arrowGroup = Group("ArrowGroup", arrow);
        Hang(arrowGroup, Vector2.Zero, new(1, 1));
        var ring = Group("Outline")
            .With(
                new Panel
                {
                    Color = Palette.Accent,
                    Radius = 32,
                    Shadow = 3,
                },
                out var outline
            );
        Hang(ring, Vector2.Zero, new(64, 64));
        var logo = Icon(out var logotype, 44).Named("Logotype");
        logo.Anchor(Place.Center);
        var node = Group("HomeMarker", arrowGroup, ring, logo)
            .With(
                new TeamCityMarkerViewModel
                {
                    arrowGroup = arrowGroup,
                    outlines = [outline],
                    logotype = logotype,
                }
            )
            .ClickThrough()
            .Hidden();
        Hang(node, Vector2.Zero, new(64, 64));
        return node;
    }

    private static Node OrderIcon(RoadViewModelCollection roads)
    {
        var view = new OrderViewModel { roads = roads };
        var resource = Icon(out var resourceImage, 44).Named("OrderResource");
        var newMark = Chip(Tone.Alert, Label("exp_order_new").Light().FontSize(Metrics.NoteText)).Named("NewOrder").Hug();
        var delivery = Row(Icon("train", 30), TimeLeft(out var arrival)).Gap(4).Hug().Named("Delivery");
        var plain = Group("Plain");
        var amount = Label("exp_map_order_amount").Localized(out var amountText).Named("OrderAmount");
        // Zoomed out the pin is only its cargo's icon; its state and amount come with the detail.
        var details = Column(Stack(newMark, delivery, plain).Hug(), amount).Gap(2).Hug().Named("Details");
        var pin = Column(resource, details).Gap(2).Hug().OnCard().Pad(8, 6, 8, 8).Named("OrderPin").Clickable(out var button);
        button.OnClick.AddListener(view.OnClick);
        view.newOrderState = newMark;
        view.deliveryState = delivery;
        view.defaultState = plain;
        view.details = [details];
        view.amount = amountText;
        view.resourceImages = [resourceImage];
        view.arrival = arrival;
        return Stack(pin)
            .Hug()
            .Named("MapOrder")
            .With(view, new ExpansionOrderMapIconViewModel(), new HoldsMapSize { zoomHeld = NamesZoom });
    }

    internal static Node TimeLeft(out UntilDateTimeWidget widget)
    {
        var label = Note("clan_time_left").Localized(out var text);
        widget = label.Add(new UntilDateTimeWidget { eventTimeLeft = text, timeSpanFormattedRange = ClanWarTimes.Format() });
        return label;
    }
}

/// <summary>How the clan war writes spans of time: hours, minutes and seconds; days and hours when it is far.</summary>
internal static class ClanWarTimes
{
    public static ZodiDovovodez.Ui.Adapters.TimeSpanToStringFormattedTo2OptionsAdapterOptions Format() =>
        new()
        {
            defaultFormat = "exp_time_days",
            ranges = [new ZodiDovovodez.Ui.Adapters.TimeSpanFormattedRange(double.MinValue, 86399, "clan_time_left")],
        };
}
