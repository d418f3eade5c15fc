/*
 * Queues the switch as a script step, so that it waits for the delay added by the base class
 * instead of happening during the post.
 */
using Tolvek.Audio.Runtime;

namespace Tolvek.Audio.Data;

/// <summary>Switches a state group when the script reaches it.</summary>
public sealed class StateEventAction(StateAudioParameter parameter, string targetState) : BaseEventAction
{
    protected override void BuildInternal(
        IAudioScriptBuilder builder,
        IContainers containers,
        int sourceId,
        AudioStepPool stepPool,
        AudioWorker worker
    )
    {
        // The step comes from a pool and may have been used before, so all three values are set on
        // each build.
        var step = builder.AddStep(stepPool.GetSource<SwitchStateStep>());
        (step.Parameter, step.TargetState, step.SourceId) = (parameter, targetState, sourceId);
    }
}
