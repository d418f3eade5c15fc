/*
 * Holds the branches of a script; the interpreter gives each a turn in every frame and removes
 * those that are done, so the step is done when Steps is empty.
 */
namespace Tolvek.Audio.Runtime;

/// <summary>Runs all its children at once.</summary>
public sealed class ParallelStep : AudioScriptStep, ICompositeStep
{
    public List<AudioScriptStep> Steps { get; } = [];

    public ParallelStep Init(int sourceId)
    {
        Steps.Clear();
        SourceId = sourceId;
        IsForceStopped = false;
        return this;
    }

    public SequenceStep StartSequence(AudioStepPool stepPool)
    {
        var sequence = stepPool.GetSource<SequenceStep>().Init();
        Steps.Add(sequence);
        return sequence;
    }

    public List<AudioScriptStep> GetSteps() => Steps;
}
