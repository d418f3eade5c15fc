/*
 * Turns the shots on a track into one camera override a frame. The mixer picks the last two shots
 * that have weight, resolves their cameras through the graph and hands both to the bound brain,
 * which it remembers so that the override can be released later.
 */
using Tolvek.Engine.World;

namespace Tolvek.Engine.Animation;

/// <summary>Shows virtual cameras through the bound <see cref="CameraBrain"/>, blending during each shot's ease-in and ease-out.</summary>
public sealed class CameraTrack : TimelineTrack
{
    /// <summary>A shot eases in from the shot that it overlaps, or else from the game's own picture.</summary>
    public CameraTrack Shot(
        double start,
        double duration,
        ExposedReference<VirtualCamera> camera,
        double easeIn = 0,
        double easeOut = 0
    )
    {
        Clip(start, duration, new ShotClip(camera), easeIn, easeOut);
        return this;
    }

    public override TimelineBehaviour CreateMixer(TimelineGraph graph) => new Mixer(graph);

    private sealed class ShotClip(ExposedReference<VirtualCamera> camera) : ClipAsset
    {
        public ExposedReference<VirtualCamera> Camera => camera;
    }

    private sealed class Mixer(TimelineGraph graph) : TimelineBehaviour
    {
        private CameraBrain? _overridden;

        public override void ProcessFrame(TimelineNode node, float deltaTime, object? binding)
        {
            // Input order decides, not start time: with weights 1, 0 and 0.3 the blend goes from
            // the first shot to the third at 0.3. A lone shot leaves from null.
            TimelineNode? from = null;
            TimelineNode? to = null;
            foreach (var shot in node.Inputs)
            {
                if (shot.Weight > 0)
                    (from, to) = (to, shot);
            }

            // Released before the early return, so a gap between shots or a lost binding leaves no
            // override behind.
            Release();
            if (to is null || binding is not CameraBrain brain)
                return;

            brain.SetOverride(CameraOf(from), CameraOf(to), to.Weight);
            _overridden = brain;
        }

        public override void OnGraphDestroy() => Release();

        private VirtualCamera? CameraOf(TimelineNode? shot) => (shot?.Clip?.Asset as ShotClip)?.Camera.Resolve(graph);

        private void Release()
        {
            _overridden?.ReleaseOverride();
            _overridden = null;
        }
    }
}
