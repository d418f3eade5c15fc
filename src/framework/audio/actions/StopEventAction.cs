using Tolvek.Audio.Runtime;

namespace Tolvek.Audio.Data;

public enum StopType
{
    /// <summary>Only what was posted for the same source.</summary>
    Local = 0,
    Global = 1,
}

/// <summary>Stops or fades out what a container is playing. It acts at the moment of the post, whatever its delay.</summary>
public sealed class StopEventAction(BaseAudioContainer container, StopType stopType = StopType.Local) : BaseEventAction
{
    protected override void BuildInternal(
        IAudioScriptBuilder builder,
        IContainers containers,
        int sourceId,
        AudioStepPool stepPool,
        AudioWorker worker
    )
    {
        var stop = stepPool.GetSource<StopContainerStep>();
        (stop.AudioContainer, stop.FadeTime, stop.SourceId) = (container, fade, sourceId);
        worker.DoWithScriptsOfContainer(container, sourceId, step => Stop(step, worker), stopType == StopType.Local);
        builder.AddStep(stop);
    }

    private static void AddBreakOut(AudioScriptStep step, float fadeTime)
    {
        step.AddModulator(new BreakOutModulator(fadeTime));
        foreach (var child in (step as ICompositeStep)?.GetSteps() ?? [])
            AddBreakOut(child, fadeTime);
    }

    private void Stop(AudioScriptStep step, AudioWorker worker)
    {
        var fadeTime = step.TotalTime > 0 && step.Time > step.TotalTime ? Math.Min(step.Time - step.TotalTime, fade) : fade;
        if (step.Time > 0 && fadeTime > 0)
            AddBreakOut(step, fadeTime);
        else
            worker.Break(step);
    }
}
