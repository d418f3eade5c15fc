using Tolvek.Audio.Runtime;

namespace Tolvek.Audio.Data;

public sealed record BlendTrack(BaseAudioContainer Container, RtpcToArgMap Rtpc);

/// <summary>Regions of one RTPC value in which children sound; where two overlap, they cross-fade.</summary>
public sealed record BlendMixer(RtpcAudioParameter RtpcParameter, params BlendMixerParameter[] BlendParameters);

public sealed record BlendMixerParameter(BaseAudioContainer Container, float Start, float End);

/// <summary>Plays all children together, shaped by RTPC curves and cross-fades.</summary>
public sealed class BlendContainerType : CompositeContainerType
{
    public List<BlendMixer> CrossFadeTracks { get; init; } = [];
    public List<BlendTrack> BlendTracks { get; init; } = [];

    public RtpcToArgMap? GetRtpcModulator(BaseAudioContainer container) =>
        BlendTracks.Find(track => track.Container == container)?.Rtpc;

    protected override CompositeContainerWorkFactory GetFactory() => new BlendContainerWorkFactory(this);
}
