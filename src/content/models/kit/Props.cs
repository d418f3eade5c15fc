/*
 * Draws scenery by chaining paint and solids on a mesh builder, which each method hands back for
 * further calls. House repeats Windows on its four walls, and Track lays its rails with Rail;
 * Fence and Track follow a path instead of standing on the origin. Shapes depend on the arguments
 * alone, but speckle also depends on how many corners the builder already holds. The last paint
 * stays set after a call unless At or another Within encloses it.
 */
using static Quarrin.Content.Models.Kit.Paints;

namespace Quarrin.Content.Models.Kit;

/// <summary>Ready-made scenery. Each stands on the origin and faces -z; place it with <c>At</c>. A storey is 1.5 high, a tree about 4.</summary>
public static class Props
{
    public const float Storey = 1.5f;
    /// <summary>
    /// Measured between the rails' centres: Track puts them at -0.5 and 0.5.
    /// </summary>
    public const float Gauge = 1;

    /// <summary>The height of a rail's top above the path that <c>Track</c> follows.</summary>
    public const float RailTop = 0.36f;

    extension(MeshBuilder mesh)
    {
        public MeshBuilder Fir(int seed = 0, Color? needles = null)
        {
            // The seed changes only the green, by a factor from 0.85 to 1.15; the shape stays the
            // same.
            var green = (needles ?? Needle).Shade(0.85f + 0.3f * Noise.Hash(seed, 1));
            mesh.Paint(Timber).Cylinder(0, -0.3f, 0, 0.2f, 1.1f, 4);
            // Each cone starts below the tip of the last, so no gap shows: they span 0.6 to 2.5,
            // 1.55 to 3.35 and 2.5 to 4.2.
            for (var tier = 0; tier < 3; tier++)
                mesh.Paint(green.Shade(1 + 0.1f * tier), 0.04f)
                    .Cone(0, 0.6f + tier * 0.95f, 0, 1.3f - tier * 0.3f, 1.9f - tier * 0.1f, 6);
            return mesh;
        }

        // The seed picks the green and the shape of both lumps; the smaller takes seed + 1 so that
        // it does not repeat the larger.
        public MeshBuilder Tree(int seed = 0, Color? leaves = null)
        {
            var green = (leaves ?? Leaf).Shade(0.85f + 0.3f * Noise.Hash(seed, 1));
            return mesh.Paint(Timber)
                .Cylinder(0, -0.3f, 0, 0.22f, 1.8f, 4, 0.14f)
                .Paint(green, 0.05f)
                .Lump(0, 2.3f, 0, 1.4f, seed, 0.95f, 0.12f)
                .Paint(green.Shade(1.12f), 0.05f)
                .Lump(0.75f, 1.75f, -0.45f, 0.85f, seed + 1, 0.9f, 0.12f);
        }

        public MeshBuilder Bush(int seed = 0, Color? leaves = null) =>
            mesh.Paint(leaves ?? Leaf, 0.08f).Lump(0, 0.3f, 0, 0.65f, seed, 0.8f);

        public MeshBuilder Boulder(int seed = 0, Color? stone = null) =>
            mesh.Paint(stone ?? Stone, 0.07f).Lump(0, 0.2f, 0, 0.8f, seed, 0.7f, 0.3f);

        // Repeat starts at step zero, so the bands begin at 0.08 and 0.78 of the size. They are 5%
        // wider than the box, which keeps their faces clear of its sides.
        public MeshBuilder Crate(float size = 0.9f) =>
            mesh.Paint(Plank, 0.06f)
                .Box(0, 0, 0, size, size, size)
                .Paint(Timber)
                .Repeat(
                    2,
                    new(0, size * 0.7f, 0),
                    band => band.Box(0, size * 0.08f, 0, size * 1.05f, size * 0.14f, size * 1.05f)
                );

        public MeshBuilder Barrel() =>
            mesh.Paint(Timber, 0.08f).Lathe(0, 0, 0, [new(0.28f, 0), new(0.36f, 0.4f), new(0.28f, 0.8f)], 8);

        /// <summary>A row of framed windows across a wall that faces -z.</summary>
        public MeshBuilder Windows(float y, float z, float wallWidth, int count) =>
            mesh.At(
                wallWidth * (0.5f / count - 0.5f),
                y,
                z,
                row =>
                    row.Repeat(
                        count,
                        new(wallWidth / count, 0, 0),
                        window =>
                            window
                                .Paint(Trim)
                                .Panel(0, 0, -0.03f, 0.66f, 0.86f)
                                .Paint(Glass)
                                .BothSides(pane => pane.Panel(0.14f, 0.08f, -0.06f, 0.22f, 0.7f))
                    )
            );

        /// <summary>A gabled house with windows all round, a door and a chimney.</summary>
        public MeshBuilder House(float width = 4.5f, float depth = 3.4f, int storeys = 2, Color? walls = null, Color? roof = null)
        {
            // The rise is 0.4 of the depth, a slope of 0.8, so the 0.3 overhang drops 0.24 at the
            // eaves. Change these together, or the roof slab no longer lies along the gable. By
            // default eaves are 3.3, rise 1.36 and reach 2.
            float eaves = storeys * Storey + 0.3f,
                rise = depth * 0.4f,
                reach = depth / 2 + 0.3f;
            // Roof forms the gable in the wall's paint; the visible roof is the slab that Profile
            // lays over it.
            mesh.Paint(Stone)
                .Box(0, -0.6f, 0, width + 0.16f, 0.9f, depth + 0.16f)
                .Paint(walls ?? Plaster)
                .Box(0, 0, 0, width, eaves, depth)
                .Roof(0, eaves, 0, width, rise, depth)
                .Paint(roof ?? Tile)
                .Profile(
                    [
                        new(-reach, eaves - 0.24f),
                        new(0, eaves + rise),
                        new(reach, eaves - 0.24f),
                        new(reach, eaves - 0.06f),
                        new(0, eaves + rise + 0.18f),
                        new(-reach, eaves - 0.06f),
                    ],
                    width + 0.5f
                )
                .Paint(Brick)
                .Box(width * 0.28f, eaves, depth * 0.14f, 0.5f, rise + 0.6f, 0.5f)
                .Paint(Iron)
                .Box(width * 0.28f, eaves + rise + 0.6f, depth * 0.14f, 0.6f, 0.1f, 0.6f);
            for (var side = 0; side < 4; side++)
            {
                // Odd sides are the gable ends, where the wall runs along the depth and stands
                // half the width from the centre.
                var (along, across) = side % 2 == 0 ? (width, depth) : (depth, width);
                // At least one, since Windows divides by it. The default house gets 3 windows on
                // its long walls and 2 on its short ones.
                var count = Math.Max(1, (int)(along / 1.3f));
                mesh.At(
                    Vector3.Zero,
                    wall => wall.Repeat(storeys, new(0, Storey, 0), row => row.Windows(0.62f, -across / 2, along, count)),
                    side * 90
                );
            }
            // Must match the count for side 0, because the door covers that wall's window in bay
            // bays / 2: its top at 1.52 clears the window's at 1.48. Three bays put it at x = 0,
            // four at an eighth of the width to the right.
            var bays = Math.Max(1, (int)(width / 1.3f));
            return mesh.Paint(Timber).Box(width * ((bays / 2 + 0.5f) / bays - 0.5f), 0, -depth / 2, 0.76f, 1.52f, 0.24f);
        }

        // Each quarter turn adds a leg and a brace that climbs to the leg's top from the next
        // corner. Hoops stand 0.04 proud of the tank.
        public MeshBuilder WaterTower() =>
            mesh.Paint(Timber)
                .Around(
                    4,
                    leg =>
                        leg.Beam(new(1, -0.3f, 1), new(0.8f, 3, 0.8f), 0.2f).Beam(new(-1, 0.4f, 1), new(0.8f, 2.8f, 0.8f), 0.1f)
                )
                .Paint(Plank.Shade(0.8f), 0.1f)
                .Cylinder(0, 3, 0, 1.4f, 1.9f, 12)
                .Paint(Iron)
                .Repeat(2, new(0, 1.1f, 0), hoop => hoop.Cylinder(0, 3.35f, 0, 1.44f, 0.1f, 12))
                .Paint(Slate)
                .Cone(0, 4.9f, 0, 1.65f, 1, 12);

        // The rail is 0.08 thick and runs inside the 0.14 posts, which end 0.2 above its top.
        public MeshBuilder Fence(IReadOnlyList<Vector3> path) =>
            mesh.Paint(Trim.Shade(0.9f))
                .Along(path, 1.3f, post => post.Box(0, -0.2f, 0, 0.14f, 1, 0.14f))
                .Sweep(path, new(-0.04f, 0.45f), new(-0.04f, 0.6f), new(0.04f, 0.6f), new(0.04f, 0.45f));

        /// <summary>Ballast, sleepers and two rails along a path.</summary>
        public MeshBuilder Track(IReadOnlyList<Vector3> path) =>
            mesh.Paint(Ballast, 0.03f)
                .Sweep(path, new(-1.45f, -0.1f), new(-1, 0.16f), new(1, 0.16f), new(1.45f, -0.1f))
                .Paint(Timber, 0.1f)
                .Along(path, 0.7f, sleeper => sleeper.Box(0, 0.14f, 0, 1.6f, 0.09f, 0.3f))
                .Paint(Steel.Shade(0.62f))
                .Rail(path, -Gauge / 2)
                .Rail(path, Gauge / 2);

        // The foot at 0.2 sinks into the sleepers, whose tops are at 0.23, so no gap shows beneath
        // the rail.
        private MeshBuilder Rail(IReadOnlyList<Vector3> path, float x) =>
            mesh.Sweep(path, new(x - 0.07f, 0.2f), new(x - 0.07f, RailTop), new(x + 0.07f, RailTop), new(x + 0.07f, 0.2f));
    }
}
