/*
 * Draws fields and lanes as meshes that follow the hills. Both sample the land through Drape,
 * which turns a straight stretch into points just above it; a field lays soil and crop along each
 * row, while a lane strings its stretches into one path. The nodes are made inside
 * MeshBuilder.Lent, because the builder is only on loan.
 */
using Quarrin.Content.Models.Kit;

namespace Quarrin.Content.Regions;

/// <summary>Fields and country lanes, draped over the ground.</summary>
internal static class Farmland
{
    private const float RowSpacing = 1.15f;

    public static Node Field(Ground ground, FieldPlan field) => MeshBuilder.Lent(mesh => Field(mesh, ground, field));

    private static Node Field(MeshBuilder mesh, Ground ground, FieldPlan field)
    {
        var (middle, half) = (new Pose(field.At, field.Yaw), field.Size / 2);
        // The first row lies half a spacing inside the edge: a field 10 wide gets 9 rows, from
        // -4.425 to 4.775. The soil ribbons overlap by 0.05, so no gap opens between them.
        for (var across = -half.X + RowSpacing / 2; across < half.X; across += RowSpacing)
        {
            var row = Drape(ground, middle.Moved(across, -half.Y).At, middle.Moved(across, half.Y).At);
            mesh.Paint(Color.Lerp(ground.Plan.Palette.Earth.Shade(0.7f), field.Crop, 0.25f))
                .Ribbon(row, RowSpacing + 0.05f)
                .Paint(field.Crop, 0.05f)
                .Sweep(row, new(-0.4f, 0), new(-0.2f, 0.32f), new(0.2f, 0.32f), new(0.4f, 0));
        }
        var (west, east) = (middle.Moved(-half.X - 0.6f, half.Y + 0.6f), middle.Moved(half.X + 0.6f, half.Y + 0.6f));
        mesh.Fence(Drape(ground, west.At, east.At));
        var seed = 0;
        mesh.Along(
            Drape(ground, west.At, west.Moved(0, -field.Size.Y).At),
            1.2f,
            hedge => hedge.Bush(seed++, ground.Plan.Palette.Leaves[0].Shade(0.85f))
        );
        return mesh.ToNode("Field", isStatic: true);
    }

    public static Node Lane(Ground ground, Course lane)
    {
        var bends = Waters.Rounded(lane.Through);
        // Each stretch drops its last point, because the next one starts with it and a bend would
        // hold it twice.
        List<Vector3> path =
        [
            .. bends.Zip(bends.Skip(1)).SelectMany(stretch => Drape(ground, stretch.First, stretch.Second).SkipLast(1)),
        ];
        return MeshBuilder.Lent(mesh =>
            mesh.Paint(ground.Plan.Palette.Earth.Shade(1.05f), 0.015f)
                .At(path[0], RoundEnd)
                .At(path[^1], RoundEnd)
                .Sweep(
                    path,
                    new(-lane.Width / 2 - 0.3f, -0.3f),
                    new(-lane.Width / 2, 0.04f),
                    new(lane.Width / 2, 0.04f),
                    new(lane.Width / 2 + 0.3f, -0.3f)
                )
                .ToChunks("Lane", castsShadows: false)
        );

        void RoundEnd(MeshBuilder end) => end.Cylinder(0, -0.3f, 0, lane.Width * 0.8f, 0.38f);
    }

    private static List<Vector3> Drape(Ground ground, Vector2 from, Vector2 to)
    {
        // A length of 10 gives 4 steps of 2.5, so 5 points. No length still gives 1 step, which
        // keeps the division below valid.
        var steps = (int)(Vector2.Distance(from, to) / 3) + 1;
        return
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(i => Vector2.Lerp(from, to, (float)i / steps))
                .Select(place => place.AtHeight(ground.Height(place) + 0.14f)),
        ];
    }
}
