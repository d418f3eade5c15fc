using Tolvek.Audio.Runtime;

namespace Tolvek.Audio.Data;

/// <summary>One thing that an event does, after an optional delay.</summary>
public abstract class BaseEventAction
{
    internal RandomAudioParameter delay = default;

    /// <summary>In seconds; 0 or less means none.</summary>
    internal float fade = 0;

    public void Build(
        IAudioScriptBuilder builder,
        IContainers containers,
        int sourceId,
        AudioStepPool stepPool,
        AudioWorker worker
    )
    {
        if (delay.GetValue() is > 0 and var seconds)
            builder.Wait(seconds, stepPool);
        BuildInternal(builder, containers, sourceId, stepPool, worker);
    }

    protected virtual void BuildInternal(
        IAudioScriptBuilder builder,
        IContainers containers,
        int sourceId,
        AudioStepPool stepPool,
        AudioWorker worker
    ) { }
}
