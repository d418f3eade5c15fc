namespace Tolvek.Engine.Animation;

/// <summary>Plays animation clips on a timeline. Their named events go to the bound node, or else to the director's.</summary>
public sealed class AnimationTrack : TimelineTrack
{
    /// <param name="duration">The clip's own length unless given, as it would be for a looping clip.</param>
    public AnimationTrack Play(double start, AnimationClip clip, double? duration = null)
    {
        Clip(start, duration ?? clip.Length, new KeyedClip(clip));
        return this;
    }

    public override TimelineBehaviour CreateMixer(TimelineGraph graph) => new Mixer(graph.Director.Node, Clips.Count);

    private sealed class KeyedClip(AnimationClip clip) : ClipAsset
    {
        public AnimationClip Animation => clip;
    }

    private sealed class Mixer(Node director, int clipCount) : TimelineBehaviour
    {
        private readonly double[] _playedUntil = [.. Enumerable.Repeat(-1.0, clipCount)];

        // Goes by time rather than weight, so that a clip which a long frame jumps over still leaves its last pose and its events.
        public override void ProcessFrame(TimelineNode node, float deltaTime, object? binding)
        {
            for (var i = 0; i < node.Inputs.Length; i++)
            {
                var input = node.Inputs[i];
                var after = _playedUntil[i];
                var clip = ((KeyedClip)input.Clip!.Asset).Animation;
                var until = _playedUntil[i] =
                    node.Time < input.Clip.Start ? -1
                    : node.Time >= input.Clip.End ? input.Duration
                    : input.Time;
                if (until < 0 || until == after)
                    continue;

                clip.Sample(until);
                clip.RaiseEvents(until < after ? Math.BitDecrement(until) : after, until, binding as Node ?? director);
            }
        }
    }
}
