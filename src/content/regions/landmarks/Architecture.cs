/*
 * Adds building parts to MeshBuilder, from plain walls up to town houses, clock towers and people.
 * The drawing methods return the builder, so parts chain and nest through At, Row, Around and
 * Repeat. Paint holds for the shapes after it, which makes the order of calls matter. Walls is the
 * base of Hall and TownHouse, and Eaves tells them where the roof starts. Parts laid on a wall,
 * such as Doorway and ClockFace, take the wall's z and step a little further towards -z with each
 * layer, so that no two layers share a plane.
 */
using Quarrin.Content.Models.Kit;
using static Quarrin.Content.Models.Kit.Paints;

namespace Quarrin.Content.Regions;

/// <summary>The building parts from which towns and landmarks are put together. Each stands on the origin and faces -z.</summary>
internal static class Architecture
{
    public static readonly Color Marble = Color.Hex(0xEDE6D6);
    public static readonly Color Sandstone = Color.Hex(0xD2B98C);
    public static readonly Color Verdigris = Color.Hex(0x5BA893);
    public static readonly Color Paving = Color.Hex(0xC9BFAB);
    public static readonly Color PoolWater = Color.Hex(0x52B4D2);
    public static readonly Color[] Awnings = [Color.Hex(0xD9483B), Color.Hex(0x3B82D0), Color.Hex(0x3E9A52), Color.Hex(0xE8A33A)];

    extension(MeshBuilder mesh)
    {
        // Walls ends its cornice at this height, so whatever is put on top of Walls has to start
        // here too.
        public static float Eaves(int storeys) => storeys * Props.Storey + 0.5f;

        /// <summary>Walls with a plinth, windows all round and a cornice, but no roof.</summary>
        public MeshBuilder Walls(float width, float depth, int storeys, Color walls)
        {
            var eaves = MeshBuilder.Eaves(storeys);
            // The plinth runs from 0.6 below the ground to 0.35 above it, so a dip in the land
            // leaves no gap. The walls stop 0.1 under the eaves, inside the cornice, which keeps
            // their top out of sight.
            mesh.Paint(Stone)
                .Box(0, -0.6f, 0, width + 0.16f, 0.95f, depth + 0.16f)
                .Paint(walls)
                .Box(0, 0, 0, width, eaves - 0.1f, depth)
                .Paint(Trim.Shade(0.94f))
                .Box(0, eaves - 0.22f, 0, width + 0.36f, 0.22f, depth + 0.36f);
            // Side 0 is the front, at -z, and the others follow in quarter turns.
            for (var side = 0; side < 4; side++)
            {
                // On odd sides width and depth change places, because the wall is turned but its
                // windows are still laid out along x.
                var (along, across) = side % 2 == 0 ? (width, depth) : (depth, width);
                // The front has its windows closer together. A house 13 wide and 5.6 deep gets 10
                // in front, 7 at the back and 3 on the ends; a wall too short for one still gets
                // one.
                var count = Math.Max(1, (int)(along / (side == 0 ? 1.25f : 1.8f)));
                mesh.At(
                    Vector3.Zero,
                    wall => wall.Repeat(storeys, new(0, Props.Storey, 0), row => row.Windows(0.7f, -across / 2, along, count)),
                    side * 90
                );
            }
            return mesh;
        }

        /// <summary>A large building under a hipped roof.</summary>
        public MeshBuilder Hall(float width, float depth, int storeys, Color walls, Color roof) =>
            mesh.Walls(width, depth, storeys, walls)
                .Paint(roof, 0.02f)
                .Roof(
                    0,
                    MeshBuilder.Eaves(storeys),
                    0,
                    width + 0.5f,
                    depth * 0.36f,
                    depth + 0.5f,
                    MathF.Min(width, depth) * 0.4f
                );

        /// <summary>A steep roof with a flat top and a row of dormers.</summary>
        public MeshBuilder Mansard(float y, float width, float depth, Color roof) =>
            mesh.Paint(roof)
                .Taper(0, y, 0, width + 0.2f, 1.4f, depth + 0.2f, width - 1, depth - 1)
                .Paint(roof.Shade(0.8f))
                .Roof(0, y + 1.4f, 0, width - 1, 0.4f, depth - 1, MathF.Min(width, depth) / 2 - 0.6f)
                .Row(
                    (int)(width / 2.2f),
                    2,
                    dormer =>
                        dormer
                            .Paint(Trim)
                            .Box(0, y + 0.2f, 0.4f - depth / 2, 0.75f, 0.9f, 0.8f)
                            .Paint(Glass)
                            .Panel(0, y + 0.35f, -0.03f - depth / 2, 0.45f, 0.6f)
                );

        // Puts a shop awning, a mansard or a flat roof on plain walls. The choices use different
        // salts with the same seed, so they vary independently but stay the same for a given
        // house.
        public MeshBuilder TownHouse(float width, float depth, int storeys, Color walls, Color roof, int seed)
        {
            var eaves = MeshBuilder.Eaves(storeys);
            mesh.Walls(width, depth, storeys, walls);
            // The awning is 0.9 deep, so placing it 0.45 in front of the wall brings its back edge
            // exactly to the wall.
            if (Noise.Hash(seed, 11) < 0.6f)
                mesh.At(
                    0,
                    1.5f,
                    -depth / 2 - 0.45f,
                    shop => shop.Awning(width - 1, 0.9f, Awnings[(int)(Noise.Hash(seed, 12) * Awnings.Length)])
                );
            // Returning here matters, as the code below builds the flat roof that takes the
            // mansard's place.
            if (Noise.Hash(seed, 13) < 0.5f)
                return mesh.Mansard(eaves, width, depth, roof);
            mesh.Paint(Color.Lerp(Iron, walls, 0.3f).Shade(1.3f))
                .Box(0, eaves, 0, width - 0.3f, 0.06f, depth - 0.3f)
                .Paint(walls.Shade(0.85f))
                .Box(-width * 0.3f, eaves, 0.8f, 0.9f, 0.9f, 0.5f);
            // Only houses above three storeys carry a water tower, at less than half size. Lower
            // ones get a plain box, which keeps the shaded wall paint chosen above.
            return storeys > 3
                ? mesh.At(1, eaves, 0.3f, tank => tank.WaterTower(), scale: 0.45f)
                : mesh.Box(1, eaves, 0, 1.3f, 0.6f, 1.4f);
        }

        /// <summary>Striped cloth that slopes down to the front.</summary>
        public MeshBuilder Awning(float width, float depth, Color colour)
        {
            // An odd number gives both outer stripes the chosen colour.
            const int stripes = 7;
            for (var i = 0; i < stripes; i++)
            {
                // The cast keeps the division from being done in whole numbers, which would give 0
                // for all stripes. For a width of 2.1 they start at -1.05, -0.75 and so on, 0.3
                // apart.
                float left = width * ((float)i / stripes - 0.5f),
                    right = left + width / stripes;
                // Each stripe is a slope from 0.45 at the back to 0 in front, plus a strip that
                // hangs 0.2 below the front edge.
                mesh.Paint(i % 2 == 0 ? colour : Trim)
                    .Face(
                        new(left, 0, -depth / 2),
                        new(left, 0.45f, depth / 2),
                        new(right, 0.45f, depth / 2),
                        new(right, 0, -depth / 2)
                    )
                    .Panel((left + right) / 2, -0.2f, -depth / 2, width / stripes, 0.2f);
            }
            return mesh;
        }

        /// <summary>Builds several times along x, centred on the origin.</summary>
        public MeshBuilder Row(int count, float spacing, Action<MeshBuilder> build) =>
            mesh.At(-(count - 1) * spacing / 2, 0, 0, first => first.Repeat(count, new(spacing, 0, 0), build));

        /// <summary>A round-headed opening in a wall that faces -z.</summary>
        public MeshBuilder Arch(float x, float y, float z, float width, float height) =>
            mesh.Face([
                new(x - width / 2, y, z),
                .. Enumerable
                    .Range(0, 7)
                    .Select(i => new Pose(default, i * 30 - 90).Forward * width / 2)
                    .Select(rim => new Vector3(x + rim.X, y + height - width / 2 + rim.Y, z)),
                new(x + width / 2, y, z),
            ]);

        // Pass the z of the wall's front, which is minus half its depth. The plinth of Walls juts
        // out 0.08, so the frame at 0.09 just clears it, and the door lies 0.04 further out. The
        // frame is 0.4 wider and 0.2 higher than the door, which leaves a border of 0.2 at the
        // sides and top.
        public MeshBuilder Doorway(float z, float width = 1.3f, float height = 2) =>
            mesh.Paint(Trim)
                .Arch(0, 0, z - 0.09f, width + 0.4f, height + 0.2f)
                .Paint(Timber.Shade(0.7f))
                .Arch(0, 0, z - 0.13f, width, height);

        /// <summary>Steps, columns and a pediment, two units deep.</summary>
        public MeshBuilder Portico(float width, float height, int columns) =>
            mesh.Paint(Marble.Shade(0.9f))
                .Box(0, 0, -0.5f, width + 0.8f, 0.25f, 3)
                .Box(0, 0.25f, -0.2f, width + 0.4f, 0.25f, 2.4f)
                .Paint(Marble)
                .Row(
                    columns,
                    (width - 0.8f) / (columns - 1),
                    column => column.Cylinder(0, 0.5f, -0.7f, 0.3f, height - 0.5f, 6, 0.25f)
                )
                .Box(0, height, 0, width, 0.45f, 2.2f)
                .At(0, height + 0.45f, 0.6f, pediment => pediment.Roof(0, 0, 0, 3.5f, width * 0.2f, width + 0.3f), yaw: 90);

        // The rim, dial and hands reach 0.08, 0.12 and 0.16 in front of z. That order is what
        // keeps the smaller parts visible, as the rim is a full disc and not a ring.
        public MeshBuilder ClockFace(float y, float z, float radius) =>
            mesh.Paint(Brass)
                .Rod(new(0, y, z), new(0, y, z - 0.08f), radius * 1.15f, 12)
                .Paint(Color.White, glow: 0.4f)
                .Rod(new(0, y, z), new(0, y, z - 0.12f), radius, 12)
                .Paint(Iron)
                .Panel(0, y, z - 0.16f, radius * 0.14f, radius * 0.8f)
                .Panel(radius * 0.25f, y - radius * 0.07f, z - 0.16f, radius * 0.6f, radius * 0.14f);

        // The clocks and the band under them are measured down from the top in shares of the
        // width, but the windows need a fixed 1.7 below the band. A tower 2.2 wide has its band at
        // 1.87 below the top, so it must be at least 3.57 high for its windows to clear the base.
        // The cone starts 0.1 under the tip of the spire, so no gap shows, and ends at height +
        // spire + 1.2.
        public MeshBuilder ClockTower(float width, float height, Color walls, Color roof, float spire) =>
            mesh.Paint(walls)
                .Box(0, 0, 0, width, height, width)
                .Paint(Trim)
                .Box(0, height, 0, width + 0.5f, 0.3f, width + 0.5f)
                .Box(0, height - width * 0.85f, 0, width + 0.25f, 0.18f, width + 0.25f)
                .Around(
                    4,
                    side =>
                        side.ClockFace(height - width * 0.4f, -width / 2, width * 0.27f)
                            .Paint(Glass)
                            .Arch(0, height - width * 0.85f - 1.7f, -width / 2 - 0.04f, 0.7f, 1.3f)
                )
                .Paint(roof)
                .Taper(0, height + 0.3f, 0, width + 0.3f, spire, width + 0.3f, 0.2f, 0.2f)
                .Paint(Brass)
                .Cone(0, height + spire + 0.2f, 0, 0.16f, 1, 4);

        /// <summary>A dome on a ring of columns, with a lantern.</summary>
        public MeshBuilder Cupola(float radius, Color roof) =>
            mesh.Paint(Marble.Shade(0.75f))
                .Cylinder(0, 0, 0, radius * 0.8f, radius, 12)
                .Paint(Marble)
                .Around(12, column => column.Box(radius * 0.92f, 0, 0, 0.25f, radius, 0.25f))
                .Cylinder(0, radius, 0, radius * 1.08f, 0.3f, 12)
                .Paint(roof)
                .Dome(0, radius + 0.3f, 0, radius, 12, 1.1f)
                .Paint(Marble)
                .Cylinder(0, radius * 2.05f, 0, radius * 0.2f, radius * 0.5f, 6)
                .Paint(Brass)
                .Cone(0, radius * 2.55f, 0, radius * 0.26f, radius * 0.5f, 6);

        // The base takes the first 1.6 of the height, so a stack must be taller than that. The
        // iron band ends 0.05 above the mouth and is wider than the shaft there, which makes it a
        // rim.
        public MeshBuilder Smokestack(float x, float z, float height) =>
            mesh.Paint(Brick.Shade(0.9f), 0.04f)
                .Box(x, 0, z, 1.6f, 1.6f, 1.6f)
                .Cylinder(x, 1.6f, z, 0.7f, height - 1.6f, 8, 0.45f)
                .Paint(Iron)
                .Cylinder(x, height - 0.4f, z, 0.58f, 0.45f, 8);

        // The parts meet without gaps: the post ends at 1.9, the glowing box fills 1.9 to 2.25,
        // and the cap sits on it.
        public MeshBuilder Lamp() =>
            mesh.Paint(Iron)
                .Taper(0, 0, 0, 0.18f, 1.9f, 0.18f, 0.08f, 0.08f)
                .Roof(0, 2.25f, 0, 0.45f, 0.22f, 0.45f, 0.22f)
                .Paint(0xFFE9A8, glow: 0.8f)
                .Box(0, 1.9f, 0, 0.28f, 0.35f, 0.28f);

        // The cloth starts at x = 0.025, inside the pole, whose half width is 0.045, so the two
        // join.
        public MeshBuilder Flag(float height, Color cloth) =>
            mesh.Paint(Trim).Box(0, 0, 0, 0.09f, height, 0.09f).Paint(cloth).Box(0.6f, height - 0.75f, 0, 1.15f, 0.7f, 0.05f);

        // The slab goes 0.3 into the ground and its top lies at 0.12, the height at which Crowd
        // stands people by default. Change both together.
        public MeshBuilder Pavement(float width, float depth, float z = 0) =>
            mesh.Paint(Paving).Box(0, -0.3f, z, width, 0.42f, depth);

        /// <summary>Someone out for a walk; the seed picks the coat.</summary>
        public MeshBuilder Person(float x, float y, float z, int seed) =>
            mesh.Paint(Awnings[seed % Awnings.Length].Shade(0.8f))
                .Taper(x, y, z, 0.4f, 0.75f, 0.32f, 0.28f, 0.22f)
                .Paint(0xEFC39A)
                .Box(x, y + 0.75f, z, 0.22f, 0.22f, 0.22f)
                .Paint(Iron)
                .Box(x, y + 0.97f, z, 0.28f, 0.1f, 0.28f);

        // Spreads people over the full width and half a unit before and behind z. The count is
        // part of the hash, so two crowds of different size do not repeat each other's pattern,
        // while equal counts give the same one. On anything but a Pavement, pass the height of the
        // ground as y.
        public MeshBuilder Crowd(int count, float width, float z, float y = 0.12f)
        {
            for (var i = 0; i < count; i++)
                mesh.Person((Noise.Hash(i, count) - 0.5f) * width, y, z + Noise.Hash(i, count, 1) - 0.5f, i);
            return mesh;
        }

        /// <summary>Footings, scaffolding and materials, where something is about to be built.</summary>
        public MeshBuilder BuildingPlot(Vector2 size)
        {
            // These are half the length and half the depth of the foundations. A plot of 10 by 10
            // gives 3.6 and 3.2, and the earth around them measures 8.6 by 7.8, so it stays within
            // the plot.
            float x = size.X * 0.36f,
                z = size.Y * 0.32f;
            // The walls are left uneven on purpose of looking unfinished: the left one runs the
            // full depth at 0.6, the right one only the rear half at 0.45. The beam leans from the
            // foot of the first pole to the middle one. Planks are 0.14 thick but stacked 0.17
            // apart, so a gap shows between them.
            return mesh.Paint(0xA98C5F)
                .Box(0, -0.2f, 0, 2 * x + 1.4f, 0.27f, 2 * z + 1.4f)
                .Paint(Stone.Shade(1.15f), 0.05f)
                .Box(0, 0, z, 2 * x, 0.9f, 0.45f)
                .Box(-x, 0, 0, 0.5f, 0.6f, 2 * z)
                .Box(x, 0, z / 2, 0.5f, 0.45f, z)
                .Paint(Plank, 0.06f)
                .Row(3, x * 0.9f, pole => pole.Box(0, 0, z + 0.5f, 0.14f, 2.8f, 0.14f))
                .Box(0, 1.7f, z + 0.3f, 2 * x, 0.1f, 0.7f)
                .Beam(new(-x * 0.9f, 0.2f, z + 0.5f), new(0, 2.6f, z + 0.5f), 0.1f)
                .Repeat(3, new(0.06f, 0.17f, 0.05f), plank => plank.Box(0, 0.07f, -z * 0.5f, 2, 0.14f, 0.8f))
                .Paint(Brick, 0.06f)
                .Box(x * 0.7f, 0, -z * 0.7f, 0.9f, 0.7f, 0.8f)
                .At(-x, 0, -z, stake => stake.Flag(2.4f, Awnings[3]), scale: 0.7f);
        }
    }
}
