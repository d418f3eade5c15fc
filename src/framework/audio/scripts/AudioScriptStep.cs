using Tolvek.Audio.Data;

namespace Tolvek.Audio.Runtime;

public interface ICompositeStep
{
    List<AudioScriptStep> GetSteps();
}

/// <summary>A node of the tree that a posted event is compiled into.</summary>
public abstract class AudioScriptStep
{
    /// <summary>The containers that this step stands for; stop actions and sound limits match on them.</summary>
    public HashSet<BaseAudioContainer> TriggeredFromContainer { get; } = new(10);

    /// <summary>Only play steps evaluate theirs.</summary>
    public List<IModulator> Modulators { get; } = [];

    public int SourceId { get; set; }

    /// <summary>Only play and wait steps count it.</summary>
    public float Time { get; set; }

    public bool IsPauseRequired { get; set; }

    public virtual float TotalTime => 0;

    public bool IsForceStopped { get; protected set; }

    public virtual void CleanUp()
    {
        ResetModulators();
        Time = 0;
        IsPauseRequired = IsForceStopped = false;
        TriggeredFromContainer.Clear();
    }

    public void ForceStop() => IsForceStopped = true;

    public void AddModulator(IModulator? modulator)
    {
        if (modulator is CompositeModulator composite)
        {
            for (var i = 0; i < composite.Modulators.Count; i++)
                AddModulator(composite.Modulators[i]);
        }
        else if (modulator is not null)
        {
            Modulators.Add(modulator);
        }
    }

    public void ResetModulators() => Modulators.Clear();
}
