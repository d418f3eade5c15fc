using Tolvek.Engine.Animation;

namespace Tolvek.Core.TimelineAnimations;

/// <summary>The weighted sum of the clips that count in one frame.</summary>
public record struct AccumulatedData<T>(T Accumulated, float TotalWeight);

/// <summary>Blends a track's running clips onto one property of its bound object, and each clip once more when it has stopped.</summary>
public abstract class MixerTemplate<TBound, TValue> : TimelineBehaviour
    where TBound : class
    where TValue : struct
{
    private readonly HashSet<TimelineNode> _startedClips = [];

    public override void ProcessFrame(TimelineNode node, float deltaTime, object? binding)
    {
        // A rectangle and its node stand for each other.
        if ((binding as TBound ?? (binding as Rect)?.Node as TBound) is not { } bound)
            return;

        var data = new AccumulatedData<TValue>();
        foreach (var input in node.Inputs)
        {
            var isRunning = input.Weight > 0;
            if (isRunning)
                _startedClips.Add(input);
            else if (!_startedClips.Remove(input))
                continue;

            var behaviour = (GenericAnimationBehaviour<TValue>)input.Behaviour!;
            behaviour.InitializeIfNecessary(Read(bound));
            if (!behaviour.ShouldTween())
                continue;

            var weight = isRunning ? input.Weight : 1;
            data = new(Blend(data.Accumulated, behaviour.Tween(input, !isRunning), weight), data.TotalWeight + weight);
        }
        Write(bound, Blend(data.Accumulated, Read(bound), 1 - data.TotalWeight));
    }

    protected abstract TValue Read(TBound bound);

    protected abstract void Write(TBound bound, TValue value);

    /// <summary>Adds a value with its weight to the sum so far.</summary>
    protected abstract TValue Blend(TValue accumulated, TValue value, float weight);
}
