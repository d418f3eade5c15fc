/*
 * Multiplies the volume by the child's share at the RTPC's current value, read anew at each
 * Modulate. The edges of other regions that lie within the child's own mark where its fades end
 * and begin, and Share turns these into a factor.
 */
using Tolvek.Audio.Data;

namespace Tolvek.Audio.Runtime;

/// <summary>Silences a blend's child outside its region, and fades it across the overlaps with its neighbours.</summary>
public sealed class CrossFadeModulator(BlendMixer blendMixer, BaseAudioContainer child) : IModulator
{
    public void Modulate(ref PlayAudioParameters parameters)
    {
        BlendMixerParameter? own = null;
        // The first region that names the child wins; without one the volume is left alone.
        foreach (var region in blendMixer.BlendParameters)
            own ??= region.Container == child ? region : null;
        if (own is null)
            return;

        float? fadeInEnd = null;
        float? fadeOutStart = null;
        // With the child at 0 to 10 and a neighbour at 6 to 16, only the neighbour's start lies
        // inside. The child then fades out from 6 to 10, and a value of 8 gives 0.5.
        foreach (var other in blendMixer.BlendParameters)
        {
            if (other.Container == child)
                continue;
            if (other.End >= own.Start && other.End <= own.End)
                fadeInEnd ??= other.End;
            if (other.Start >= own.Start && other.Start <= own.End)
                fadeOutStart ??= other.Start;
        }
        parameters.Volume *= Share(
            blendMixer.RtpcParameter.Value,
            own.Start,
            fadeInEnd ?? own.Start,
            fadeOutStart ?? own.End,
            own.End
        );
    }

    private static float Share(float value, float start, float fadeInEnd, float fadeOutStart, float end)
    {
        if (value < start || value > end)
            return 0;
        // Without an overlap fadeInEnd equals start, and the child is at full volume from its very
        // edge.
        if (value <= fadeInEnd)
            return fadeInEnd > start ? Maths.InverseLerp(start, fadeInEnd, value) : 1;
        return value > fadeOutStart ? 1 - Maths.InverseLerp(fadeOutStart, end, value) : 1;
    }
}
