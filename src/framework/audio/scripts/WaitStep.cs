/*
 * Sets the length that the interpreter compares with the time it counts: at 0.02 a frame, a wait
 * of 0.05 ends in the third frame.
 */
namespace Tolvek.Audio.Runtime;

/// <summary>Lets time pass.</summary>
public sealed class WaitStep : AudioScriptStep
{
    private float _waitTime;

    public override float TotalTime => _waitTime;

    public WaitStep Init(float seconds)
    {
        (_waitTime, Time) = (seconds, 0);
        return this;
    }

    public override string ToString() => $"Wait {_waitTime:F2} sec";
}
