using Tolvek.Audio.Data;

namespace Tolvek.Audio.Runtime;

/// <summary>One request to compile a composite container.</summary>
/// <param name="Modulator">The composite's own modulator set.</param>
public readonly record struct CompositeBuild(
    IContainers Containers,
    CompositeContainer Container,
    IModulator? FadeIn,
    IModulator? FadeOut,
    IModulator Modulator,
    int SourceId
)
{
    public List<ContainerWorker> Children() => Containers.GetChildren(Containers.GetWrapper(Container));

    public AudioScriptStep Child(ContainerWorker child, IAudioScriptBuilder builder, IModulator? additional) =>
        child.BuildScript(builder, Containers, FadeIn, FadeOut, additional, SourceId);
}

/// <summary>Compiles one kind of composite container, once or as a loop.</summary>
public abstract class CompositeContainerWorkFactory
{
    protected readonly List<ContainerWorker> _shuffleList = [];

    public AudioStepPool AudioStepPool { get; set; } = null!;

    protected virtual float Transition => 0;

    public abstract AudioScriptStep BuildInternal(IAudioScriptBuilder builder, CompositeBuild build);

    public LoopStep BuildLoop(IAudioScriptBuilder builder, CompositeBuild build) =>
        builder.AddStep(AudioStepPool.GetSource<LoopStep>().Init(() => BuildPass(builder, build)));

    /// <summary>Plays the bag's children one after another; only the first fades in and only the last fades out.</summary>
    protected SequenceStep BuildSequence(IAudioScriptBuilder builder, CompositeBuild build)
    {
        var sequence = AudioStepPool.GetSource<SequenceStep>().Init();
        for (var i = 0; i < _shuffleList.Count; i++)
        {
            var child = _shuffleList[i];
            if (Transition > 0 && i > 0)
                sequence.Wait(Transition, AudioStepPool, child.Container);

            var fadeIn = i == 0 ? build.FadeIn : null;
            var fadeOut = i == _shuffleList.Count - 1 ? build.FadeOut : null;
            child.BuildScript(sequence, build.Containers, fadeIn, fadeOut, build.Modulator, build.SourceId);
        }
        return builder.AddStep(sequence);
    }

    /// <summary>Null, which ends the loop, once the container's bank has been unloaded.</summary>
    private SequenceStep? BuildPass(IAudioScriptBuilder builder, CompositeBuild build)
    {
        if (build.Containers.GetWrapper(build.Container) is null)
            return null;

        // Only the content belongs to a pass: a child's limit check and initial delay stay behind in the copy.
        var pass = AudioStepPool.GetSource<SequenceStep>().Init();
        var scratch = builder.GetCopy(AudioStepPool);
        pass.AddStep(BuildInternal(scratch, build)).AddModulator(build.Modulator);
        AudioStepPool.Return(scratch);
        if (Transition > 0)
            pass.Wait(Transition, AudioStepPool);
        return pass;
    }
}
