using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace CustomTimelines.Events;

/// <summary>Lamps that shaders light the scene with, fed to the chosen renderers as arrays of positions and radii.</summary>
public sealed class AnimateFakeLightsTrack : TimelineTrack;

/// <summary>One lamp: where it stands, and its radius over the clip's seconds.</summary>
public sealed record PositionPoint
{
    public ExposedReference<Node> transform { get; init; }
    public Curve radiusCurve { get; init; } = Curve.Linear(0, 1, 1, 1);
}

/// <summary>A renderer that receives the lamps.</summary>
public sealed record ShaderObjectReference
{
    public ExposedReference<MeshRenderer> renderer { get; init; }
}

public sealed class AnimateFakeLightsClip : ClipAsset
{
    public List<ShaderObjectReference> shaderObjects { get; init; } = [];
    public List<PositionPoint> positionPoints { get; init; } = [];
    public override bool CanBlend => false;

    public override TimelineBehaviour CreateBehaviour(TimelineGraph graph) =>
        new AnimateFakeLightsBehaviour(shaderObjects, positionPoints, graph);
}

public sealed class AnimateFakeLightsBehaviour(
    List<ShaderObjectReference>? shaderObjects,
    List<PositionPoint>? positionPoints,
    TimelineGraph? resolver
) : TimelineBehaviour
{
    public override void ProcessFrame(TimelineNode node, float deltaTime, object? binding) => ExecuteFrameLogic((float)node.Time);

    /// <summary>A lamp that does not resolve stays in its place in the arrays, at the origin with no radius.</summary>
    public void ExecuteFrameLogic(float localTime)
    {
        if (shaderObjects is null || positionPoints is null || resolver is null)
            return;
        var positions = new Vector4[positionPoints.Count];
        var radii = new float[positionPoints.Count];
        for (var i = 0; i < positionPoints.Count; i++)
        {
            if (positionPoints[i].transform.Resolve(resolver) is not { } point)
                continue;
            var position = point.Position;
            positions[i] = new(position.X, position.Y, position.Z, 0);
            radii[i] = positionPoints[i].radiusCurve.Evaluate(localTime);
        }
        foreach (var reference in shaderObjects)
        {
            if (reference.renderer.Resolve(resolver) is not { } renderer)
                continue;
            var values = new ShaderValues();
            values.SetVectors(ShaderValues.LampPositions, positions);
            values.SetFloats(ShaderValues.LampRadii, radii);
            renderer.Values = values;
        }
    }
}
