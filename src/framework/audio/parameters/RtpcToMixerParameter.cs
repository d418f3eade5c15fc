using Tolvek.Engine.Animation;
using Tolvek.Engine.Audio;

namespace Tolvek.Audio.Data;

/// <summary>Drives an exposed value of the mixer from an RTPC value.</summary>
public sealed class RtpcToMixerParameter(string assetName, RtpcAudioParameter rtpc, Curve curve) : BaseAudioParameter(assetName)
{
    public string MixerParameter { get; init; } = "Volume";

    public float GetValue() => curve.Evaluate(rtpc.Value);

    public void Apply(AudioMixer mixer) => mixer.SetFloat(MixerParameter, GetValue());
}
