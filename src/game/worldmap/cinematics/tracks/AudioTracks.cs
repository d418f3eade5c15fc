/*
 * Offers two ways to sound a timeline. PostAudioEventAnimationTrack carries its own audio event,
 * and its mixer posts it from the bound node, watching only whether an input runs. AudioEventTrack
 * plays a bound component instead: its mixer walks the inputs, and each clip's behaviour remembers
 * whether it has played. Both mixers wait for the audio module to be initialised and try again on
 * later frames.
 */
using Tolvek.Audio;
using Tolvek.Audio.Components;
using Tolvek.Audio.Impl;
using Tolvek.Engine.Animation;

namespace Timeline.Animations;

/// <summary>Posts one sound, from its bound scene object, when its first clip starts.</summary>
public sealed class PostAudioEventAnimationTrack : TimelineTrack
{
    protected override string DefaultClipName => "PostAudioEvent";

    public AudioEvent? audioEvent { get; init; }

    public PostAudioEventAnimationTrack(Node? source = null) => Binding = source;

    public PostAudioEventAnimationTrack At(double start, double duration)
    {
        Clip(start, duration, new ClipPostAudioEvent());
        return this;
    }

    public override TimelineBehaviour CreateMixer(TimelineGraph graph)
    {
        var mixer = new PostAudioEventAnimationMixerBehaviour();
        // Without an event the mixer never completes its set-up, so the track stays silent.
        if (audioEvent is not null)
            mixer.SetupAudioEvent(audioEvent);
        return mixer;
    }
}

/// <summary>Where the track's sound is posted.</summary>
public sealed class ClipPostAudioEvent : ClipAsset
{
    public override bool CanBlend => false;
}

/// <summary>Posts once per graph: later clips of the same track stay silent.</summary>
public sealed class PostAudioEventAnimationMixerBehaviour : TimelineBehaviour
{
    private bool _isAudioPosted;
    private bool _isInit;
    private Node? _source;
    private AudioEvent? _audioEvent;

    public void SetupAudioEvent(AudioEvent audioEvent) => _audioEvent = audioEvent;

    public override void ProcessFrame(TimelineNode node, float deltaTime, object? binding)
    {
        if (!_isInit)
        {
            // Set-up is tried again each frame until the binding is a node, the audio module is
            // ready and an event was given. From then on the source is kept and the binding is not
            // read again.
            _source = binding as Node;
            _isInit = _source is not null && AudioModule.IsInitialized && _audioEvent is not null;
            if (!_isInit)
                return;
        }
        if (!node.HasRunningInput || _isAudioPosted)
            return;
        _isAudioPosted = true;
        _audioEvent!.Post(_source!);
    }

    /// <summary>
    /// Arms the sound again; the source found earlier stays in use.
    /// </summary>
    public override void OnGraphDestroy() => _isAudioPosted = false;
}

/// <summary>Plays the sound of its bound component each time one of its clips starts.</summary>
public sealed class AudioEventTrack : TimelineTrack
{
    public AudioEventTrack(AudioEventComponent? target = null) => Binding = target;

    public AudioEventTrack At(double start, double duration)
    {
        Clip(start, duration, new AudioEventClip());
        return this;
    }

    public override TimelineBehaviour CreateMixer(TimelineGraph graph) => new AudioEventMixerBehaviour();
}

public sealed class AudioEventClip : ClipAsset
{
    public override bool CanBlend => false;

    public override TimelineBehaviour CreateBehaviour(TimelineGraph graph) => new AudioEventPlayBehaviour();
}

/// <summary>A clip plays once each time it is entered, and is armed again when left.</summary>
public sealed class AudioEventMixerBehaviour : TimelineBehaviour
{
    private readonly HashSet<TimelineNode> _startedPlayables = [];

    public override void ProcessFrame(TimelineNode node, float deltaTime, object? binding)
    {
        if (binding is not AudioEventComponent target || !AudioModule.IsInitialized)
            return;
        foreach (var input in node.Inputs)
        {
            if (input.Behaviour is not AudioEventPlayBehaviour clip)
                continue;
            if (input.Weight > 0)
            {
                // Added on every running frame, which a set tolerates. The entry lets the branch
                // below tell a clip that was just left from one that never ran.
                _startedPlayables.Add(input);
                clip.PostFromTarget(target);
            }
            else if (_startedPlayables.Remove(input))
                clip.Clear();
        }
    }
}

public sealed class AudioEventPlayBehaviour : TimelineBehaviour
{
    private bool _isPosted;

    public void PostFromTarget(AudioEventComponent target)
    {
        // The mixer calls this on each frame of a running clip, so only the first call since the
        // last Clear may play.
        if (_isPosted)
            return;
        _isPosted = true;
        target.Play();
    }

    public void Clear() => _isPosted = false;
}
