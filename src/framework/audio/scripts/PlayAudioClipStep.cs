/*
 * Describes one sound and, while it plays, holds the pooled source it plays on. Init sets what to
 * play, InitSource ties the step to a source when the interpreter first runs it, and ReleaseSource
 * ends the tie. IsStarted follows from the held source alone, which is how the interpreter sees
 * that the step is done.
 */
using Tolvek.Engine.Audio;

namespace Tolvek.Audio.Runtime;

/// <summary>Plays one clip on a pooled audio source.</summary>
public sealed class PlayAudioClipStep : AudioScriptStep
{
    /// <summary>Held only while the step plays.</summary>
    public AudioSource? AudioSource { get; private set; }

    public bool IsStarted => AudioSource is not null;
    public bool IsPaused { get; set; }

    /// <summary>A step that has failed never starts again.</summary>
    public bool HasFailed { get; set; }

    public AudioClip? AudioClip { get; private set; }
    public AudioMixerGroup? Group { get; private set; }
    public bool Loop { get; private set; }
    /// <summary>
    /// The filters are null until InitSource and are not cleared on release, so use them only while
    /// IsStarted.
    /// </summary>
    public AudioHighPassFilter HighPassFilter { get; private set; } = null!;
    public AudioLowPassFilter LowPassFilter { get; private set; } = null!;
    public AudioDistortionFilter DistortionFilter { get; private set; } = null!;
    public AudioEchoFilter EchoFilter { get; private set; } = null!;

    public string DebugInfo => $"audio clip name: {AudioClip?.Name ?? "EMPTY"}\nsource id: ({SourceId})\nGroup: {Group?.Name}\n";

    /// <summary>
    /// The huge length keeps a fade-out from setting in on a loop; a null clip counts as 0 seconds.
    /// </summary>
    public override float TotalTime => Loop ? float.MaxValue : AudioClip?.Length ?? 0;

    public PlayAudioClipStep Init(AudioClip? clip, AudioMixerGroup? group, bool loop, int sourceId)
    {
        (AudioClip, Group, Loop, SourceId) = (clip, group, loop, sourceId);
        IsForceStopped = IsPaused = HasFailed = false;
        return this;
    }

    public void InitSource(AudioSource source)
    {
        AudioSource = source;
        (source.Clip, source.Group, source.Loop) = (AudioClip, Group, Loop);
        HighPassFilter = source.Node.Require<AudioHighPassFilter>();
        LowPassFilter = source.Node.Require<AudioLowPassFilter>();
        DistortionFilter = source.Node.Require<AudioDistortionFilter>();
        EchoFilter = source.Node.Require<AudioEchoFilter>();
    }

    /// <summary>Stops the source, if the step holds one, and gives it back.</summary>
    public void ReleaseSource(ByMixerGroupAudioPool pools)
    {
        // A second release does nothing; without this, the same source could lie in the pool twice
        // and be given to two steps.
        if (AudioSource is not { } source)
            return;

        source.Stop();
        // This must be the pool that the source came from, so Group may not change while the step
        // plays.
        pools.GetPool(Group).ReleaseSource(source);
        AudioSource = null;
    }

    public override string ToString() => $"Audio {AudioClip?.Name}";
}
