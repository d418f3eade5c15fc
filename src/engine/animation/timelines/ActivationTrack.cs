namespace Tolvek.Engine.Animation;

/// <summary>Keeps its bound node active while one of its clips runs, and inactive in between.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    public ActivationTrack(Node? target = null) => Binding = target;

    /// <summary>The flag that the node is left with when the timeline stops; null leaves it as it is.</summary>
    public bool? ActiveAfterwards { get; init; }

    public ActivationTrack During(double start, double duration)
    {
        Clip(start, duration, new ActiveClip());
        return this;
    }

    public override TimelineBehaviour CreateMixer(TimelineGraph graph) => new Mixer(ActiveAfterwards);

    private sealed class ActiveClip : ClipAsset;

    private sealed class Mixer(bool? activeAfterwards) : TimelineBehaviour
    {
        private Node? _target;

        public override void ProcessFrame(TimelineNode node, float deltaTime, object? binding)
        {
            _target = binding as Node;
            _target?.SetActive(node.HasRunningInput);
        }

        public override void OnGraphDestroy()
        {
            if (activeAfterwards is { } active && _target is not null && _target.IsAlive())
                _target.SetActive(active);
        }
    }
}
