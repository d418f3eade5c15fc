/*
 * Adds the geometry of one road to the mesh it is given and hands that mesh back. Build lays the
 * ballast, then the sleepers and rails of each way, then a bridge piece for each path step over
 * water, and last a pole or signal at the middle. Cross-sections are given as (sideways, height)
 * relative to the centre line, with right positive.
 */
using Quarrin.Content.Models.Kit;
using static Quarrin.Content.Models.Kit.Paints;

namespace Quarrin.Content.Regions;

/// <summary>The look of a road: ballast, sleepers and rails, a bridge where it meets water, and what stands beside it.</summary>
internal static class TrackMesh
{
    /// <summary>
    /// A target only; Lane stretches or shrinks it to fit.
    /// </summary>
    private const float SleeperSpacing = 0.72f;
    private const float TrussHeight = 2.1f;

    private static readonly Color TrussRed = Color.Hex(0xB8402E);

    public static MeshBuilder Build(MeshBuilder mesh, Road road, Waters waters)
    {
        // Half the width of the bed's top: 2.25 for double track, 1.05 for a loop, whose bias is
        // zero.
        var edge = road.Bias + 1.05f;
        // Where two lines share the ground their beds coincide, so they must be of one even colour.
        Sweep(
            mesh.Paint(Ballast),
            road.Path,
            new(-edge - 0.5f, -0.15f),
            new(-edge, 0.14f),
            new(edge, 0.14f),
            new(edge + 0.5f, -0.15f)
        );
        foreach (var way in road.Ways)
            Lane(mesh, road, way.IsInverse ? -road.Bias : road.Bias);

        // Step i runs from pose i - 1 to pose i and is judged 0.6 past its start, about halfway
        // along. The closes test probes the very point that decides the next step, so a bridge
        // closes just where the next step gets no span.
        for (var i = 1; i < road.Path.Count; i++)
        {
            if (IsOverWater(road.Path[i - 1].Moved(0, 0.6f)))
                Span(
                    mesh,
                    road,
                    i,
                    opens: !IsOverWater(road.Path[i - 1].Moved(0, -0.6f)),
                    closes: !IsOverWater(road.Path[i].Moved(0, 0.6f))
                );
        }

        var middle = road.Path[road.Path.Count / 2];
        // The pole goes on the northern side whichever way the road runs: heading east, Right
        // points south, so it moves 3.1 to the left. That clears the ballast, which ends 2.75 from
        // the centre.
        if (road is { Kind: RoadKind.Plain, Length: > 13 } && !IsOverWater(middle))
            mesh.At(middle.Moved(middle.Right.Y > 0 ? 3.1f : -3.1f).At.AtHeight(0), TelegraphPole, middle.Heading);
        // Each half of a loop gets a signal, on the outside, as the loop swings left.
        if (road.Kind == RoadKind.Loop)
            mesh.At(middle.Moved(1.9f).At.AtHeight(0), Signal);
        return mesh;

        bool IsOverWater(Pose pose) => waters.Inland(pose.At) < 3.5f;
    }

    private static void Lane(MeshBuilder mesh, Road road, float offset)
    {
        List<Vector3> lane = [.. road.Path.Select(pose => pose.Moved(offset).At.AtHeight(0))];
        // Measured along the lane itself, which on a bend is longer or shorter than the centre
        // line.
        var length = lane.Zip(lane.Skip(1), Vector3.Distance).Sum();
        // Rounding to a whole number of gaps spaces the sleepers evenly: a lane of 20 gets 28 gaps
        // of 0.714. The last Paint is for the rails below, which set no colour themselves.
        mesh.Paint(Timber.Shade(0.92f))
            .Along(
                lane,
                length / MathF.Round(length / SleeperSpacing),
                sleeper =>
                    sleeper.Face(
                        new(-0.82f, 0.2f, -0.16f),
                        new(-0.82f, 0.2f, 0.16f),
                        new(0.82f, 0.2f, 0.16f),
                        new(0.82f, 0.2f, -0.16f)
                    )
            )
            .Paint(Steel.Shade(0.55f));
        // The rail's foot at 0.18 lies just under the sleepers' top at 0.2, so no gap shows
        // between them.
        foreach (var x in new[] { offset - Props.Gauge / 2, offset + Props.Gauge / 2 })
            Sweep(
                mesh,
                road.Path,
                new(x - 0.08f, 0.18f),
                new(x - 0.06f, Props.RailTop),
                new(x + 0.06f, Props.RailTop),
                new(x + 0.08f, 0.18f)
            );
    }

    /// <summary>Sweeps by the poses' own headings, so that the ends of two roads meet without a gap.</summary>
    private static void Sweep(MeshBuilder mesh, IReadOnlyList<Pose> path, params Vector2[] section)
    {
        var rings = path.Select(pose => Array.ConvertAll(section, corner => pose.Moved(corner.X).At.AtHeight(corner.Y)))
            .ToArray();
        // The section stays open, so four corners give three strips per step. Listing the corners
        // in reverse would turn the faces over.
        for (var i = 1; i < rings.Length; i++)
        for (var j = 1; j < section.Length; j++)
            mesh.Face(rings[i - 1][j - 1], rings[i][j - 1], rings[i][j], rings[i - 1][j]);
    }

    private static void Span(MeshBuilder mesh, Road road, int step, bool opens, bool closes)
    {
        // Just outside the foot of a double track's ballast, at 2.75.
        const float side = 2.85f;
        var (from, to) = (road.Path[step - 1], road.Path[step]);
        var length = Vector2.Distance(from.At, to.At);
        mesh.At(
            from.At.AtHeight(0),
            span =>
            {
                span.Paint(Iron.Shade(1.6f)).Box(0, -0.45f, length / 2, 2 * side + 0.3f, 0.5f, length);
                // Piers stand at both ends, and under a truss also at steps 3, 9, 15 and so on,
                // counted from the start of the road and not from the shore.
                if (opens || closes || (step % 6 == 3 && road.Line.Bridge == BridgeStyle.Truss))
                    span.Paint(Stone.Shade(1.15f), 0.04f)
                        .Taper(0, -2, length / 2, 2 * side + 2.2f, 1.75f, 1.9f, 2 * side + 1.4f, 1.4f);
                // At an end the upper beam comes down to the lower one, so an opening truss step
                // rises from 0.1 to 2.1.
                var (near, far) = (opens ? 0.1f : Height(), closes ? 0.1f : Height());
                span.Paint(road.Line.Bridge == BridgeStyle.Truss ? TrussRed : Steel)
                    .BothSides(truss =>
                    {
                        truss
                            .Beam(new(side, 0.1f, 0), new(side, 0.1f, length), 0.26f)
                            .Beam(new(side, near, 0), new(side, far, length), 0.22f);
                        // Even steps slope down and odd ones up, so the diagonals of neighbouring
                        // steps meet in a zigzag. End steps need none, as their upper beam already
                        // slants.
                        if (!opens && !closes)
                            truss.Beam(
                                new(side, step % 2 == 0 ? near : 0.1f, 0),
                                new(side, step % 2 == 0 ? 0.1f : far, length),
                                0.14f
                            );
                    });
            },
            from.Heading
        );

        float Height() => road.Line.Bridge == BridgeStyle.Truss ? TrussHeight : 0.9f;
    }

    /// <summary>
    /// The crossarms lie along local x, so the heading that Build passes sets them across the
    /// track.
    /// </summary>
    private static void TelegraphPole(MeshBuilder mesh) =>
        mesh.Paint(Timber)
            .Box(0, -0.3f, 0, 0.16f, 3.9f, 0.16f)
            .Box(0, 3.1f, 0, 1.1f, 0.1f, 0.1f)
            .Box(0, 2.7f, 0, 0.8f, 0.1f, 0.1f);

    /// <summary>
    /// Build passes no heading here, so the arm does not follow the track's direction.
    /// </summary>
    private static void Signal(MeshBuilder mesh) =>
        mesh.Paint(Trim)
            .Box(0, -0.2f, 0, 0.16f, 3.3f, 0.16f)
            .Paint(Tile)
            .Beam(new(-0.1f, 2.6f, -0.12f), new(0.8f, 3.1f, -0.12f), 0.08f, 0.26f);
}
