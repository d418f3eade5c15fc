using Newtonsoft.Json;

namespace Quarrin.Content.Regions;

/// <summary>
/// A region's data file. Places are (x, z) with the station at the origin and north along +z; headings are degrees clockwise from north.
/// </summary>
public sealed class RegionPlan
{
    public required string Id { get; init; }
    public required LandPalette Palette { get; init; }

    /// <summary>The south-western corner of what the camera may show. The land goes on far beyond it.</summary>
    public Vector2 Min { get; init; }
    public Vector2 Max { get; init; }

    /// <summary>Each line comes after the one it continues.</summary>
    public LinePlan[] Lines { get; init; } = [];

    /// <summary>In story order.</summary>
    public SitePlan[] Sites { get; init; } = [];
    public TownPlan[] Towns { get; init; } = [];

    /// <summary>The order by which the track to every town is laid; without one it is there from the start.</summary>
    public string? TownsReachedBy { get; init; }
    public CameraSpot[] Cameras { get; init; } = [];

    /// <summary>The outline of the sea.</summary>
    public Vector2[] Coast { get; init; } = [];
    public Course[] Rivers { get; init; } = [];
    public Course[] Lanes { get; init; } = [];
    public Patch[] Islands { get; init; } = [];
    public Patch[] Hills { get; init; } = [];
    public Patch[] Woods { get; init; } = [];

    /// <summary>Roughly the share of conifers in the lowland woods.</summary>
    public float Conifers { get; init; }
    public FieldPlan[] Fields { get; init; } = [];

    /// <summary>Winter: snow lies on the land, the trees and the roofs.</summary>
    public bool Snow { get; init; }

    /// <summary>Where an event region's deals spot stands; its tap opens the event's deals.</summary>
    public Vector2? DealsAt { get; init; }

    /// <summary>Whether the region runs its event's train, which starts with the region's scene.</summary>
    public bool EventTrain { get; init; }

    /// <summary>Whether every mine of the region opens with it, as an event's do, so that the track to each is there from the start.</summary>
    public bool MinesOpenAtStart { get; init; }

    /// <summary>How flat a face must be for snow to settle on it.</summary>
    public float? SnowAbove => Snow ? 0.45f : null;
    public Piece[] Scenery { get; init; } = [];

    public static RegionPlan Read(string id)
    {
        using var reader = new StreamReader(typeof(RegionPlan).Assembly.GetManifestResourceStream($"regions/{id}.json")!);
        var settings = new JsonSerializerSettings
        {
            MissingMemberHandling = MissingMemberHandling.Error,
            Converters = { new PlanConverter() },
        };
        return (RegionPlan)JsonSerializer.Create(settings).Deserialize(reader, typeof(RegionPlan))!;
    }
}

public sealed record LandPalette(
    Color Grass,
    Color Meadow,
    Color Earth,
    Color Sand,
    Color Rock,
    Color Shallows,
    Color Deep,
    Color Needles,
    Color[] Leaves
);

/// <summary>Double track that continues the line <paramref name="From"/>, or leaves the station's shed. A line that nothing continues ends in a loop.</summary>
/// <param name="LaidBy">An order that lays the line before anything needs it.</param>
public sealed record LinePlan(string Id, string? From, Pose[] Through, string? LaidBy, BridgeStyle Bridge);

public enum BridgeStyle
{
    Truss,
    Deck,
}

/// <summary>A place of the story, served by the loop at the end of <paramref name="Line"/>.</summary>
public sealed record SitePlan(string Id, string Line, Vector2 At, int Orders, MinePlan? Mine, Piece[] Pieces)
{
    public string PointId => $"{Id}_point";

    public string OrderId(int number) => $"{Id}_{number}";

    public string StageId(int finishedOrders) => finishedOrders == 0 ? $"{Id}_start" : $"{OrderId(finishedOrders)}_stage";
}

public sealed record MinePlan(string Id, Vector2 At);

/// <summary>A landmark on the map. At a site it stands from the order <paramref name="From"/> until the order <paramref name="Until"/> is finished.</summary>
public sealed record Piece(string Model, Vector2 At, float Yaw, int From, int? Until)
{
    public bool StandsAfter(int finishedOrders) => From <= finishedOrders && !(Until <= finishedOrders);
}

/// <summary>Streets and houses. A town with a <paramref name="PointId"/> takes generated orders at the loop of <paramref name="Line"/>.</summary>
/// <param name="NameKey">The text key of its name; a mere quarter of a city has none.</param>
/// <param name="Storeys">The height of the houses in the middle; above 2 they are town houses with flat roofs.</param>
public sealed record TownPlan(string? NameKey, Vector2 At, Vector2 Size, int Storeys, string? PointId, string? Line);

/// <summary>What a named camera looks at. A focus holds the view; any other camera hands it back to the player there.</summary>
public sealed record CameraSpot(string Name, Vector2 At, float Distance, bool IsFocus);

public sealed record Course(float Width, Vector2[] Through);

public sealed record Patch(Vector2 At, float Radius, float Height);

public sealed record FieldPlan(Vector2 At, Vector2 Size, float Yaw, Color Crop);
