/*
 * Gives one renderer a vertical light value in each processed frame, read from a curve at the
 * clip's local time in seconds. The clip passes its node reference, curve and graph to the
 * behaviour, which resolves the reference anew each frame and does nothing while it yields no node
 * or no renderer.
 */
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace CustomTimelines.Events;

/// <summary>The light on upward faces of one renderer, over the clip's seconds.</summary>
public sealed class VerticalLightTrack : TimelineTrack;

public sealed class VerticalLightClip : ClipAsset
{
    public ExposedReference<Node> transform { get; init; }
    public Curve verticalLightCurve { get; init; } = Curve.Linear(0, 1, 1, 1);
    public override bool CanBlend => false;

    public override TimelineBehaviour CreateBehaviour(TimelineGraph graph) =>
        new VerticalLightBehaviour(transform, verticalLightCurve, graph);
}

public sealed class VerticalLightBehaviour(ExposedReference<Node> transform, Curve verticalLightCurve, TimelineGraph resolver)
    : TimelineBehaviour
{
    public override void ProcessFrame(TimelineNode node, float deltaTime, object? binding) => ExecuteFrameLogic((float)node.Time);

    public void ExecuteFrameLogic(float localTime)
    {
        if (transform.Resolve(resolver) is not { } target)
            return;
        var value = verticalLightCurve.Evaluate(localTime);
        if (target.Get<MeshRenderer>() is not { } renderer)
            return;
        // The renderer's Values are replaced by a new set that holds just this one value.
        var values = new ShaderValues();
        values.SetFloat(ShaderValues.VerticalLight, value);
        renderer.Values = values;
    }
}
