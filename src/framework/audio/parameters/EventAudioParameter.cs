/*
 * Collects an event's actions through chained Add calls and compiles them into a script on demand.
 * Build puts one ParallelStep into the script and gives each action a sequence of its own in it,
 * so a wait in one action does not delay the others. With no actions at all, the parallel step is
 * done on its first run.
 */
using Tolvek.Audio.Runtime;

namespace Tolvek.Audio.Data;

/// <summary>Something that can be compiled into a script.</summary>
public interface IScriptSource
{
    void Build(AudioScript script, IContainers containers, int sourceId, AudioStepPool stepPool, AudioWorker worker);
}

/// <summary>What happens when the game posts a name: states switch, containers play and containers stop, side by side.</summary>
public sealed class EventAudioParameter(string assetName) : BaseAudioParameter(assetName), IScriptSource
{
    private readonly List<PlayEventAction> playEventActions = [];
    private readonly List<StopEventAction> stopEventActions = [];
    private readonly List<StateEventAction> stateEventActions = [];

    public EventAudioParameter AddPlayEventAction(PlayEventAction action) => Add(playEventActions, action);

    public EventAudioParameter AddStopEventAction(StopEventAction action) => Add(stopEventActions, action);

    public EventAudioParameter AddStateEventAction(StateEventAction action) => Add(stateEventActions, action);

    public void Build(AudioScript script, IContainers containers, int sourceId, AudioStepPool stepPool, AudioWorker worker)
    {
        var parallel = script.AddStep(stepPool.GetSource<ParallelStep>().Init(sourceId));
        // Order matters: the interpreter runs the sequences in the order in which they were added,
        // so a switch at the head of its sequence is made before the sounds of the same event
        // start.
        foreach (var action in stateEventActions)
            BuildAction(action);
        foreach (var action in playEventActions)
            BuildAction(action);
        foreach (var action in stopEventActions)
            BuildAction(action);

        void BuildAction(BaseEventAction action) =>
            action.Build(parallel.StartSequence(stepPool), containers, sourceId, stepPool, worker);
    }

    private EventAudioParameter Add<T>(List<T> actions, T action)
    {
        actions.Add(action);
        return this;
    }
}
