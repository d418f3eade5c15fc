/*
 * Builds a mixer node for each track, with one input node per clip, and drives their behaviours
 * for a TimelineDirector. Evaluate sets the time and weight of a track's inputs, processes those
 * that have weight and then the mixer, which can therefore read its inputs' current state. Start,
 * Stop and Destroy send their messages to the same behaviours, and an exception from one is logged
 * without holding up the others.
 */
namespace Tolvek.Engine.Animation;

/// <summary>The mixers and clip behaviours of one playing of a timeline; it also resolves exposed references.</summary>
public sealed class TimelineGraph
{
    private readonly (TimelineTrack Track, TimelineNode Mixer)[] _tracks;
    private readonly TimelineBehaviour[] _behaviours;
    private bool _isStarted;
    private bool _isDestroyed;

    internal TimelineGraph(TimelineDirector director, TimelineAsset asset)
    {
        // Director and Duration are set before the mixers are built, because BuildMixer reads the
        // duration and passes this graph to CreateMixer, which may already ask for the director.
        Director = director;
        Duration = asset.Duration;
        _tracks = [.. asset.Tracks.Select(track => (track, BuildMixer(track)))];
        _behaviours =
        [
            .. _tracks
                .SelectMany(track => track.Mixer.Inputs.Append(track.Mixer))
                .Select(node => node.Behaviour)
                .OfType<TimelineBehaviour>(),
        ];
    }

    public TimelineDirector Director { get; }

    public double Duration { get; }

    internal static object? IfAlive(object? target) =>
        target switch
        {
            Node node when !node.IsAlive() => null,
            Component component when !component.IsAlive() => null,
            _ => target,
        };

    internal void Start()
    {
        if (_isStarted)
            return;
        _isStarted = true;
        Tell(behaviour => behaviour.OnGraphStart());
    }

    internal void Stop()
    {
        if (!_isStarted)
            return;
        _isStarted = false;
        Tell(behaviour => behaviour.OnGraphStop());
    }

    internal void Destroy()
    {
        // Set first, so that when a behaviour destroys the graph in the middle of Evaluate,
        // Process skips the nodes still to come.
        _isDestroyed = true;
        Stop();
        Tell(behaviour => behaviour.OnGraphDestroy());
    }

    internal void Evaluate(double time, float deltaTime)
    {
        foreach (var (track, mixer) in _tracks)
        {
            // Looked up anew at each evaluation, so a rebinding or a destroyed object shows at
            // once.
            var binding = IfAlive(Director.GetBinding(track));
            foreach (var input in mixer.Inputs)
            {
                // For a clip that starts at 2 and lasts 3 seconds, timeline time 4 gives 2 and
                // time 7 gives 3. Inputs without weight get their time too, since a mixer may read
                // it.
                input.Time = Math.Clamp(time - input.Clip!.Start, 0, input.Duration);
                input.Weight = input.Clip.WeightAt(time, Duration);
                if (input.Weight > 0)
                    Process(input, deltaTime, binding);
            }
            mixer.Time = time;
            Process(mixer, deltaTime, binding);
        }
    }

    private TimelineNode BuildMixer(TimelineTrack track) =>
        new(
            track.CreateMixer(this),
            Duration,
            null,
            [.. track.Clips.Select(clip => new TimelineNode(clip.Asset.CreateBehaviour(this), clip.Duration, clip, []))]
        )
        {
            Weight = 1,
        };

    // A failing track is logged and passed over, so that the timeline still reaches its end and whoever waits for it goes on.
    private void Process(TimelineNode node, float deltaTime, object? binding)
    {
        try
        {
            if (!_isDestroyed)
                node.Behaviour?.ProcessFrame(node, deltaTime, binding);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    private void Tell(Action<TimelineBehaviour> message)
    {
        foreach (var behaviour in _behaviours)
        {
            try
            {
                message(behaviour);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }
}
