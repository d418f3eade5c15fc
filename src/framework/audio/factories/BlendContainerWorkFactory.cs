/*
 * Gives each child of a blend its own sequence within one ParallelStep, so that they sound
 * together. Each child is built with a modulator made for it from the blend's curves and
 * cross-fades, and the composite's own modulator is added to its step afterwards.
 */
using Tolvek.Audio.Data;

namespace Tolvek.Audio.Runtime;

/// <summary>Compiles a blend container.</summary>
public sealed class BlendContainerWorkFactory(BlendContainerType type) : CompositeContainerWorkFactory
{
    public override AudioScriptStep BuildInternal(IAudioScriptBuilder builder, CompositeBuild build)
    {
        var parallel = AudioStepPool.GetSource<ParallelStep>().Init(build.SourceId);
        foreach (var child in build.Children())
            build
                .Child(child, parallel.StartSequence(AudioStepPool), BlendModulator(child.Container))
                .AddModulator(build.Modulator);
        return builder.AddStep(parallel);
    }

    private CompositeModulator BlendModulator(BaseAudioContainer child)
    {
        var modulator = new CompositeModulator();
        // Curves go in before cross-fades, so the fades scale what the curves have set. A child
        // that neither list names gets an empty modulator and plays unshaped.
        foreach (var track in type.BlendTracks.Where(track => track.Container == child))
            modulator.Add(track.Rtpc);
        foreach (var mixer in type.CrossFadeTracks.Where(mixer => mixer.BlendParameters.Any(region => region.Container == child)))
            modulator.Add(new CrossFadeModulator(mixer, child));
        return modulator;
    }
}
