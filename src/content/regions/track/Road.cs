using Quarrin.Content.Models.Kit;
using Quarrin.Model.Configs;

namespace Quarrin.Content.Regions;

public enum RoadKind
{
    Plain,

    /// <summary>Shares its ground with another line, at a junction or a crossing.</summary>
    Shared,

    /// <summary>Half of a turning loop: a single track, run one way.</summary>
    Loop,
}

/// <summary>One segment of track: what the map lays in one piece, and what holds one train in each direction.</summary>
public sealed class Road(string id, LinePlan line, RoadKind kind, Pose[] path)
{
    public const float LaneOffset = 1.2f;

    public string Id => id;
    public LinePlan Line => line;
    public RoadKind Kind => kind;

    /// <summary>The centre line in even steps, leading away from the station.</summary>
    public IReadOnlyList<Pose> Path => path;
    public float Length { get; } = path.Zip(path.Skip(1), (a, b) => Vector2.Distance(a.At, b.At)).Sum();
    public float Bias => kind == RoadKind.Loop ? 0 : LaneOffset;
    public string PrefabPath => $"Map/Roads/{id}";
    public IReadOnlyList<Way> Ways => kind == RoadKind.Loop ? [new(this, false)] : [new(this, false), new(this, true)];

    /// <summary>The centre line at the height of the rails' tops.</summary>
    public SampleCollection Spline() =>
        new([
            .. path.Select(
                (pose, i) =>
                    new SplineSample(
                        pose.At.AtHeight(Props.RailTop),
                        pose.Forward.AtHeight(0),
                        Vector3.UnitY,
                        (double)i / (path.Length - 1)
                    )
            ),
        ]);
}

/// <summary>One direction of a road.</summary>
public readonly record struct Way(Road Road, bool IsInverse)
{
    /// <summary>The middle of its lane, in the order in which a train passes.</summary>
    public Vector2[] Lane()
    {
        var offset = IsInverse ? -Road.Bias : Road.Bias;
        var lane = Road.Path.Select(pose => pose.At + pose.Right * offset);
        return [.. IsInverse ? lane.Reverse() : lane];
    }
}
