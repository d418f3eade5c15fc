using Quarrin.Content.Models.Kit;
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.Content.Regions;

/// <summary>Builds what is seen of a region, as plain nodes in world coordinates. Every call gives a new node.</summary>
public sealed class RegionScenery(RegionLayout region)
{
    public const string RoadMeshName = "RoadMesh";

    private readonly Ground _ground = new(region);

    /// <summary>The sun, far enough round to the south to light the fronts that the camera sees.</summary>
    public static Node Sunlight() => new Node("Sun") { LocalEuler = new(47, 38, 0) }.With(new Sun());

    /// <summary>All that never changes: terrain, water, fields, towns, the station and other landmarks.</summary>
    public Node Land() =>
        new(
            "Land",
            [
                TerrainMesh.Build(_ground),
                .. region.Plan.Fields.Select(field => Farmland.Field(_ground, field)),
                .. region.Plan.Lanes.Select(lane => Farmland.Lane(_ground, lane)),
                .. region.Plan.Towns.Select(town => new TownMesh(_ground, town).Build()),
                .. region.Plan.Scenery.Select(Place),
            ]
        );

    /// <summary>One layer of trees; a quality level shows its own and those below it.</summary>
    public Node Trees(QualityLevel layer) => new Vegetation(_ground, layer).Build();

    /// <summary>A node named after the road, whose one child holds the mesh.</summary>
    public Node Road(Road road) =>
        new(road.Id, MeshBuilder.Lent(mesh => TrackMesh.Build(mesh, road, _ground.Waters).ToNode(RoadMeshName, isStatic: true)));

    /// <summary>The whole look of a site at a stage, with building plots where its next order will build on open ground.</summary>
    public Node Stage(SiteStage stage)
    {
        var standing = stage.Site.Pieces.Where(piece => piece.StandsAfter(stage.FinishedOrders)).ToList();
        var plots = stage
            .Site.Pieces.Where(piece =>
                piece.From == stage.FinishedOrders + 1
                && Landmarks.Named(piece.Model) is { Footing: Footing.Yard or Footing.Lawn, Size.X: > 5 }
            )
            .Where(piece => standing.All(other => Vector2.Distance(other.At, piece.At) > 6))
            .Select(piece =>
                Placed(
                    piece,
                    0,
                    MeshBuilder.Lent(mesh => mesh.BuildingPlot(Landmarks.Named(piece.Model).Size).ToNode("Plot", isStatic: true))
                )
            );
        return new(stage.Id, [.. standing.Select(Place), .. plots]);
    }

    /// <summary>The height of the land, or of the water over it.</summary>
    public float HeightAt(Vector2 place) => MathF.Max(_ground.Height(place), Waters.Level);

    private Node Place(Piece piece)
    {
        var landmark = Landmarks.Named(piece.Model);
        var isAfloat = landmark.Footing == Footing.Afloat;
        var body = Model("Body", landmark.Build, isStatic: !isAfloat, region.Plan.SnowAbove);
        if (isAfloat)
            body.Add(new Rocking(piece.At.X));
        if (landmark.Rotor is var (hub, build))
            Attach(Model("Rotor", build, isStatic: false, snowAbove: null).With(new Turning()), hub);
        if (landmark.Chimney is { } chimney)
            Attach(Smoke(), chimney);
        return Placed(piece, isAfloat ? Waters.Level : 0, body);

        void Attach(Node part, Vector3 at)
        {
            part.SetParent(body);
            part.LocalPosition = at;
        }
    }

    private static Node Model(string name, Action<MeshBuilder> build, bool isStatic, float? snowAbove) =>
        MeshBuilder.Lent(mesh => mesh.At(Vector3.Zero, build).ToNode(name, isStatic), snowAbove);

    private static Node Placed(Piece piece, float height, Node body) =>
        new(piece.Model, body) { LocalPosition = piece.At.AtHeight(height), LocalEuler = new(0, piece.Yaw, 0) };

    private static Node Smoke() =>
        new Node("Smoke").With(
            new ParticleEffect
            {
                Loop = true,
                RateOverTime = 2.2f,
                MaxParticles = 10,
                Lifetime = (2.4f, 3.2f),
                StartSpeed = (1.1f, 1.4f),
                StartSize = (0.8f, 1.3f),
                StartColor = Color.Hex(0xEDEAE4),
                Acceleration = new(0.35f, 0, 0.1f),
            }
        );
}
