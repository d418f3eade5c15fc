/*
 * Compiles the first pass in Init and keeps the function for the interpreter, which calls it again
 * after each pass until it yields null or the loop is stopped.
 */
namespace Tolvek.Audio.Runtime;

/// <summary>Runs one pass after another, each compiled afresh.</summary>
public sealed class LoopStep : AudioScriptStep
{
    public AudioScriptStep? LoopedStep { get; set; }
    public Func<AudioScriptStep?>? RecreateMethod { get; private set; }

    public LoopStep Init(Func<AudioScriptStep?>? makePass)
    {
        LoopedStep = makePass?.Invoke();
        RecreateMethod = makePass;
        IsForceStopped = false;
        return this;
    }
}
