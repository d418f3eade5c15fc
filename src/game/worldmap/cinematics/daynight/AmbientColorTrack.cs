/*
 * Samples a gradient at the clip's normalised time in each processed frame and writes the colour
 * to the global ambient light; the clip asset hands its gradient to the behaviour, which puts no
 * earlier colour back.
 */
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace CustomTimelines.DayNightCircle;

/// <summary>The world's ambient light over a day.</summary>
public sealed class AmbientColorTrack : TimelineTrack;

public sealed class AmbientColorClip : ClipAsset
{
    public Gradient colorCurve { get; init; } = new();

    public override TimelineBehaviour CreateBehaviour(TimelineGraph graph) =>
        new AmbientColorBehaviour { ColorCurve = colorCurve };
}

public sealed class AmbientColorBehaviour : TimelineBehaviour
{
    public Gradient ColorCurve { get; init; } = new();

    public override void ProcessFrame(TimelineNode node, float deltaTime, object? binding) =>
        Lighting.Ambient = ColorCurve.Evaluate(node.NormalizedTime);
}
