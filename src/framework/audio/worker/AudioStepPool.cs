/*
 * Keeps finished steps for reuse, in one stack per concrete type. Return cleans a step before
 * storing it, but what belongs to its kind is set by Init or fill, so a step must be prepared each
 * time it is taken. After Return the caller must drop the step, as the next GetSource may hand it
 * out again.
 */
namespace Tolvek.Audio.Runtime;

/// <summary>Idle script steps, by kind.</summary>
public sealed class AudioStepPool
{
    private readonly Dictionary<Type, Stack<AudioScriptStep>> _collection = [];

    public T GetSource<T>()
        where T : AudioScriptStep, new() => Idle(typeof(T)).TryPop(out var step) ? (T)step : new();

    public T GetSource<T>(Func<T> make, Action<T> fill)
        where T : AudioScriptStep
    {
        var step = Idle(typeof(T)).TryPop(out var idle) ? (T)idle : make();
        fill(step);
        return step;
    }

    public void Return(AudioScriptStep step)
    {
        step.CleanUp();
        Idle(step.GetType()).Push(step);
    }

    public void Clear() => _collection.Clear();

    private Stack<AudioScriptStep> Idle(Type kind) =>
        _collection.TryGetValue(kind, out var steps) ? steps : _collection[kind] = new(10);
}
