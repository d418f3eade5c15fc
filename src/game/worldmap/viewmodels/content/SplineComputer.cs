using Quarrin.Model.Configs;

namespace Quarrin.ViewLayer.ViewModelsLayer.DynamicMapContentViewModels;

/// <summary>The shape of a piece of map content as a sampled spline, such as the centre line of a road.</summary>
public sealed class SplineComputer : Component
{
    [Wired]
    internal SampleCollection? samples;

    public SampleCollection? Samples => samples;

    /// <summary>The length of the spline between two shares of it, both clamped to the spline; 0 without samples.</summary>
    public float CalculateLength(double from = 0, double to = 1)
    {
        if (samples?.Samples is not { Length: > 1 } points)
            return 0;
        (from, to) = (Math.Clamp(Math.Min(from, to), 0, 1), Math.Clamp(Math.Max(from, to), 0, 1));
        var length = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            var (a, b) = (points[i - 1], points[i]);
            var start = Math.Max(a.Percent, from);
            var end = Math.Min(b.Percent, to);
            if (end <= start || b.Percent <= a.Percent)
                continue;
            length += Vector3.Distance(a.Position, b.Position) * (float)((end - start) / (b.Percent - a.Percent));
        }
        return length;
    }
}
