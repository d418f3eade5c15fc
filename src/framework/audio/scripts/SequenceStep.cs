/*
 * Holds steps in running order: compilation appends at the end and the interpreter removes each
 * finished step from the front, so Steps is what is still to be done. AudioScript is the same list
 * with a position, used as the root.
 */
namespace Tolvek.Audio.Runtime;

/// <summary>What compilation appends steps to.</summary>
public interface IAudioScriptBuilder
{
    T AddStep<T>(T step)
        where T : AudioScriptStep;

    SequenceStep GetCopy(AudioStepPool stepPool);
}

/// <summary>Runs its children one after another.</summary>
public class SequenceStep : AudioScriptStep, ICompositeStep, IAudioScriptBuilder
{
    public List<AudioScriptStep> Steps { get; } = new(10);

    public SequenceStep Init()
    {
        Steps.Clear();
        IsForceStopped = false;
        return this;
    }

    public override void CleanUp()
    {
        base.CleanUp();
        Init();
    }

    public List<AudioScriptStep> GetSteps() => Steps;

    public T AddStep<T>(T step)
        where T : AudioScriptStep
    {
        Steps.Add(step);
        return step;
    }

    public SequenceStep GetCopy(AudioStepPool stepPool)
    {
        var copy = stepPool.GetSource<SequenceStep>().Init();
        // The copy has a list of its own but shares the child steps, so only one of the two may be
        // run: each finished child goes back to the pool.
        copy.Steps.AddRange(Steps);
        (copy.SourceId, copy.Time) = (SourceId, Time);
        Modulators.ForEach(copy.AddModulator);
        copy.TriggeredFromContainer.UnionWith(TriggeredFromContainer);
        return copy;
    }
}

/// <summary>The root step of one posted event.</summary>
public sealed class AudioScript : SequenceStep
{
    /// <summary>
    /// Called once a frame while the script runs, so its sounds follow a moving position.
    /// </summary>
    public Func<Vector3> Position { get; set; } = () => Vector3.Zero;
}
