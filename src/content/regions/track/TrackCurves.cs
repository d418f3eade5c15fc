/*
 * Turns a few guiding poses into a dense centre line that roads and meshes can index by step. Bend
 * and the arcs of Loop first sample their curves finely and unevenly; Evenly then walks the
 * samples by distance and picks poses at equal spacing.
 */
namespace Quarrin.Content.Regions;

/// <summary>The shapes of track, as evenly spaced poses.</summary>
internal static class TrackCurves
{
    private const float Step = 1.25f;
    private const float LoopRadius = 7;
    private const float FlareRadius = 12;

    public static Pose[] Through(IEnumerable<Pose> poses) =>
        Evenly([.. poses.Zip(poses.Skip(1)).SelectMany(pair => Bend(pair.First, pair.Second))]);

    /// <summary>A single track that leaves the right lane at the end of a line, swings round to the left and joins the other lane.</summary>
    public static Pose[] Loop(Pose end)
    {
        // This angle puts the big arc's centre on the line's own axis: acos(13.2 / 19) is about 46
        // degrees. The turns 46, -272 and 46 add up to -180, so the track comes back in the
        // opposite lane.
        var flare = float.RadiansToDegrees(MathF.Acos((Road.LaneOffset + FlareRadius) / (LoopRadius + FlareRadius)));
        List<Pose> poses = [end.Moved(Road.LaneOffset)];
        foreach (var (degrees, radius) in new[] { (flare, FlareRadius), (-180 - 2 * flare, LoopRadius), (flare, FlareRadius) })
        {
            var start = poses[^1];
            poses.AddRange(Enumerable.Range(1, 60).Select(i => start.Turned(degrees * i / 60, radius)));
        }
        return Evenly(poses);
    }

    /// <summary>A cubic curve whose handles make it a circular arc wherever the two poses allow one.</summary>
    private static IEnumerable<Pose> Bend(Pose from, Pose to)
    {
        const int steps = 40;
        // Rounding can push the dot product just past 1, where Acos would give NaN.
        var turn = MathF.Acos(Math.Clamp(Vector2.Dot(from.Forward, to.Forward), -1, 1));
        // Straight on, this is a third of the distance; for a quarter circle of radius 1 it is
        // 1.414 / (3 * 0.854), about 0.552.
        var handle = Vector2.Distance(from.At, to.At) / (3 * MathF.Pow(MathF.Cos(turn / 4), 2));
        Vector2 second = from.At + from.Forward * handle,
            third = to.At - to.Forward * handle;
        for (var i = 0; i <= steps; i++)
        {
            var t = (float)i / steps;
            var middle = Vector2.Lerp(second, third, t);
            var near = Vector2.Lerp(Vector2.Lerp(from.At, second, t), middle, t);
            var far = Vector2.Lerp(middle, Vector2.Lerp(third, to.At, t), t);
            yield return Pose.Facing(Vector2.Lerp(near, far, t), far - near);
        }
    }

    private static Pose[] Evenly(List<Pose> poses)
    {
        var run = new float[poses.Count];
        for (var i = 1; i < run.Length; i++)
            run[i] = run[i - 1] + Vector2.Distance(poses[i - 1].At, poses[i].At);

        // Step is a target: a run of 11 rounds to 9 steps of 1.22.
        var even = new Pose[(int)MathF.Round(run[^1] / Step) + 1];
        for (int i = 0, next = 1; i < even.Length - 1; i++)
        {
            var distance = run[^1] * i / (even.Length - 1);
            // Passing equal values skips the doubled pose where two bends join, so the division
            // below is never by zero.
            while (run[next] <= distance)
                next++;
            var (a, b, t) = (poses[next - 1], poses[next], (distance - run[next - 1]) / (run[next] - run[next - 1]));
            even[i] = Pose.Facing(Vector2.Lerp(a.At, b.At, t), Vector2.Lerp(a.Forward, b.Forward, t));
        }
        // Set directly, since the search above would run past the last sample.
        even[^1] = poses[^1];
        return even;
    }
}
