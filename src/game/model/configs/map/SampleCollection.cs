namespace Quarrin.Model.Configs;

/// <summary>A sampled spline, as the region files yield it.</summary>
public sealed record SampleCollection(SplineSample[] Samples, bool LoopSamples = false);

/// <summary>A point on a spline; <paramref name="Percent"/> is the share of the spline that lies before it.</summary>
public readonly record struct SplineSample(Vector3 Position, Vector3 Forward, Vector3 Up, double Percent = 0);
