using Tolvek.Engine.Audio;

namespace Tolvek.Audio.Data;

public enum ExceededLimitBehaviour
{
    DontPlay = 0,
    StopOldest = 1,
}

/// <summary>What sounds and how. Its numbers are offsets, which add up along the chain of parents.</summary>
public abstract class BaseAudioContainer(string assetName) : AudioAsset(assetName)
{
    public CompositeContainer? Parent { get; init; }

    /// <summary>On the scale of <see cref="AudioConstants.VolumeMinMax"/>: -48 halves the gain.</summary>
    public float Volume { get; init; }

    /// <summary>On the scale of <see cref="AudioConstants.PitchMinMax"/>: 2400 doubles the speed.</summary>
    public float Pitch { get; init; }

    public float VoiceLowPass { get; init; } = 5000;
    public float VoiceHighPass { get; init; } = -5000;
    public bool Loop { get; init; }
    public RandomAudioParameter InitialDelay { get; init; }
    public float StereoPan { get; init; }

    /// <summary>Plays through its own mixer group rather than its parent's.</summary>
    public bool OverrideParent { get; init; }

    public AudioMixerGroup? MixerGroup { get; init; }
    public float ReverbZoneMix { get; init; } = 1;
    public bool Use3DSettings { get; init; }
    public float DopplerLevel { get; init; } = 1;
    public float Spread { get; init; }
    public AudioRolloffMode VolumeRolloff { get; init; }
    public float MinDistance { get; init; } = 1;
    public float MaxDistance { get; init; } = 500;
    public List<RtpcToArgMap> RtpcParameters { get; init; } = [];
    public List<ContainerStateGroupData> States { get; init; } = [];

    /// <summary>The most sounds that play at once for one source.</summary>
    public int ContainerSoundsLimit { get; init; } = 64;

    public ExceededLimitBehaviour ExceededLimitBehaviour { get; init; }
}
